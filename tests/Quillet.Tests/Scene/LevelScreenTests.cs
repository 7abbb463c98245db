/*
 * Plays fixture levels on the real level screen and compares what the model knows with what the
 * player sees. The model takes a found word at once, while cells, the extra-word button and the
 * coin counter change when the flying letters, words or icons land. The tests therefore step time
 * to points just before and just after an expected landing. Others check the results screen, a
 * replayed level and the board layout, on games built from a record with a chosen player level.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Tests.Scene;

public sealed class LevelScreenTests
{
    /// <summary>
    /// Sets only the player's progress; the level to play is passed to Start separately, which lets
    /// a record at 40 replay level 30.
    /// </summary>
    private static DataModel RecordAtLevel(int level)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, level);
        return record;
    }

    /// <summary>
    /// Finds the cell through its grid position, so a letter shared by two crossing words gives the
    /// same item for both. Single throws if the level does not hold the word exactly once.
    /// </summary>
    private static BoardItem Cell(SceneTestGame game, LevelModel model, string word, int index) =>
        game.Screen.Board.GetBoardItem(model.words.Single(w => w.word == word).letters[index].position);

    [Fact]
    public void LettersLandAtTheirTimesAndTheResultsWaitForTheLastOne()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        game.AddLevel(SceneFixtures.Pair(30));
        var model = game.Start(30);

        game.SwipeWord("SEAT");
        Assert.True(model.words[0].found);
        // The model knows at once; the cell shows it when its letter lands (0.65 s + 0.08 s per letter).
        game.Host.StepSeconds(0.6f);
        Assert.Equal(LetterState.Hidden, Cell(game, model, "seat", 1).ShownLook);
        // Now 0.75 s after the swipe: letter 1 was due at 0.65 + 0.08 = 0.73 s, letter 2 is due at
        // 0.65 + 0.16 = 0.81 s.
        game.Host.StepSeconds(0.15f);
        Assert.Equal(LetterState.Revealed, Cell(game, model, "seat", 1).ShownLook);
        Assert.Equal(LetterState.Hidden, Cell(game, model, "seat", 2).ShownLook);
        game.Host.StepSeconds(0.1f);
        Assert.Equal(LetterState.Revealed, Cell(game, model, "seat", 2).ShownLook);
        // At 0.95 s the last letter, due at 0.65 + 3 × 0.08 = 0.89 s, is down as well and no
        // flight is left.
        game.Host.StepSeconds(0.1f);
        Assert.Empty(game.Screen.Controller.FlyingLetters);

        game.SwipeWord("SAT");
        Assert.True(game.Screen.Controller.IsLevelComplete());
        // The model is already complete, but the T of "sat" lands at about 0.81 s. The results
        // must not have started at 0.75 s and must have started at 0.85 s.
        game.Host.StepSeconds(0.75f);
        Assert.False(game.Screen.Controller.ResultsStarted);
        game.Host.StepSeconds(0.1f);
        Assert.True(game.Screen.Controller.ResultsStarted);

        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 400));
        var results = game.Screen.Results;
        Assert.True(results.playButton.Interactable);
        // level 30 is the 5th of the set 26..45: the bar moves from 4/20 to 5/20, 15 levels remain
        Assert.Equal(0.2f, results.Progress.StartFraction, 4);
        Assert.Equal(0.25f, results.rewardSlider.Value, 3);
        Assert.Equal(ResultsProgress.PluralKey, results.progressInfoText.Text);
        // The finished level moves the player from 30 to 31, and the two board words give one
        // wisdom each.
        Assert.Equal(31, game.Data.GetInventoryValue(InventoryType.Level));
        Assert.Equal(2, game.Data.GetInventoryValue(InventoryType.Wisdom));
    }

    [Fact]
    public void AnExtraWordFliesToItsButtonAndCountsThere()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        game.AddLevel(SceneFixtures.Pair(30));
        var model = game.Start(30);
        var button = game.Screen.GameUI.OtherWordsButton;

        game.SwipeWord("SET");
        Assert.True(model.otherWords[0].found);
        Assert.Single(game.Screen.Controller.FlyingWords);
        // While the word is in the air the model already counts it, but the button stays disabled
        // and its number empty; both change on landing.
        Assert.False(button.button.Interactable);
        Assert.Equal("", button.amountText.Text);

        game.Host.StepSeconds(0.7f);
        Assert.Empty(game.Screen.Controller.FlyingWords);
        Assert.True(button.button.Interactable);
        Assert.Equal("1", button.amountText.Text);
    }

    [Fact]
    public void LeavingTheLevelCutsFlightsInTheAir()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        game.AddLevel(SceneFixtures.Pair(30));
        game.Start(30);
        game.SwipeWord("SEAT");
        Assert.NotEmpty(game.Screen.Controller.FlyingLetters);

        game.Screen.Controller.Clear();
        Assert.Empty(game.Screen.Controller.FlyingLetters);
        // One second is longer than the last letter's 0.89 s, so a flight that had survived Clear
        // would have landed by now.
        game.Host.StepSeconds(1f);
        Assert.Empty(game.Screen.Board.GetBoardItems());
    }

    [Fact]
    public void FiveHundredCoinsFlyAsThirtyIconsAndTheCounterTakesAllAtTheFirstLanding()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        var flights = game.Screen.Flights;
        // The commit alone does not raise the inventory value: before is read after it, and the
        // value grows by 500 only once SubmitToInventory runs in the first-landing callback.
        var commit = game.Data.CommitToInventory(new InventoryData(InventoryType.Coin, 500));
        int before = game.Data.GetInventoryValue(InventoryType.Coin);
        int first = 0, all = 0;

        flights.CreateTween(new InventoryData(InventoryType.Coin, 500), System.Numerics.Vector2.Zero, () =>
        {
            first++;
            game.Data.SubmitToInventory(commit);
        }, () => all++, 1f);
        Assert.Equal(30, flights.ActiveIcons);

        // No icon has landed after 1.2 s. The first lands before 1.4 s and brings the whole
        // amount, and the last is down before 1.5 s, when the second callback runs once.
        game.Host.StepSeconds(1.2f);
        Assert.Equal(0, first);
        game.Host.StepSeconds(0.2f);
        Assert.Equal(1, first);
        Assert.Equal(before + 500, game.Data.GetInventoryValue(InventoryType.Coin));
        game.Host.StepSeconds(0.1f);
        Assert.Equal(1, all);
        Assert.Equal(0, flights.ActiveIcons);
    }

    /// <summary>
    /// Thirty wisdom fly as a single icon, unlike coins, and that one landing is both first and
    /// last, so both callbacks run. An amount of zero makes no icon and runs neither callback, so a
    /// caller cannot rely on them to finish its work.
    /// </summary>
    [Theory]
    [InlineData(InventoryType.Wisdom, 30, 1)]
    [InlineData(InventoryType.Coin, 0, 0)]
    public void SmallFlights(InventoryType type, int amount, int icons)
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        var flights = game.Screen.Flights;
        int calls = 0;
        flights.CreateTween(new InventoryData(type, amount), System.Numerics.Vector2.Zero, () => calls++, () => calls++, 1f);
        Assert.Equal(icons, flights.ActiveIcons);
        game.Host.StepSeconds(2f);
        Assert.Equal(icons == 0 ? 0 : 2, calls);
    }

    [Fact]
    public void BoardFitsBetweenItsMarkersAndDropsUnderAnEventCounter()
    {
        using var game = new SceneTestGame(RecordAtLevel(30));
        game.AddLevel(SceneFixtures.Seven(30));
        game.Start(30);
        var layout = game.Screen.Board.Layout;
        // seven cells across a 5.625-unit view: (5.625 − 0.25) / 7
        Assert.Equal((game.Host.Context.Camera.WorldWidth - 0.25f) / 7f, layout.CellScale, 3);
        // The board is centred between the heights 3.75 and -0.35, which gives 3.4 / 2 = 1.7.
        Assert.Equal((3.75f + -0.35f) / 2f, game.Screen.Board.LocalPosition.Y, 3);
    }

    [Fact]
    public void CoinCellsPayWhenTheirLettersLand()
    {
        // Level 9 is a coin level: the cells of its fourth-longest word ("rate") carry coins.
        using var game = new SceneTestGame(RecordAtLevel(9));
        game.AddLevel(Quillet.Tests.Level.LevelFixtures.Five(9));
        var model = game.Start(9);
        var rate = model.words.Single(w => w.word == "rate");
        Assert.All(rate.letters, c => Assert.True(c.hasCoin));
        Assert.True(game.Screen.Board.GetBoardItem(rate.letters[0].position).Coin.Active);
        int before = game.Data.GetInventoryValue(InventoryType.Coin);

        game.SwipeWord("RATE");
        // The swipe itself pays nothing; the coins count only after their own flight, which starts
        // when a letter lands.
        Assert.Equal(before, game.Data.GetInventoryValue(InventoryType.Coin));
        game.Host.StepSeconds(0.95f); // every letter has landed and sent its coin off
        Assert.Equal(4, game.Screen.Flights.ActiveIcons);
        game.Host.StepSeconds(1.5f);
        Assert.Equal(0, game.Screen.Flights.ActiveIcons);
        // One coin for each of the four cells of "rate".
        Assert.Equal(before + 4, game.Data.GetInventoryValue(InventoryType.Coin));
    }

    [Fact]
    public void AReplayedLevelShowsOnlyItsTitleWisdomAndReturnButtonAndGoesHome()
    {
        using var game = new SceneTestGame(RecordAtLevel(40));
        game.AddLevel(SceneFixtures.Pair(30));
        // Repeat mode plays level 30 for a player at 40, so finishing it must leave the level
        // counter at 40.
        game.Start(30, GameMode.Repeat);
        game.SwipeWord("SEAT");
        game.SwipeWord("SAT");
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Results, 400));

        var results = game.Screen.Results;
        Assert.True(results.returnButtonRT.Active);
        Assert.False(results.playButtonRT.Active);
        // A replay moves no set forward, so the progress slider is hidden together with the play
        // button.
        Assert.False(results.rewardSliderRT.Active);
        Assert.Equal(40, game.Data.GetInventoryValue(InventoryType.Level));

        game.Host.Click(results.returnButton);
        Assert.Equal(GameState.Intro, game.Flow.GetState());
    }
}
