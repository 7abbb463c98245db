namespace Quillet.Engine.Tweens;

/// <summary>How a looping tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart = 0,
    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo = 1,
}
