/*
 * Checks extra words, those a level accepts although they are not on its board: the list popup,
 * the button that counts them, and how they survive leaving the level. Each of these tests plays
 * `Earn`, whose single board word stays unfound, so swiping extra words does not finish the level.
 * The list must be registered with the popup manager before its button is pressed. The last test
 * is about the wisdom counter and uses the same game only for its data and clock.
 */
using Quillet.Data;
using Quillet.Level;
using Quillet.Scene;

namespace Quillet.Tests.Scene;

public sealed class ExtraWordsTests
{
    /// <summary>One board word and three extra words, listed here in the order "are", "era", "ear".</summary>
    private static LevelData Earn(int levelNo) => new()
    {
        levelNo = levelNo,
        version = 1,
        words = { new WordData { word = "earn", startPosition = new GridPosition(0, 0), direction = WordDirection.Horizontal } },
        otherWords = { "are", "era", "ear" },
    };

    /// <summary>
    /// `playerLevel` decides how level 30 stands to the player: 30 makes it the current level, 31
    /// makes it one already passed.
    /// </summary>
    private static SceneTestGame Game(int playerLevel)
    {
        var record = new DataModel { language = "English" };
        record.SetInventoryValue(InventoryType.Level, playerLevel);
        var game = new SceneTestGame(record);
        game.AddLevel(Earn(30));
        return game;
    }

    [Fact]
    public void The_list_shows_found_extra_words_in_content_order_over_the_playing_level()
    {
        using var game = Game(30);
        var list = game.Host.Context.Find<Quillet.Ui.PopupManager>()!.Register(new OtherWordsUI());
        game.Start(30);
        var button = game.Screen.GameUI.OtherWordsButton;
        // With nothing found the button shows no number at all, not "0".
        Assert.Equal("", button.amountText.Text);

        game.SwipeWord("EAR");
        game.Host.StepSeconds(1f);
        game.SwipeWord("ARE");
        game.Host.StepSeconds(1f);
        Assert.Equal("2", button.amountText.Text);

        game.Host.Click(button.button);
        game.Host.StepSeconds(1f);
        Assert.True(list.Active);
        // EAR was swiped first, yet ARE comes first because the rows follow `otherWords`. ERA is
        // between them there and was not found, so it has no row.
        Assert.Equal(["ARE", "EAR"], list.items.Select(r => r.text.Text.ToUpperInvariant()));
        Assert.All(list.items, row => Assert.True(row.coinIcon.Active));
        // The level stays on screen and in play below the list.
        Assert.Equal(GameState.Playing, game.Flow.GetState());
        Assert.True(game.Screen.GameUI.Active);

        // A press just beyond the card's corner.
        var outside = list.Panel.WorldPosition + (list.backButton.WorldPosition - list.Panel.WorldPosition) * 1.25f;
        game.Host.PointerDown(outside);
        game.Host.PointerUp();
        game.Host.StepSeconds(1f);
        Assert.False(list.Active);
        // Closing must drop the rows and both listeners; leftovers would add up when the list is
        // opened again.
        Assert.Empty(list.items);
        Assert.Equal(0, list.outsideButton.ListenerCount);
        Assert.Equal(0, list.backButton.ListenerCount);
    }

    [Fact]
    public void The_list_says_so_while_no_extra_word_is_found_and_drops_the_line_once_one_is()
    {
        using var game = Game(30);
        var list = game.Host.Context.Find<Quillet.Ui.PopupManager>()!.Register(new OtherWordsUI());
        game.Start(30);
        var button = game.Screen.GameUI.OtherWordsButton;

        game.Host.Click(button.button);
        game.Host.StepSeconds(1f);
        Assert.True(list.Active);
        Assert.Empty(list.items);
        Assert.True(list.emptyText.Active);
        Assert.Equal("popup.otherwords.empty", list.emptyText.TranslationKey);
        // Closes the list by calling its handler directly; the second opening must then build its
        // contents afresh.
        list.OnBackButtonClick();
        game.Host.StepSeconds(1f);

        game.SwipeWord("ERA");
        game.Host.StepSeconds(1f);
        game.Host.Click(button.button);
        game.Host.StepSeconds(1f);
        Assert.Single(list.items);
        Assert.False(list.emptyText.Active);
    }

    [Fact]
    public void Leaving_during_an_extra_words_flight_keeps_the_word_and_the_button_working()
    {
        using var game = Game(30);
        game.AddLevel(Earn(31));
        game.Start(30);
        game.SwipeWord("EAR");
        // A single step leaves the word in the air, which the next check confirms before the level
        // is left.
        game.Host.Step();
        Assert.NotEmpty(game.Screen.Controller.FlyingWords);

        game.Flow.BackToIntro();
        game.Host.StepSeconds(1f);
        // The word is saved as found although its flight was cut short, so progress does not
        // depend on the animation ending.
        Assert.Contains(game.Saver.Last!.progressPlayData!.otherWords!, w => w.word == "ear" && w.found);

        game.Start(30);
        // A button left locked by the broken-off flight would fail here, and a lost word would
        // leave the count empty.
        Assert.True(game.Screen.GameUI.OtherWordsButton.button.Interactable);
        Assert.Equal("1", game.Screen.GameUI.OtherWordsButton.amountText.Text);
    }

    [Fact]
    public void A_replayed_level_lists_its_words_without_coins()
    {
        using var game = Game(31);
        var list = game.Host.Context.Find<Quillet.Ui.PopupManager>()!.Register(new OtherWordsUI());
        // The player is at 31, so level 30 is a replay; its row appears as usual but without the
        // coin icon.
        game.Start(30, GameMode.Repeat);
        game.SwipeWord("ERA");
        game.Host.StepSeconds(1f);

        game.Host.Click(game.Screen.GameUI.OtherWordsButton.button);
        game.Host.StepSeconds(1f);
        var row = Assert.Single(list.items);
        Assert.False(row.coinIcon.Active);
    }

    [Fact]
    public void A_press_before_play_begins_opens_nothing()
    {
        using var game = Game(30);
        var list = game.Host.Context.Find<Quillet.Ui.PopupManager>()!.Register(new OtherWordsUI());
        game.Flow.StartLevel(GameMode.Progress, 30);
        Assert.True(game.Host.StepUntil(() => game.Flow.GetState() == GameState.Init));

        // The handler is called directly, so it is the game state `Init` that must stop the list,
        // not a button that refuses input.
        game.Screen.GameUI.OtherWordsButton.OnButtonClicked();
        game.Host.Step();
        Assert.False(list.Active);
    }

    [Fact]
    public void The_wisdom_counter_counts_up_unless_held()
    {
        using var game = Game(30);
        var view = game.Host.Context.Scene.AddChild(new WisdomView());
        game.Host.Step();
        view.Refresh();
        Assert.Equal("0", view.amountText.Text);

        view.HoldInventoryListener();
        // The amount is first committed, and what the commit returns is then submitted. While the
        // view is held, neither step may change its text.
        game.Data.SubmitToInventory(game.Data.CommitToInventory(new InventoryData(InventoryType.Wisdom, 1500)));
        game.Host.StepSeconds(1f);
        Assert.Equal("0", view.amountText.Text);

        view.ResumeInventoryListener();
        // After the hold the view is brought up to date by this call. Halfway through 0.3 s the
        // number lies strictly between 0 and 1,500.
        var tween = view.AnimateIncrease(0.3f);
        game.Host.StepSeconds(0.15f);
        Assert.InRange(view.amountSet, 1, 1499);
        game.Host.StepSeconds(0.3f);
        Assert.False(tween.IsActive);
        Assert.Equal("1,500", view.amountText.Text);

        // The listener is back, so this second gain must reach the text without a call to
        // `AnimateIncrease`: 1,500 + 1,000 = 2,500.
        game.Data.SubmitToInventory(game.Data.CommitToInventory(new InventoryData(InventoryType.Wisdom, 1000)));
        game.Host.StepSeconds(0.5f);
        Assert.Equal("2,500", view.amountText.Text);
    }
}
