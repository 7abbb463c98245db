/*
 * Checks that SingletonManager keeps its instance per GameContext and resolves it through
 * whichever context is current. Contexts are made current with a using block, so leaving the block
 * also ends the lookup. The tests cover registration on construction, registration on joining the
 * scene, removal on Destroy, and the readiness flag with its log line.
 */
using Quillet.Engine;
using Quillet.Shell;

namespace Quillet.Tests.Core;

public sealed class SingletonManagerTests
{
    private sealed class ProbeManager : SingletonManager<ProbeManager>
    {
        public override void Init() => SetReady();
    }

    [Fact]
    public void InstanceResolvesThroughTheCurrentGame()
    {
        var first = new GameContext(new ManualClock());
        var second = new GameContext(new ManualClock());
        ProbeManager a, b, later;
        // A manager registers with the context that is current while it is constructed, so a
        // belongs to first although second already exists.
        using (first.MakeCurrent())
        {
            a = new ProbeManager();
        }

        using (second.MakeCurrent())
        {
            b = new ProbeManager();
            Assert.Same(b, ProbeManager.Instance);
        }

        using (first.MakeCurrent())
        {
            Assert.Same(a, ProbeManager.Instance);
            // A later manager of the same type takes over the slot in its context; the earlier one
            // is no longer returned.
            later = new ProbeManager();
            Assert.Same(later, ProbeManager.Instance);
        }

        // With no current game, HasInstance and InstanceOrNull answer quietly while Instance
        // throws. A current game that holds no such manager behaves the same way below.
        Assert.False(ProbeManager.HasInstance);
        Assert.Null(ProbeManager.InstanceOrNull);
        Assert.Throws<InvalidOperationException>(() => ProbeManager.Instance);
        using (new GameContext(new ManualClock()).MakeCurrent())
        {
            Assert.Null(ProbeManager.InstanceOrNull);
            Assert.Throws<InvalidOperationException>(() => ProbeManager.Instance);
        }
    }

    [Fact]
    public void ManagerBuiltOutsideAGameRegistersWhenItJoinsTheScene()
    {
        // Built with no current context, the manager has nowhere to register until AddChild puts
        // it into a game's scene.
        var manager = new ProbeManager();
        var game = new GameContext(new ManualClock());
        using (game.MakeCurrent())
        {
            Assert.False(ProbeManager.HasInstance);
            game.Persistent.AddChild(manager);
            Assert.Same(manager, ProbeManager.Instance);

            manager.Destroy();
            Assert.False(ProbeManager.HasInstance);
        }
    }

    [Fact]
    public void SetReadyMarksReadyAndWritesTheInitLine()
    {
        var game = new GameContext(new ManualClock());
        var sink = new CapturingLogSink();
        game.Logger.AddSink(sink);
        using (game.MakeCurrent())
        {
            var manager = new ProbeManager();
            Assert.False(manager.IsReady());

            manager.Init();

            Assert.True(manager.IsReady());
            // The name is taken from the type because FullName of a nested class includes its
            // enclosing class.
            Assert.Contains("[" + typeof(ProbeManager).FullName + "] init complete", sink.Messages(LogLevel.Debug));
        }
    }
}
