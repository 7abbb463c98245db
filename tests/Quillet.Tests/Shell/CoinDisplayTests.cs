/*
 * Starts the whole game with QuilletGame.Start on a temporary content folder and a returning
 * player's cloud record, then checks the coin displays. The constructor waits until the loader
 * reports the game ready, so each test begins on the home screen and reaches the managers through
 * their static instances. Level 6 ties the setup together: it is the level in the record, the one
 * level file written, and the level the tests start.
 */
using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Features;
using Quillet.Level;
using Quillet.Platform.Cloud;
using Quillet.Platform.Fakes;
using Quillet.Scene;
using Quillet.Shell;
using Quillet.Tests.Features;
using Quillet.Tests.Level;
using Quillet.Tests.Services;

namespace Quillet.Tests.Shell;

/// <summary>The coin displays of the whole game after start-up: where rewards land and what a press opens.</summary>
public sealed class CoinDisplayTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("quillet-content-").FullName;
    private readonly PlatformFixture _game;

    public CoinDisplayTests()
    {
        // The folders and the file name have to match what the game looks up for a Progress level
        // in English, or StartLevel would find no content.
        string levels = Path.Combine(_content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Level-6.json"), Json.Serialize(LevelFixtures.Crossing(6)));
        _game = new PlatformFixture(_content);
        _game.Platform.Store = new ScriptedPlatformStore().With(ShopTestGame.Coins("coins_500", 500, "0"));
        // The id must equal the last part of the database path below, so that loading finds this
        // record instead of making a new one.
        _game.Auth.CurrentUser = new CloudUser("returning", "", IsAnonymous: true);
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 6);
        _game.Database.Put("userlist/returning", RecordText.Write(record));
        LoadingScene scene = QuilletGame.Start(_game.Context);
        _game.StepUntil(() => scene.Loader.IsGameReady, 300);
        // Gives the start-up transitions time to finish after the loader is ready, before
        // positions and states are read.
        _game.Host.StepSeconds(2f);
    }

    public void Dispose()
    {
        // The game is disposed first, since it was started on the content folder removed next.
        _game.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void Rewards_paid_on_the_home_screen_fly_to_its_own_coin_and_wisdom_counters()
    {
        var flights = TweenManager.Instance;
        var home = GameStateManager.Instance.IntroSceneController!;
        var coinHud = home.IntroUI!.Find<CoinHud>()!;
        Assert.Equal(GameState.Intro, GameStateManager.Instance.GetState());

        Assert.Equal(coinHud.WorldPosition, flights.GetTargetPosition(InventoryType.Coin));
        // Hints have no counter of their own here and fly to the coin display.
        Assert.Equal(coinHud.WorldPosition, flights.GetTargetPosition(InventoryType.Hint));
        Assert.Equal(home.WisdomView!.WorldPosition, flights.GetTargetPosition(InventoryType.Wisdom));

        GameStateManager.Instance.StartLevel(GameMode.Progress, 6);
        _game.StepUntil(() => GameStateManager.Instance.GetState() == GameState.Playing, 600);
        var counter = GameStateManager.Instance.GameSceneController!.GameUI!.Find<CoinCounter>()!;
        // Starting a level moves the coin target to the level screen's counter, so rewards do not
        // fly towards the home screen left behind.
        Assert.Equal(counter.WorldPosition, flights.GetTargetPosition(InventoryType.Coin));
    }

    [Fact]
    public void The_level_screens_coin_counter_opens_the_shop_but_not_during_a_swipe()
    {
        GameStateManager.Instance.StartLevel(GameMode.Progress, 6);
        _game.StepUntil(() => GameStateManager.Instance.GetState() == GameState.Playing, 600);
        var counter = GameStateManager.Instance.GameSceneController!.GameUI!.Find<CoinCounter>()!;
        var shop = PopupManager.Instance.GetPopup<ShopUI>()!;
        var wheel = GameStateManager.Instance.GameSceneController!.LetterSwipeController!;

        // Holding the pointer on a letter starts a swipe that lasts until Release().
        _game.Host.PressOn(wheel.GetHandlers()[0]);
        // Calls the button directly because the host's pointer is still held on the wheel, so the
        // refusal comes from the swipe check and not from a missed press.
        counter.shopButton.Click();
        Assert.False(PopupManager.Instance.IsPopupVisible(shop));
        _game.Host.Release();

        _game.Host.Click(counter.shopButton);
        _game.Host.StepSeconds(1f);
        Assert.True(PopupManager.Instance.IsPopupVisible(shop));
        // Opening the shop also pauses the level.
        Assert.Equal(GameState.PausedPlay, GameStateManager.Instance.GetState());
    }
}
