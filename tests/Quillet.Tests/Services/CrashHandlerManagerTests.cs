/*
 * Follows the crash handler from creation through Init to Destroy, and checks that an error logged
 * in between causes no quit and no analytics event.
 */
using Quillet.Engine;
using Quillet.Services;

namespace Quillet.Tests.Services;

public sealed class CrashHandlerManagerTests
{
    [Fact]
    public void It_listens_from_init_until_destroyed_and_its_reaction_stays_off()
    {
        using var game = new PlatformFixture();
        CrashHandlerManager crash = game.Add(new CrashHandlerManager());
        // Before Init the id is a placeholder; Init picks up the signed-in player's id, so the
        // auth manager is initialised first.
        Assert.Equal("NotLoggedIn", crash.PlayerId);

        game.Context.Preferences.SetString(FirebaseAuthManager.USER_ID_KEY, "p-3");
        game.Add(new FirebaseAuthManager()).Init();
        game.Add(new LogManager()).Init();
        crash.Init();
        Log.Error("System.InvalidOperationException: boom\n   at Somewhere()");

        Assert.True(crash.IsReady());
        Assert.Equal("p-3", crash.PlayerId);
        Assert.False(crash.ReactionEnabled);
        Assert.False(game.Host.System.QuitRequested);
        Assert.Empty(game.Analytics.Events);

        crash.Destroy();
        game.Host.Step();
        // Logging must still work once the handler is gone.
        Log.Error("after destroy");
        Assert.Contains("after destroy", game.Host.LogCapture.Messages());
    }
}
