using System.Numerics;

namespace Quillet.Engine.Tweens;

/// <summary>Fluent settings of tweens and the tweens of a node's transform and opacity.</summary>
public static class TweenExtensions
{
    /// <summary>Sets the easing.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.Curve = null;
        return tween;
    }

    /// <summary>Eases along an authored curve over 0..1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Waits before starting.</summary>
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Repeats: <paramref name="loops"/> runs in total (-1 forever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops == 0 ? 1 : loops;
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Plays <paramref name="speed"/> times as fast as authored (above 0; 1 as authored).</summary>
    public static T SetSpeed<T>(this T tween, float speed) where T : Tween
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(speed);
        tween.Speed = speed;
        return tween;
    }

    /// <summary>Runs in unscaled (real) time when true.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    /// <summary>Treats the duration as a speed in units per second (for free-standing tweens; a sequence needs durations).</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true) where T : Tween
    {
        tween.IsSpeedBased = speedBased;
        return tween;
    }

    /// <summary>Sets what the tween changes (for <see cref="TweenManager.KillTarget"/>).</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Sets an identifier (for <see cref="TweenManager.KillId"/>).</summary>
    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Runs when the delay is over and the tween starts.</summary>
    public static T OnStart<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnStart(action);
        return tween;
    }

    /// <summary>Runs after every change of value.</summary>
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnUpdate(action);
        return tween;
    }

    /// <summary>Runs once when the tween reaches its end (or is killed with completion).</summary>
    public static T OnComplete<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnComplete(action);
        return tween;
    }

    /// <summary>Runs once when the tween is killed without completing.</summary>
    public static T OnKill<T>(this T tween, Action action) where T : Tween
    {
        tween.AddOnKill(action);
        return tween;
    }

    /// <summary>Moves the node's world position.</summary>
    public static PropertyTween<Vector2> MoveTo(this Node node, Vector2 world, float duration) =>
        Tweens(node).To(() => node.WorldPosition, v => node.WorldPosition = v, world, duration).SetTarget(node);

    /// <summary>
    /// Moves the node's world position to where <paramref name="target"/> is at each step, from
    /// where the node is when the move begins: it arrives even when the target moves meanwhile
    /// (a window turned mid-flight lays the screen out anew).
    /// </summary>
    public static PropertyTween<float> MoveTo(this Node node, Node target, float duration) =>
        MoveTowards(node, target, duration, static (from, to, p, _) => Vector2.Lerp(from, to, p));

    /// <summary>Moves the node's world x only, to where <paramref name="target"/> is at each step.</summary>
    public static PropertyTween<float> MoveX(this Node node, Node target, float duration) =>
        MoveTowards(node, target, duration, static (from, to, p, now) => now with { X = float.Lerp(from.X, to.X, p) });

    /// <summary>Moves the node's world y only, to where <paramref name="target"/> is at each step.</summary>
    public static PropertyTween<float> MoveY(this Node node, Node target, float duration) =>
        MoveTowards(node, target, duration, static (from, to, p, now) => now with { Y = float.Lerp(from.Y, to.Y, p) });

    // Eases a progress from 0 to 1 and places the node by it, between where it was when the move
    // began and where the target is now.
    private static PropertyTween<float> MoveTowards(Node node, Node target, float duration, Func<Vector2, Vector2, float, Vector2, Vector2> place)
    {
        ArgumentNullException.ThrowIfNull(target);
        Vector2? from = null;
        float progress = 0f;
        return Tweens(node).To(() => progress, p =>
        {
            progress = p;
            from ??= node.WorldPosition;
            node.WorldPosition = place(from.Value, target.WorldPosition, p, node.WorldPosition);
        }, 1f, duration).SetTarget(node);
    }

    /// <summary>Moves the node's world x only.</summary>
    public static PropertyTween<float> MoveX(this Node node, float worldX, float duration) =>
        Tweens(node).To(() => node.WorldPosition.X, v => node.WorldPosition = new Vector2(v, node.WorldPosition.Y), worldX, duration).SetTarget(node);

    /// <summary>Moves the node's world y only.</summary>
    public static PropertyTween<float> MoveY(this Node node, float worldY, float duration) =>
        Tweens(node).To(() => node.WorldPosition.Y, v => node.WorldPosition = new Vector2(node.WorldPosition.X, v), worldY, duration).SetTarget(node);

    /// <summary>Moves the node's local position.</summary>
    public static PropertyTween<Vector2> LocalMoveTo(this Node node, Vector2 local, float duration) =>
        Tweens(node).To(() => node.LocalPosition, v => node.LocalPosition = v, local, duration).SetTarget(node);

    /// <summary>Moves the node's local x only.</summary>
    public static PropertyTween<float> LocalMoveX(this Node node, float x, float duration) =>
        Tweens(node).To(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, duration).SetTarget(node);

    /// <summary>Moves the node's local y only.</summary>
    public static PropertyTween<float> LocalMoveY(this Node node, float y, float duration) =>
        Tweens(node).To(() => node.LocalPosition.Y, v => node.LocalPosition = node.LocalPosition with { Y = v }, y, duration).SetTarget(node);

    /// <summary>Scales the node uniformly.</summary>
    public static PropertyTween<Vector2> ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector2(scale), duration);

    /// <summary>Scales the node.</summary>
    public static PropertyTween<Vector2> ScaleTo(this Node node, Vector2 scale, float duration) =>
        Tweens(node).To(() => node.LocalScale, v => node.LocalScale = v, scale, duration).SetTarget(node);

    /// <summary>Rotates the node's local rotation (degrees).</summary>
    public static PropertyTween<float> RotateTo(this Node node, float degrees, float duration) =>
        Tweens(node).To(() => node.LocalRotation, v => node.LocalRotation = v, degrees, duration).SetTarget(node);

    /// <summary>Fades the node's group <see cref="Node.Alpha"/>.</summary>
    public static PropertyTween<float> FadeTo(this Node node, float alpha, float duration) =>
        Tweens(node).To(() => node.Alpha, v => node.Alpha = v, alpha, duration).SetTarget(node);

    /// <summary>Kills the node's tweens.</summary>
    public static int KillTweens(this Node node, bool complete = false) => node.Context?.Tweens.KillTarget(node, complete) ?? 0;

    internal static TweenManager Tweens(Node node) =>
        (node.Context ?? throw new InvalidOperationException($"\"{node.Name}\" is not in a game and no game is current on this thread.")).Tweens;
}
