namespace Quillet.Engine.Tweens;

/// <summary>A tween that only waits and calls back (delayed calls, intervals).</summary>
public sealed class CallbackTween : Tween
{
    internal CallbackTween(float delay)
    {
        Delay = delay;
    }

    /// <inheritdoc/>
    protected override void Apply(float eased, float runTime) { }
}
