/*
 * Follows the start from QuilletGame.Start to a ready game, or to the panel where it has to stop.
 * A test first sets up the fakes (signed-in user, stored record, offline flag, backend state),
 * because the start reads them, and then steps the host frame by frame. Where the game should
 * become ready it steps until the loader says so; where it should stop it steps a fixed number of
 * frames or past a time limit. The outcome is read from the loader, the managers, the analytics
 * events and the debug log.
 */
using Quillet.Data;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.UI;
using Quillet.Level;
using Quillet.Platform.Cloud;
using Quillet.Services;
using Quillet.Shell;
using Quillet.Tests.Level;
using Quillet.Tests.Services;

namespace Quillet.Tests.Shell;

/// <summary>The whole start-up in the headless host, with fake platform layers and a one-level content folder.</summary>
public sealed class GameLoaderTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("quillet-content-").FullName;
    private readonly PlatformFixture _game;

    public GameLoaderTests()
    {
        string levels = Path.Combine(_content, "Levels", "English", "Progress");
        Directory.CreateDirectory(levels);
        File.WriteAllText(Path.Combine(levels, "Level-1.json"), Json.Serialize(LevelFixtures.Crossing(1)));
        _game = new PlatformFixture(_content);
    }

    public void Dispose()
    {
        // The game goes before the content folder it was built on.
        _game.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    /// <summary>
    /// The record is found only under the id the start settles on, so userId must match the
    /// signed-in user or the id in the preferences.
    /// </summary>
    private void StoreRecord(string userId, int level)
    {
        var record = new DataModel();
        record.SetInventoryValue(InventoryType.Level, level);
        _game.Database.Put("userlist/" + userId, RecordText.Write(record));
    }

    private List<string> DebugLines() => [.. _game.Host.LogCapture.Messages(LogLevel.Debug)];

    [Fact]
    public void A_new_player_goes_from_the_loading_screen_straight_into_level_1()
    {
        // Holds the social start-up open until CompleteInit is called at frame 3. Until then the
        // loading scene must stay and nothing may be activated; at the end there is exactly one
        // activation.
        _game.Social.DeferInit = true;
        LoadingScene scene = QuilletGame.Start(_game.Context);
        var bar = new List<float>();
        for (int frame = 0; frame < 200 && !scene.Loader.IsGameReady; frame++)
        {
            if (frame == 3)
            {
                // The routine waits for the social SDK until its initialisation reports back.
                Assert.False(_game.Context.Persistent.FindChild(LoadingScene.NAME) is null);
                Assert.Equal(0, _game.Social.Activations);
                _game.Social.CompleteInit();
            }

            _game.Host.Step();
            // The loading screen is destroyed before the game is ready, so the slider is read only
            // while the screen still exists.
            if (!scene.Screen.IsDestroyed && scene.Loader.loadingBar is { } slider)
            {
                bar.Add(slider.Value);
            }
        }

        Assert.True(scene.Loader.IsGameReady);
        LevelModel? level = GameStateManager.Instance.GetLevelModel();
        Assert.Equal((1, GameMode.Progress), (level?.levelNo, level?.gameMode));
        Assert.False(scene.Loader.IntroShown);

        string[] events = [.. _game.Analytics.Events.Select(e => e.Name)];
        int ready = Array.IndexOf(events, "MainSceneReady");
        // IndexOf gives -1 when the event is missing; testing ready >= 0 first keeps that from
        // passing as position 0 in events[ready + 1].
        Assert.True(ready >= 0 && events[ready + 1] == "Funnel_MainSceneReady1", string.Join(", ", events));
        var parameters = _game.Analytics.Events[ready].Parameters;
        // Only the first two parameters are compared, as events carry others such as playerId.
        // Their order matters, because the lines below read them by index.
        Assert.Equal(["loadTime", "internet"], parameters.Take(2).Select(p => p.Name));
        Assert.InRange(parameters[0].Number, 0, 60);
        Assert.Equal("online", parameters[1].Text);

        string id = FirebaseAuthManager.Instance.GetUserId();
        Assert.StartsWith("anon-", id, StringComparison.Ordinal);
        // The id made at sign-in has to be the same in the preferences, where a later offline
        // start looks for it, and on the loading screen.
        Assert.Equal(id, _game.Context.Preferences.GetString(FirebaseAuthManager.USER_ID_KEY));
        Assert.Equal(id, scene.Loader.userIdText!.Text);
        Assert.StartsWith("v", scene.Loader.versionText!.Text, StringComparison.Ordinal);
        Assert.Equal(1, _game.Social.Activations);

        List<string> lines = DebugLines();
        int loaded = lines.IndexOf("[GameLoader] MainScene loaded");
        int unloading = lines.IndexOf("[GameLoader] Unloading LoadingScene");
        int gameReady = lines.IndexOf("[GameLoader] Game Ready");
        // A missing line has index -1. Since loaded must be at least 0 and each index larger than
        // the one before, the chain also shows that all three lines exist.
        Assert.True(loaded >= 0 && loaded < unloading && unloading < gameReady, string.Join("\n", lines));
        Assert.True(scene.Screen.IsDestroyed);
        // Only the screen goes away; the managers made during loading must live on with the main
        // scene.
        Assert.False(scene.Managers.IsDestroyed);
        Assert.Same(_game.Context.Scene, scene.Loader.MainScene);

        // The bar starts at 0.2 and follows the load upwards in steps of its parts, never past 1.
        Assert.Equal(GameLoader.sliderStartValue, bar[0]);
        Assert.True(bar.Zip(bar.Skip(1)).All(pair => pair.First <= pair.Second), string.Join(", ", bar));
        int parts = MainSceneBuilder.Parts.Count;
        // After k of the parts the bar stands at 0.2 + 0.8 * k / parts. With four parts, for
        // example, that would be 0.2, 0.4, 0.6, 0.8 and 1. The small tolerance allows for float
        // rounding.
        Assert.All(bar, value => Assert.Contains(Enumerable.Range(0, parts + 1), k => Math.Abs(value - (0.2f + (0.8f * k / parts))) < 1e-5));
        // A bar stuck at 0.2 would pass the checks above, so at least two different values are
        // required.
        Assert.True(bar.Distinct().Count() > 1, "the bar never moved");
        Assert.False(EditorPlayControl.isStartedFromLoadingScene);
    }

    [Fact]
    public void A_returning_player_sees_the_home_screen()
    {
        _game.Auth.CurrentUser = new CloudUser("returning", "", IsAnonymous: true);
        // Level 6 marks a returning player: the home screen is shown and no level is started,
        // which is also why the content folder needs no level 6.
        StoreRecord("returning", 6);

        LoadingScene scene = QuilletGame.Start(_game.Context);
        _game.StepUntil(() => scene.Loader.IsGameReady, 200);

        Assert.True(scene.Loader.IntroShown);
        Assert.True(GameStateManager.Instance.IntroSceneController!.Active);
        Assert.False(GameStateManager.Instance.GameSceneController!.GameUI!.Active);
        Assert.Null(GameStateManager.Instance.GetLevelModel());
        Assert.Equal(6, DataManager.Instance.GetInventoryValue(InventoryType.Level));
        Assert.Contains("MainSceneReady", _game.Analytics.Events.Select(e => e.Name));
        // The funnel event belongs to the direct way into level 1 and must not be sent from the
        // home screen.
        Assert.DoesNotContain("Funnel_MainSceneReady1", _game.Analytics.Events.Select(e => e.Name));
        Assert.All(_game.Analytics.Events, e => Assert.Contains(e.Parameters, p => p.Name == "playerId" && p.Text == "returning"));
    }

    [Fact]
    public void An_offline_first_start_stops_at_the_internet_required_panel_whose_button_quits()
    {
        _game.Offline = true;

        LoadingScene scene = QuilletGame.Start(_game.Context);
        // A fixed number of frames, because this start never becomes ready and waiting for that
        // would only run out.
        _game.Host.Step(60);

        Assert.True(scene.Loader.internetRequiredUI!.Active);
        Assert.False(scene.Loader.IsGameReady);
        Assert.DoesNotContain("[GameLoader] MainScene loaded", DebugLines());
        // The stop comes early: no main scene, no loaded record and no call to the sign-in
        // service.
        Assert.False(DataManager.Instance.IsReady());
        Assert.Empty(_game.Auth.Calls);

        _game.Host.Click(scene.Loader.internetRequiredUICloseButton!);
        Assert.True(_game.Host.System.QuitRequested);
    }

    [Fact]
    public void An_offline_later_start_plays_on_with_the_stored_id()
    {
        _game.Offline = true;
        // The stored id is what separates this case from the first offline start: with it the
        // player is known without signing in, so the game can go on.
        _game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, "stored-id");
        StoreRecord("stored-id", 9);

        LoadingScene scene = QuilletGame.Start(_game.Context);
        _game.StepUntil(() => scene.Loader.IsGameReady, 200);

        Assert.False(scene.Loader.internetRequiredUI!.Active);
        Assert.Equal("stored-id", scene.Loader.userIdText!.Text);
        Assert.Equal(9, DataManager.Instance.GetInventoryValue(InventoryType.Level));
        Assert.Empty(_game.Auth.Calls);
        var ready = _game.Analytics.Events.Single(e => e.Name == "MainSceneReady");
        Assert.Equal("offline", ready.Parameters[1].Text);
    }

    [Fact]
    public void A_step_that_never_becomes_ready_waits_its_time_limit_then_says_which_step_failed()
    {
        _game.Backend.DependencyCheckNeverEnds = true;

        LoadingScene scene = QuilletGame.Start(_game.Context);
        // Thirty frames are well within the limit: the step is still waiting and no error may show
        // yet.
        _game.Host.Step(30);

        Assert.False(scene.Screen.IsDestroyed);
        Assert.False(FirebaseAuthManager.Instance.IsReady());
        Assert.False(scene.Loader.startupErrorUI!.Active);

        // The limit is measured on the realtime clock, not in frames. Counting a full limit plus
        // one second from here is enough, since the step began waiting earlier.
        double deadline = _game.Context.Clock.RealtimeSinceStartup + GameLoader.STEP_TIME_LIMIT + 1;
        while (_game.Context.Clock.RealtimeSinceStartup < deadline)
        {
            _game.Host.Step();
        }

        Assert.True(scene.Loader.startupErrorUI.Active);
        Assert.StartsWith("The check of the game's services did not finish", scene.Loader.startupErrorUI.Message, StringComparison.Ordinal);
        Assert.Equal("The check of the game's services", scene.Loader.StartupError);
        Assert.False(FirebaseAuthManager.Instance.IsReady());
        // A start that stopped must leave the stored records alone.
        Assert.Equal(0, _game.Database.WriteCount);
    }

    [Fact]
    public void A_failed_check_of_the_saved_game_stops_at_once_and_says_why()
    {
        _game.Backend.DependencyStatus = DependencyStatus.UnavailableOther;

        LoadingScene scene = QuilletGame.Start(_game.Context);
        // Five frames are enough here: a check that reports failure ends the wait at once, while
        // one that never answers uses up the time limit.
        _game.Host.Step(5);

        Assert.True(scene.Loader.startupErrorUI!.Active);
        Assert.StartsWith("The check of the game's services failed: the saved game on this computer could not be opened", scene.Loader.startupErrorUI.Message, StringComparison.Ordinal);
        Assert.Equal("The check of the game's services", scene.Loader.StartupError);
        // The player reads a plain sentence; the status name goes to the error log.
        Assert.Contains(_game.ErrorLines(), line => line.Contains("UnavailableOther", StringComparison.Ordinal));
        Assert.False(FirebaseAuthManager.Instance.IsReady());
        Assert.Equal(0, _game.Database.WriteCount);
    }

    [Fact]
    public void The_main_scene_opened_on_its_own_sends_the_game_to_the_loading_scene()
    {
        using (_game.Context.MakeCurrent())
        {
            // Only the state manager is added, without the loading scene and the other managers,
            // so the main scene finds itself opened alone.
            _game.Context.Persistent.AddChild(new GameStateManager());
            _game.Context.LoadScene(MainSceneBuilder.Build(_game.Context));
        }

        _game.Host.Step(2);

        Assert.NotNull(_game.Context.Persistent.FindChild(LoadingScene.NAME));
        // The scene that is current after two frames no longer holds an EditorPlayControl, so the
        // main scene opened by hand has been replaced.
        Assert.Null(_game.Context.Scene.FindChild(nameof(EditorPlayControl)));
    }
}
