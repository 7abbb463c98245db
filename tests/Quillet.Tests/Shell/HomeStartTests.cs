/*
 * Starts the game for a returning player at level 6 and then uses the home screen with the back
 * key and the play button. The first Back opens the quit question, the second closes it again, and
 * the play button must then still start a level. The signed-in user and the stored record are set
 * before the start, which reads them.
 */
using Quillet.Data;
using Quillet.Engine.Content;
using Quillet.Level;
using Quillet.Platform.Cloud;
using Quillet.Shell;
using Quillet.Tests.Level;
using Quillet.Tests.Services;

namespace Quillet.Tests.Shell;

public sealed class HomeStartTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("quillet-content-").FullName;
    private readonly PlatformFixture _game;

    public HomeStartTests()
    {
        string levels = Path.Combine(_content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        // The number must match the level in the record: the play button asks for level 6, and
        // without this file the game could not reach Playing.
        File.WriteAllText(Path.Combine(levels, "Level-6.json"), Json.Serialize(LevelFixtures.Crossing(6)));
        _game = new PlatformFixture(_content);
    }

    public void Dispose()
    {
        _game.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    [Fact]
    public void A_returning_player_gets_the_home_screen_whose_back_key_asks_before_quitting()
    {
        _game.Auth.CurrentUser = new CloudUser("returning", "", IsAnonymous: true);
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, 6);
        // The last part of the key is the id of the signed-in user above; with another id the
        // record would not be found.
        _game.Database.Put("userlist/returning", RecordText.Write(record));

        LoadingScene scene = QuilletGame.Start(_game.Context);
        _game.StepUntil(() => scene.Loader.IsGameReady, 200);
        _game.Host.StepSeconds(1f);

        IntroSceneController intro = GameStateManager.Instance.IntroSceneController!;
        Assert.True(intro.IntroUI!.Active);
        Assert.Equal("home.playbutton", intro.PlayButtonText!.Text); // the fixture content has no translations
        PopupManager popups = PopupManager.Instance;

        _game.Host.Back();
        _game.Host.StepSeconds(1f);
        Assert.True(popups.IsPopupVisible(popups.QuitConfirmationUI!));
        // The back key must act on the popup only and leave no button held down beneath it.
        Assert.False(intro.PlayButton!.IsPressed);

        _game.Host.Back();
        _game.Host.StepSeconds(1f);
        Assert.False(popups.IsAnyPopupVisible());

        _game.Host.Click(intro.PlayButton);
        Assert.Contains("ProgressPlayButtonClicked", _game.Analytics.Events.Select(e => e.Name));
        // The click only begins the level start; the state changes some frames later, so the host
        // is stepped until it does.
        Assert.True(_game.Host.StepUntil(() => GameStateManager.Instance.GetState() == GameState.Playing));
    }
}
