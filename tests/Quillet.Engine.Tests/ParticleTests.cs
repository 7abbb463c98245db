/*
 * Runs the two particle effects in a headless scene and counts their living pieces through
 * AliveCount. Both tests let enough simulated time pass for the pieces to expire.
 */
using System.Numerics;
using Quillet.Engine.Hosting;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;

namespace Quillet.Engine.Tests;

public sealed class ParticleTests
{
    [Fact]
    public void ConfettiBurstThrowsItsPiecesAndTheyAllLandWithinTheirLife()
    {
        var host = new HeadlessHost();
        // A fixed seed makes the burst the same on each run.
        host.Context.Random = new Random(7);
        var burst = host.Context.Scene.AddChild(new ConfettiBurst { Count = 40 });
        burst.Play();
        host.Step();
        Assert.Equal(40, burst.AliveCount);
        Assert.Equal(40, host.LastFrameDrawCalls); // one draw per piece
        host.StepSeconds(2.1f);
        Assert.False(burst.IsPlaying);
    }

    [Fact]
    public void TrailDropsDotsAlongTheWayOfAMovingNodeAndTheyFade()
    {
        var host = new HeadlessHost();
        var flyer = host.Context.Scene.AddChild(new Node());
        var trail = flyer.AddChild(new Trail { Spacing = 0.1f, Lifetime = 5f });
        host.Step();
        flyer.LocalMoveTo(new Vector2(1, 0), 0.5f).SetEase(Ease.Linear);
        host.StepSeconds(0.6f);
        // One unit at a spacing of 0.1 gives about ten dots, and the range leaves room for
        // rounding at the last one. The lifetime of 5 s keeps them alive until this count.
        Assert.InRange(trail.AliveCount, 9, 10);
        trail.Emitting = false;
        trail.Lifetime = 0.1f;
        // Six seconds outlast the old lifetime of 5 s too, so the result does not depend on which
        // lifetime the existing dots follow.
        host.StepSeconds(6f);
        Assert.Equal(0, trail.AliveCount);
    }
}
