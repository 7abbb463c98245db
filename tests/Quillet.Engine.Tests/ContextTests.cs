/*
 * Exercises the engine's per-game context through headless hosts, with no window: which game is
 * current on a thread, which thread may use a game, and where its log lines go. Tests that need a
 * second thread start one and join it before asserting, so the lists and locals they share need no
 * lock. The remaining tests check posted callbacks, animation clips, link opening, and how window
 * pixels, reference units and world units map onto each other. Time moves when a test calls Step
 * or Advance, which keeps the results repeatable.
 */
using Quillet.Engine.Hosting;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

public sealed class ContextTests
{
    /// <summary>
    /// Empty on purpose: the tests need a type to serve as the key for Set, Get, Find and TryGet.
    /// </summary>
    private sealed class Manager;

    [Fact]
    public void CurrentGameIsPerThreadAndScopesNest()
    {
        var one = new HeadlessHost();
        var two = new HeadlessHost();
        one.Context.Set(new Manager());
        using (one.MakeCurrent())
        {
            Assert.Same(one.Context, GameContext.Current);
            Log.Debug("one");
            using (two.MakeCurrent())
            {
                // Logging follows the innermost scope, so this line must land in the second host's
                // capture and not in the first's.
                Log.Debug("two");
                Assert.False(GameContext.Current!.TryGet<Manager>(out _));
            }
            Assert.NotNull(GameContext.Current!.Get<Manager>());
            // Starts as non-null so that the Assert.Null below can pass only if the thread really
            // ran and read a null Current.
            GameContext? seenOnOtherThread = one.Context;
            var t = new Thread(() => seenOnOtherThread = GameContext.Current);
            t.Start();
            t.Join();
            Assert.Null(seenOnOtherThread);
        }
        Assert.Equal(["one"], one.LogCapture.Messages());
        Assert.Equal(["two"], two.LogCapture.Messages());
        // A missing entry makes Get throw, while TryGet above answers false for the same host.
        Assert.Throws<InvalidOperationException>(() => two.Context.Get<Manager>());
    }

    [Fact]
    public void AGameIsUsedFromItsOwnThreadOnly()
    {
        var host = new HeadlessHost();
        host.Context.Set(new Manager());
        // The worker below has no current game, so its warning reaches this host's log through the
        // process logger.
        host.Context.SetAsProcessLogger(true);
        var refused = new List<string>();
        GameContext? currentThere = host.Context;
        try
        {
            OnAnotherThread(() =>
            {
                currentThere = GameContext.Current;
                Log.Warning("from a worker");
                // Each use runs in its own try, so one refusal does not hide the next. The names
                // are collected in order and compared after the join.
                foreach (var (name, use) in new (string, Action)[]
                {
                    ("MakeCurrent", () => host.Context.MakeCurrent()),
                    ("Find", () => host.Context.Find<Manager>()),
                    ("Set", () => host.Context.Set(new Manager())),
                    ("Step", () => host.Step()),
                })
                {
                    try
                    {
                        use();
                    }
                    catch (InvalidOperationException)
                    {
                        refused.Add(name);
                    }
                }
            });
        }
        finally
        {
            // The process logger outlives this test's scope, so it is cleared even when the worker
            // fails.
            host.Context.SetAsProcessLogger(false);
        }

        Assert.True(GameContext.ChecksGameThread);
        Assert.Null(currentThere);
        Assert.Equal(["MakeCurrent", "Find", "Set", "Step"], refused);
        Assert.Contains("from a worker", host.LogCapture.Messages());

        // A shutdown drain may take the game over when its thread is stuck; the old thread is then refused.
        OnAnotherThread(() =>
        {
            using (host.Context.TakeOverForShutdown())
            {
                Assert.NotNull(GameContext.Current!.Find<Manager>());
            }
        });
        // The refusal persists after the takeover scope is disposed: ownership does not return to
        // the thread that created the host.
        Assert.Throws<InvalidOperationException>(() => host.Context.Find<Manager>());
    }

    /// <summary>
    /// Runs the action on a new thread and waits for it. An exception that escaped a raw thread
    /// would end the test process, so it is caught there and rethrown here, wrapped to keep its
    /// stack trace. This also lets a failed assertion inside the action fail the test.
    /// </summary>
    private static void OnAnotherThread(Action action)
    {
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                failure = e;
            }
        });
        thread.Start();
        thread.Join();
        if (failure is not null)
        {
            throw new InvalidOperationException("The other thread failed.", failure);
        }
    }

    [Fact]
    public void MainThreadQueueRunsPostedCallbacksAtTheNextFrameOnTheGameThread()
    {
        var host = new HeadlessHost();
        var ran = new List<int>();
        var worker = new Thread(() =>
        {
            host.Context.MainThread.Post(() => ran.Add(Environment.CurrentManagedThreadId));
            host.Context.MainThread.Post(() => throw new InvalidOperationException("bad callback"));
        });
        worker.Start();
        worker.Join();
        // Posting queues and does not run: the worker has finished, yet nothing has happened
        // before the next Step.
        Assert.Empty(ran);
        host.Step();
        // The recorded id is that of the thread calling Step, not the worker's. The second
        // callback throws, but Step still returns and the exception ends up in the log as an
        // error.
        Assert.Equal([Environment.CurrentManagedThreadId], ran);
        Assert.Contains(host.LogCapture.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad callback"));
    }

    [Fact]
    public void AnimatorReportsTheEndOfAClipButNotOfAReplacedOne()
    {
        var host = new HeadlessHost();
        var node = host.Context.Scene.AddChild(new Node());
        var anim = new Animator(node)
            .AddClip("Show", () => node.ScaleTo(1f, 0.3f))
            .AddClip("Hide", () => node.ScaleTo(0f, 0.2f));
        var ended = new List<string>();
        anim.ClipEnded += ended.Add;
        host.Clock.TimeScale = 0f; // clips run in unscaled time

        anim.Play("Show");
        host.Advance(0.1f);
        // "Show" lasts 0.3 s and is cut off at 0.1 s, so it must raise no ClipEnded. "Hide" needs
        // 0.2 s and ends within the 0.3 s advanced next.
        anim.Play("Hide");
        host.Advance(0.3f);
        Assert.Equal(["Hide"], ended);
        Assert.Equal(0f, node.LocalScale.X);
        Assert.False(anim.Play("Missing"));
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:support@example.org?subject=Hi", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/\nrm -rf", false)]
    [InlineData("example.org", false)]
    [InlineData("", false)]
    public void OnlyWebAndMailLinksAreOpened(string url, bool opened)
    {
        var host = new HeadlessHost();
        using var _ = host.MakeCurrent();
        Assert.Equal(opened, host.Context.System.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, host.System.OpenedUrls.Count);
    }

    /// <summary>
    /// Worked by hand: 1280x1024 is too square, so the width becomes 1024 * 9 / 16 = 576 and x =
    /// (1280 - 576) / 2 = 352. 400x1000 is too tall, so the height becomes 400 * 20 / 9, about 889,
    /// with 55 above. 1200x700 is filled whole, and 2560x1000 is capped at 2.2 times its height,
    /// leaving 180 on each side.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 1024, 352, 0, 576, 1024)]
    [InlineData(400, 1000, 0, 55, 400, 889)]
    [InlineData(1200, 700, 0, 0, 1200, 700)]
    [InlineData(2560, 1000, 180, 0, 2200, 1000)]
    public void GameAreaIsPortraitUpToLandscapeWindowsAndCentred(int w, int h, float x, float y, float gw, float gh) =>
        Assert.Equal(new Rect(x, y, gw, gh), GameArea.Fit(w, h));

    [Fact]
    public void CameraAndCanvasMapReferenceUnitsOntoTheView()
    {
        var host = new HeadlessHost();
        var canvas = host.Context.Scene.AddChild(new Canvas());
        var corner = canvas.AddChild(new Node { LocalPosition = new(540, 960) });
        host.Step();
        // The canvas corner (540, 960) lies at half the view's size: 960 units map to 5, so one
        // world unit is 192 reference units and 540 / 192 = 2.8125. On screen that is the top
        // right pixel corner, as screen y counts down from the top.
        Assert.Equal(new System.Numerics.Vector2(5.625f / 2f, 5f), corner.WorldPosition, new Vec2Comparer());
        Assert.Equal(new System.Numerics.Vector2(540, 0), host.Context.Camera.WorldToScreen(corner.WorldPosition), new Vec2Comparer(0.01f));
        Assert.Equal(1080f, canvas.VisibleWidth, 2);
    }
}
