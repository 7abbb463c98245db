/*
 * Checks the card that explains a word, reached by a tap on the board, by Tab and Enter, or from a
 * row of the extra-word list. `Game` builds level 30 together with a matching definitions text; a
 * test then swipes words, clicks, steps the host and reads the card's texts and active flags. The
 * last test skips play and fills a registered card directly. Effects show up as the host is
 * stepped, so a step follows a swipe or click before its result is read.
 */
using Quillet.Data;
using Quillet.Engine.Input;
using Quillet.Level;
using Quillet.Scene;
using Quillet.Ui;

namespace Quillet.Tests.Scene;

public sealed class DefinitionCardTests
{
    /// <summary>
    /// Tab-separated columns: word, part of speech, base form, definition. NEAR has two rows, so
    /// its card must show two definitions in file order. RAN alone fills the base form and so gets
    /// the form-of line. ARE has no row, which gives the no-definition case.
    /// </summary>
    private const string Definitions =
        "earn\tverb\t\tacquire or deserve by one's efforts or actions\n" +
        "near\tadjective\t\tnot far distant in time or space\n" +
        "near\tadverb\t\tnot far away in relative terms\n" +
        "ran\tverb\trun\tmove fast by using one's feet\n";

    // EARN across the top row, NEAR down from its N and ERA down from its E.
    private static LevelData Level() => new()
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
    };

    private static SceneTestGame Game(string language = "English")
    {
        var record = new DataModel { language = language };
        // Must match the number in `Level()`, which is the level these tests start.
        record.SetInventoryValue(InventoryType.Level, 30);
        var game = new SceneTestGame(record);
        game.AddLevel(Level());
        game.AddContentFile("Definitions/English.txt", Definitions);
        return game;
    }

    private static BoardItem Cell(SceneTestGame game, int x, int y) => game.Screen.Board.GetBoardItem(new GridPosition(x, y));

    [Fact]
    public void A_found_word_opens_its_card_by_tap_or_by_tab_and_enter_and_a_hidden_cell_does_not()
    {
        using var game = Game();
        game.Start(30);
        game.SwipeWord("EARN");
        game.Host.StepSeconds(1.5f);

        game.Host.Click(Cell(game, 3, 2)); // a hidden cell of NEAR
        game.Host.StepSeconds(1f);
        // NEAR is not found yet, so a card here would give the word away. The check covers any
        // popup, not only the card.
        Assert.False(game.Host.Context.Find<PopupManager>()!.IsAnyPopupVisible());

        game.Host.Click(Cell(game, 1, 3));
        game.Host.StepSeconds(1f);
        // This reference is checked again after the later openings, so the test relies on the
        // popup manager reusing one card.
        var card = game.Host.Context.Find<PopupManager>()!.GetPopup<DefinitionCard>()!;
        Assert.True(card.Active);
        Assert.Equal("EARN", card.wordText.Text);
        // The expected text is the translation key, with the file's `verb` as its last part, not a
        // translated word.
        Assert.Equal("popup.definition.pos.verb", card.partsOfSpeech[0].Text);
        Assert.Equal("acquire or deserve by one's efforts or actions", card.definitions[0].Text);
        Assert.False(card.definitions[1].Active);
        Assert.False(card.noneText.Active);
        game.Host.Click(card.backButton);
        game.Host.StepSeconds(1f);
        Assert.False(card.Active);

        // The crossing cell of two found words gives the across word; Tab walks the found words.
        game.SwipeWord("NEAR");
        game.Host.StepSeconds(1.5f);
        var focus = game.Screen.Controller.Find<BoardWordFocus>()!;
        game.Host.PressKey(Key.Tab);
        game.Host.PressKey(Key.Tab);
        // EARN and NEAR are found and ERA is not, so the second Tab ends on NEAR.
        Assert.Equal("near", focus.Focused?.word.ToLowerInvariant());
        game.Host.PressKey(Key.Enter);
        game.Host.StepSeconds(1f);
        Assert.True(card.Active);
        Assert.Equal(["not far distant in time or space", "not far away in relative terms"], card.definitions.Select(d => d.Text));
        game.Host.Click(card.backButton);
        game.Host.StepSeconds(1f);

        // Cell (3, 3) is the N that ends EARN and starts NEAR. The card last showed NEAR, so EARN
        // also proves that it was filled again.
        game.Host.Click(Cell(game, 3, 3));
        game.Host.StepSeconds(1f);
        Assert.Equal("EARN", card.wordText.Text);
    }

    /// <summary>
    /// Both words are in the level's `otherWords`. With `none` true the first definition slot is
    /// off, so `partOfSpeech` is not compared.
    /// </summary>
    [Theory]
    [InlineData("English", "RAN", "popup.definition.formof", "popup.definition.pos.verb", false)]
    [InlineData("English", "ARE", "", "", true)]
    public void An_extra_word_row_opens_its_card_and_a_word_without_a_definition_says_so(string language, string word, string formOf, string partOfSpeech, bool none)
    {
        using var game = Game(language);
        var list = game.Host.Context.Find<PopupManager>()!.Register(new OtherWordsUI());
        game.Start(30);
        game.SwipeWord(word);
        game.Host.StepSeconds(1f);
        game.Host.Click(game.Screen.GameUI.OtherWordsButton.button);
        game.Host.StepSeconds(1f);

        // `Single` throws on zero or several rows, so it also checks that one swiped word made
        // exactly one row.
        game.Host.Click(list.items.Single().plate);
        game.Host.StepSeconds(1f);

        var card = game.Host.Context.Find<PopupManager>()!.GetPopup<DefinitionCard>()!;
        Assert.True(card.Active);
        Assert.Equal(word, card.wordText.Text.ToUpperInvariant());
        Assert.Equal(formOf, card.formOfText.Text);
        Assert.Equal(none, card.noneText.Active);
        Assert.Equal(!none, card.definitions[0].Active);
        if (!none)
        {
            Assert.Equal(partOfSpeech, card.partsOfSpeech[0].Text);
        }
    }

    [Fact]
    public void Other_languages_give_an_english_gloss_and_say_so_or_say_plainly_that_there_is_none()
    {
        using var game = Game();
        // No level is started in this test; the file only has to be in place before the first
        // `Fill` for German.
        game.AddContentFile("Definitions/German.txt", "stein\tnoun\t\tstone, rock\n");
        var card = game.Host.Context.Find<PopupManager>()!.Register(new DefinitionCard());

        card.Fill("STEIN", "German");
        Assert.Equal("popup.definition.pos.noun · popup.definition.inenglish", card.partsOfSpeech[0].Text);
        Assert.Equal("stone, rock", card.definitions[0].Text);
        Assert.False(card.noneText.Active);

        // The same card has just shown STEIN, so this also checks that the earlier definition is
        // switched off.
        card.Fill("HAUS", "German");
        Assert.True(card.noneText.Active);
        Assert.False(card.definitions[0].Active);

        card.Fill("İNCİ", "Turkish"); // no definitions file at all
        Assert.True(card.noneText.Active);
        Assert.Equal("İNCİ", card.wordText.Text);
    }
}
