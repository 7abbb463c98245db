/*
 * Checks the timing, easing, completion and killing of tweens, alone and inside sequences. Tests
 * set up a headless host, start tweens on nodes or on plain variables, move the clock by hand and
 * compare values at chosen moments. Scaled tweens follow the clock's TimeScale and unscaled ones
 * do not, which several tests separate by setting it to zero. Settings are chained onto a tween
 * before the clock moves, so they are in force from its first update.
 */
using System.Numerics;
using Quillet.Engine.Hosting;
using Quillet.Engine.Tweens;

namespace Quillet.Engine.Tests;

public sealed class TweenTests
{
    /// <summary>
    /// Gives each test its own host and one node, so clocks and running tweens are never shared
    /// between tests.
    /// </summary>
    private static (HeadlessHost host, Node node) Scene()
    {
        var host = new HeadlessHost();
        var node = host.Context.Scene.AddChild(new Node());
        return (host, node);
    }

    [Fact]
    public void FiveLetterFlightLandsLetterIAtPointSixFivePlusEightHundredthsTimesI()
    {
        var host = new HeadlessHost();
        // Landing times are compared to two decimals, so frames must be this short; a coarse frame
        // would report a landing late.
        host.Clock.FrameStep = 0.01f;
        var target = new Vector2(1, 3);
        var letters = new List<Node>();
        var landed = new float[5];
        for (var i = 0; i < 5; i++)
        {
            var n = host.Context.Scene.AddChild(new Node { LocalPosition = new(-2 + i, -3) });
            letters.Add(n);
            // A for loop has one shared variable for all its closures; without this copy each
            // callback would index with the final i, 5, outside the array.
            var idx = i;
            n.MoveTo(target, 0.65f).SetDelay(0.08f * i).SetEase(Ease.OutCubic).SetUnscaled()
                .OnComplete(() => landed[idx] = (float)host.Clock.UnscaledTime);
        }
        host.Clock.TimeScale = 0f; // unscaled flights ignore a paused time scale
        // 200 frames of 0.01 s make 2 s, well past the last landing at 0.65 + 0.08 * 4 = 0.97 s.
        host.Step(200);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(0.65f + 0.08f * i, landed[i], 2);
            Assert.Equal(target, letters[i].WorldPosition, new Vec2Comparer());
        }
    }

    /// <summary>
    /// Each expected value is 10 times the eased fraction. OutCubic at 0.25 gives 1 - 0.75³ =
    /// 0.578125, hence 5.78125; OutBack passes the end value halfway, so 10.877 is above 10 on
    /// purpose; Default gives 0.75 at half time, which is 1 - 0.5².
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 2.5f)]
    [InlineData(Ease.OutCubic, 0.25f, 5.78125f)]
    [InlineData(Ease.InSine, 0.5f, 2.9289f)]
    [InlineData(Ease.OutSine, 0.5f, 7.0711f)]
    [InlineData(Ease.OutBack, 0.5f, 10.877f)]
    [InlineData(Ease.Default, 0.5f, 7.5f)]
    public void ValueAtChosenTimeFollowsTheEase(Ease ease, float at, float expected)
    {
        var (host, node) = Scene();
        var value = 0f;
        host.Context.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(ease);
        host.Advance(at);
        Assert.Equal(expected, value, 3);
        _ = node;
    }

    [Fact]
    public void KillWithoutCompletionStopsWhereItIsAndFiresKillOnly()
    {
        var (host, node) = Scene();
        var completed = 0;
        var killed = 0;
        // Linear over 1 s, so half a second puts X at 5, where it must stay after the kill.
        var t = node.LocalMoveTo(new Vector2(10, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        host.Advance(0.5f);
        t.Kill();
        host.Advance(1f);
        Assert.Equal(5f, node.LocalPosition.X, 3);
        Assert.Equal((0, 1), (completed, killed));
        // Asking for completion on a tween that is already dead does nothing: neither callback
        // fires again.
        t.Kill(true);
        Assert.Equal((0, 1), (completed, killed));
    }

    [Fact]
    public void KillWithCompletionJumpsToEndAndCompletesOnce()
    {
        var (host, node) = Scene();
        var completed = 0;
        var t = node.ScaleTo(3f, 1f).OnComplete(() => completed++);
        host.Advance(0.1f);
        t.Kill(complete: true);
        // Runs past the natural end of the tween, to show that completion doesn't happen a second
        // time.
        host.Advance(2f);
        Assert.Equal(new Vector2(3, 3), node.LocalScale);
        Assert.Equal(1, completed);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void YoyoGoesThereAndBackAndEndsAtStartAfterTwoLoops()
    {
        var (host, node) = Scene();
        // A fade starts from the current alpha, so this fixes both the start and the value the
        // yoyo returns to.
        node.Alpha = 0f;
        var done = false;
        node.FadeTo(1f, 0.4f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => done = true);
        host.Advance(0.2f);
        Assert.Equal(0.5f, node.Alpha, 3);
        // At 0.5 s the first 0.4 s loop is over and the second is a quarter done on its way back:
        // 1 - 0.1 / 0.4 = 0.75.
        host.Advance(0.3f);
        Assert.Equal(0.75f, node.Alpha, 3);
        Assert.False(done);
        // Two loops of 0.4 s end at 0.8 s; OnComplete belongs to the whole run and not to each
        // loop.
        host.Advance(0.3f);
        Assert.Equal(0f, node.Alpha, 3);
        Assert.True(done);
    }

    [Fact]
    public void ScaledTweenHoldsAtTimeScaleZeroWhileUnscaledRuns()
    {
        var (host, node) = Scene();
        var other = host.Context.Scene.AddChild(new Node());
        node.LocalMoveX(1f, 1f).SetEase(Ease.Linear);
        other.LocalMoveX(1f, 1f).SetEase(Ease.Linear).SetUnscaled();
        host.Clock.TimeScale = 0f;
        host.Advance(0.5f);
        Assert.Equal(0f, node.LocalPosition.X);
        Assert.Equal(0.5f, other.LocalPosition.X, 3);
    }

    [Fact]
    public void SequenceRunsInsertedAppendedAndCallbackStepsOnTime()
    {
        var (host, node) = Scene();
        var events = new List<string>();
        // The move fills 0.5 to 1.0 s, and appending goes after the latest end so far, so the
        // interval runs to 1.2 s and its callback sits there. The callback inserted at 0.3 s
        // lengthens nothing, although it is added last.
        var seq = host.Context.Tweens.Sequence()
            .Insert(0f, node.ScaleTo(1.5f, 0.25f).SetEase(Ease.Linear))
            .Insert(0.5f, node.LocalMoveTo(new Vector2(4, 0), 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.2f)
            .AppendCallback(() => events.Add("end-callback"))
            .InsertCallback(0.3f, () => events.Add("at-0.3"))
            .OnComplete(() => events.Add("complete"));
        host.Advance(0.25f);
        Assert.Equal(1.5f, node.LocalScale.X, 3);
        Assert.Equal(0f, node.LocalPosition.X);
        // At 0.75 s the move is half done, so X is 2, and only the callback at 0.3 s has been
        // passed.
        host.Advance(0.5f);
        Assert.Equal(2f, node.LocalPosition.X, 3);
        Assert.Equal(["at-0.3"], events);
        host.Advance(0.5f);
        Assert.Equal(4f, node.LocalPosition.X, 3);
        // A callback at the very end of a sequence must run before the sequence's own completion.
        Assert.Equal(["at-0.3", "end-callback", "complete"], events);
        Assert.Equal(1.2f, seq.Duration, 3);
    }

    [Fact]
    public void KillingASequenceWithCompletionAppliesEveryStepAndCallback()
    {
        var (host, node) = Scene();
        var calls = 0;
        var seq = host.Context.Tweens.Sequence()
            .Append(node.LocalMoveTo(new Vector2(1, 1), 0.3f))
            .Append(node.ScaleTo(2f, 0.3f))
            .AppendCallback(() => calls++);
        // Stops inside the first step, so the scale step and the callback have not begun when the
        // sequence is killed.
        host.Advance(0.1f);
        // Completion must still carry out the unstarted steps, or the node would keep its old
        // scale and the callback would be lost.
        seq.Kill(complete: true);
        Assert.Equal(new Vector2(1, 1), node.LocalPosition, new Vec2Comparer());
        Assert.Equal(2f, node.LocalScale.X, 3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void SpeedBasedMoveTakesDistanceOverSpeed()
    {
        var (host, node) = Scene();
        // With SetSpeedBased the 5 is units per second: the distance to (6, 8) is 10, so the move
        // takes 2 s and is at (3, 4) after one.
        var t = node.LocalMoveTo(new Vector2(6, 8), 5f).SetSpeedBased().SetEase(Ease.Linear);
        host.Advance(1f);
        Assert.Equal(new Vector2(3, 4), node.LocalPosition, new Vec2Comparer());
        host.Advance(1f);
        Assert.True(t.IsComplete);
    }

    [Fact]
    public void DelayedCallIsUnscaledByDefaultAndDestroyedTargetsKillTheirTweens()
    {
        var (host, node) = Scene();
        var fired = false;
        host.Context.Tweens.DelayedCall(0.5f, () => fired = true);
        // A scaled tween, so it is still unfinished when the node is destroyed and IsActive can
        // only turn false through the destruction.
        var moving = node.LocalMoveX(5f, 1f);
        host.Clock.TimeScale = 0f;
        host.Advance(0.6f);
        Assert.True(fired);
        node.Destroy();
        // No step lies between, so destroying a node ends its tweens at once and not in the next
        // frame.
        Assert.False(moving.IsActive);
    }

    [Fact]
    public void KeyframeCurveDrivesTheEase()
    {
        var (host, node) = Scene();
        // The curve reaches 1 at half time and stays there, so X is already 2 at 0.5 s; a linear
        // ease would give 1.
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(0.5f, 1f), new Keyframe(1, 1));
        node.LocalMoveX(2f, 1f).SetEase(curve);
        host.Advance(0.5f);
        Assert.Equal(2f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void IntAndColourValuesAndARoutineWaitingForATween()
    {
        var (host, node) = Scene();
        var coins = 10;
        var sprite = host.Context.Scene.AddChild(new Quillet.Engine.UI.Sprite { Color = Color.Black });
        host.Context.Tweens.To(() => coins, v => coins = v, 20, 1f).SetEase(Ease.Linear);
        var fade = sprite.ColorTo(Color.White.WithAlpha(0f), 1f).SetEase(Ease.Linear);
        var resumed = -1.0;
        System.Collections.IEnumerator WaitForFade()
        {
            // A tween can be yielded like any other wait; the routine goes on once the tween has
            // ended.
            yield return fade;
            resumed = host.Clock.Time;
        }
        node.StartRoutine(WaitForFade());

        host.Advance(0.46f);
        Assert.Equal(15, coins); // 14.6 rounds to 15
        // At 0.46, each colour channel is 0.46 * 255 = 117.3, or 75 in hex, and alpha is 0.54 *
        // 255 = 137.7, rounded to 138, or 8A.
        Assert.Equal("#7575758A", sprite.Color.ToHex());
        host.Advance(0.6f);
        Assert.Equal(20, coins);
        // The fade ended during the previous advance, at 1.06 s, after that frame's routines had
        // run; one more default frame of 1/60 s lets the waiting routine see it.
        host.Step();
        Assert.Equal(1.06 + 1 / 60.0, resumed, 3); // routines run before tweens: the wait ends the frame after
    }

    /// <summary>
    /// The sequence is built 1 s long, so its real length is 1 / speed: speed 2 lands at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.0f)]
    [InlineData(2f, 0.5f)]
    [InlineData(1f / 0.35f, 0.35f)]
    public void A_faster_sequence_lands_in_its_share_of_the_time(float speed, float landsAt)
    {
        var (host, node) = Scene();
        host.Clock.FrameStep = 0.01f;
        // A value no landing time can have, so the later check can tell that the callback has not
        // fired.
        float landed = -1f;
        var seq = host.Context.Tweens.Sequence();
        seq.Insert(0f, node.MoveTo(new Vector2(4, 0), 0.6f));
        seq.Insert(0.6f, node.ScaleTo(2f, 0.4f));
        // Speed and unscaled time are set on the sequence alone and must reach the steps already
        // inserted in it.
        seq.SetUnscaled().SetSpeed(speed).OnComplete(() => landed = (float)host.Clock.UnscaledTime);

        host.StepSeconds(landsAt * 0.6f);
        Assert.Equal(4f, node.LocalPosition.X, 0.01f); // the move, 0.6 of the whole, is over
        Assert.Equal(-1f, landed);
        // The extra 0.05 s absorbs frame rounding, so the end is surely passed.
        host.StepSeconds(landsAt * 0.4f + 0.05f);

        Assert.Equal(landsAt, landed, 0.02f);
        Assert.Equal(new Vector2(2f), node.LocalScale);
    }

    [Fact]
    public void AMoveToANodeStartsWhereTheMoverIsAndArrivesWhereTheTargetIsThen()
    {
        var (host, node) = Scene();
        var target = host.Context.Scene.AddChild(new Node { LocalPosition = new(4, 0) });
        var sideways = host.Context.Scene.AddChild(new Node { LocalPosition = new(0, 1) });
        // Nothing moves before the move begins: it starts from where the node is by then.
        node.MoveTo(target, 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        sideways.MoveX(target, 2f).SetEase(Ease.Linear);
        host.Advance(0.25f);
        // Shifted while the delay still runs, so the move must take its start from here and not
        // from where it was created.
        node.LocalPosition = new Vector2(-2, 0);
        host.Advance(0.75f);
        // At 1 s the delayed move has run 0.5 s: halfway from -2 to 4 is 1. The sideways one is
        // halfway through its 2 s, so X is 2.
        Assert.Equal(new Vector2(1, 0), node.LocalPosition, new Vec2Comparer());
        Assert.Equal(new Vector2(2, 1), sideways.LocalPosition, new Vec2Comparer());

        // The target moves away mid-move: both movers end on it, the sideways one keeping its height.
        target.LocalPosition = new Vector2(10, 6);
        host.Advance(1f);
        Assert.Equal(new Vector2(10, 6), node.LocalPosition, new Vec2Comparer());
        Assert.Equal(new Vector2(10, 1), sideways.LocalPosition, new Vec2Comparer());
    }
}
