/*
 * Checks the colour-blind marks, the contrast of letters and card texts, and the reduced-motion
 * mode. Some tests only do arithmetic on colours through ContrastRatio; the others play a small
 * level in a SceneTestGame. Game builds that level and switches on one preference before the test
 * calls Start, so a mode is chosen by the key passed in. The level has three crossing words, EARN,
 * NEAR and ERA, and the tests rely on finding EARN leaving hidden cells and on finding all three
 * leading to the results.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Tests.Scene;

namespace Quillet.Tests.Ui;

public sealed class AccessibilityTests
{
    /// <summary>
    /// The coin changes the mark only while the letter is hidden; a hinted or revealed cell keeps
    /// its own mark with or without one.
    /// </summary>
    [Theory]
    [InlineData(LetterState.Hidden, false, CellMark.None)]
    [InlineData(LetterState.Hidden, true, CellMark.CoinDiamond)]
    [InlineData(LetterState.Hint, false, CellMark.HintCorner)]
    [InlineData(LetterState.Hint, true, CellMark.HintCorner)]
    [InlineData(LetterState.Revealed, false, CellMark.FoundBar)]
    [InlineData(LetterState.Revealed, true, CellMark.FoundBar)]
    public void Each_cell_look_has_its_own_mark(LetterState state, bool coin, CellMark mark) =>
        Assert.Equal(mark, ColorBlindPalette.MarkOf(state, coin));

    [Fact]
    public void The_safe_palette_keeps_letters_readable_and_found_tiles_apart_from_hinted_ones_without_hue()
    {
        // Letters are held to the body text ratio, while tiles and the coin ring, which are not
        // text, need only 3 to 1.
        Assert.True(ContrastRatio.Of(ColorBlindPalette.FoundLetter, ColorBlindPalette.Found) >= ContrastRatio.BODY_TEXT);
        Assert.True(ContrastRatio.Of(ColorBlindPalette.HintLetter, ColorBlindPalette.Tile) >= ContrastRatio.BODY_TEXT);
        // Found and hinted tiles differ in lightness, not only in hue.
        Assert.True(ContrastRatio.Of(ColorBlindPalette.Found, ColorBlindPalette.Tile) >= 3f);
        Assert.True(ContrastRatio.Of(ColorBlindPalette.CoinRing, ColorBlindPalette.Tile) >= 3f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_board_shows_the_marks_only_with_the_safe_palette(bool colorBlind)
    {
        using var game = Game(colorBlind ? AccessibilityOptions.ColorBlindKey : "unused");
        game.Start(30);
        game.SwipeWord("EARN");
        // Gives the flying letters time to land, so the cells of EARN count as revealed when the
        // board is read.
        game.Host.StepSeconds(2f);
        List<BoardItem> cells = game.Screen.Board.GetBoardItems();
        // The level has nine cells and EARN reveals four of them. Five stay hidden, so the first
        // and the last hidden cell are different ones and the board ends up with found, hinted,
        // coin and plain cells.
        cells.First(c => c.GetState() == LetterState.Hidden).SetHint();
        BoardItem coinCell = cells.Last(c => c.GetState() == LetterState.Hidden);
        coinCell.GetLetterModel()!.hasCoin = true;
        // The coin flag was set on the model behind the cell's back, so the cell is initialised
        // again to take it in.
        coinCell.Init(coinCell.GetLetterModel()!, new LevelSetData());

        // A method call gives a tuple element no name, which is why the state is read as Item1
        // below.
        var marks = cells.Select(c => (c.GetState(), c.GetLetterModel()!.hasCoin, c.ShownMark)).ToList();

        Assert.All(marks, m => Assert.Equal(colorBlind ? ColorBlindPalette.MarkOf(m.Item1, m.hasCoin) : CellMark.None, m.ShownMark));
        // The check above would also pass on a board that lacked one of the looks; these make sure
        // that each mark really occurs.
        if (colorBlind)
        {
            Assert.Contains(marks, m => m.ShownMark == CellMark.FoundBar);
            Assert.Contains(marks, m => m.ShownMark == CellMark.HintCorner);
            Assert.Contains(marks, m => m.ShownMark == CellMark.CoinDiamond);
            Assert.Equal(ColorBlindPalette.Found, MaterialReferences.Current(MaterialRefTypes.HorizontalGradientLevelSet).LeftColor);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_contrast_mode_gives_found_letters_body_text_contrast_on_light_and_dark_sets(bool darkSet)
    {
        using var game = Game(ContrastMode.Key);
        var set = new LevelSetData { isDarkTheme = darkSet };
        // Reuses the scene's MaterialReferences if there is one, and Init must run before
        // GetMaterial so that the tile colour belongs to this set.
        var materials = game.Host.Context.Find<MaterialReferences>() ?? game.Host.Context.Scene.AddChild(new MaterialReferences());
        materials.Init(set);
        Color tile = materials.GetMaterial(MaterialRefTypes.HorizontalGradientLevelSet).LeftColor;
        // Rebuilds the letter colour the mode leads to: black where DarkensLetters says so,
        // otherwise the set's own revealed colour.
        Color letter = ContrastMode.DarkensLetters(game.Host.Context, set) ? Color.Black : set.tileRevealedTextColor.ToColor();

        Assert.True(ContrastRatio.Of(letter, tile) >= ContrastRatio.BODY_TEXT, $"{ContrastRatio.Of(letter, tile):0.0}:1");
    }

    /// <summary>
    /// Translucent tiles are first blended over the cream card with Over, because the ratio is
    /// taken between the colours as finally seen. DoneColor appears twice, once as text on a tile
    /// and once as the background of white text.
    /// </summary>
    public static TheoryData<string, Color, Color> BodyTexts() => new()
    {
        { "ink on a card", ShellStyle.Ink, ShellStyle.Cream },
        { "a part of speech on the card", DefinitionCard.PartOfSpeechInk, ShellStyle.Cream },
        { "a statistics tile", ShellStyle.Ink, ContrastRatio.Over(ShellStyle.Ink.WithAlpha(0.07f), ShellStyle.Cream) },
        { "a streak on its tile", Quillet.Features.StatisticsPopup.DoneColor, ContrastRatio.Over(ShellStyle.Ink.WithAlpha(0.07f), ShellStyle.Cream) },
        { "a finished day of the calendar", Color.White, Quillet.Features.StatisticsPopup.DoneColor },
        { "an extra word on its row", ShellStyle.Ink, ContrastRatio.Over(new Color(0.23f, 0.2f, 0.31f, 0.08f), ShellStyle.Cream) },
    };

    /// <summary>
    /// The first argument only names the pair in the failure message.
    /// </summary>
    [Theory]
    [MemberData(nameof(BodyTexts))]
    public void Body_text_of_the_cards_meets_four_and_a_half_to_one(string what, Color text, Color background) =>
        Assert.True(ContrastRatio.Of(text, background) >= ContrastRatio.BODY_TEXT, $"{what}: {ContrastRatio.Of(text, background):0.00}:1");

    [Fact]
    public void The_ratio_follows_the_guidelines_formula()
    {
        // Black on white is (1 + 0.05) / (0 + 0.05) = 21, the largest possible ratio, and a colour
        // on itself gives 1.
        Assert.Equal(21f, ContrastRatio.Of(Color.Black, Color.White), 0.01f);
        Assert.Equal(1f, ContrastRatio.Of(ShellStyle.Blue, ShellStyle.Blue), 0.001f);
        // This grey has a luminance of about 0.181, so the ratio is 1.05 / 0.231, about 4.54, just
        // above the body text limit.
        Assert.Equal(4.54f, ContrastRatio.Of(Color.FromHex("#767676"), Color.White), 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_shortens_the_letter_flights_and_leaves_out_the_confetti(bool reduced)
    {
        using var game = Game(reduced ? AccessibilityOptions.ReducedMotionKey : "unused");
        game.Start(30);
        game.SwipeWord("EARN");
        float flying = 0f;
        // The five-second cap ends the loop if letters never land; a value that high then fails
        // both ranges below.
        while (game.Screen.Controller.FlyingLetters.Count > 0 && flying < 5f)
        {
            game.Host.Step();
            flying += game.Host.Clock.FrameStep;
        }

        // NEAR and ERA are the last open words, so finding them completes the level and brings on
        // the results.
        game.SwipeWord("NEAR");
        game.Host.StepSeconds(0.1f);
        game.SwipeWord("ERA");
        Assert.True(game.Host.StepUntil(() => game.Screen.Controller.ResultsStarted, 600));
        // Waits until the confetti would be live. Looking earlier could find none in either mode
        // and say nothing about reduced motion.
        game.Host.StepSeconds(0.3f);

        // Flights of a four-letter word take about 1.1 s; shortened, about a third of that.
        Assert.InRange(flying, reduced ? 0.1f : 0.8f, reduced ? 0.55f : 2f);
        Assert.Equal(!reduced, game.Host.Context.Scene.FindAll<ConfettiBurst>().Any(c => c.IsLive));
    }

    // EARN across the top, NEAR down from its N, ERA down from its E.
    private static SceneTestGame Game(string preferenceOn)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, 30);
        var game = new SceneTestGame(record);
        // Tests pass "unused" for the off case, so the same set-up runs with a key that names no
        // mode.
        game.Host.Context.Preferences.SetInt(preferenceOn, 1);
        game.AddLevel(new LevelData
        {
            levelNo = 30,
            version = 1,
            words =
            {
                new WordData { word = "earn", startPosition = new GridPosition(0, 3), direction = WordDirection.Horizontal },
                new WordData { word = "near", startPosition = new GridPosition(3, 3), direction = WordDirection.Vertical },
                new WordData { word = "era", startPosition = new GridPosition(0, 3), direction = WordDirection.Vertical },
            },
            otherWords = { "ran", "are" },
        });
        return game;
    }
}
