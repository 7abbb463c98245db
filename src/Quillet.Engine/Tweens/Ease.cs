namespace Quillet.Engine.Tweens;

/// <summary>Easing functions by their standard names.</summary>
public enum Ease
{
    /// <summary>The facility's default (<see cref="OutQuad"/>).</summary>
    Default = 0,
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Sine, slow start.</summary>
    InSine,
    /// <summary>Sine, slow end.</summary>
    OutSine,
    /// <summary>Sine, slow start and end.</summary>
    InOutSine,
    /// <summary>Quadratic, slow start.</summary>
    InQuad,
    /// <summary>Quadratic, slow end.</summary>
    OutQuad,
    /// <summary>Quadratic, slow start and end.</summary>
    InOutQuad,
    /// <summary>Cubic, slow start.</summary>
    InCubic,
    /// <summary>Cubic, slow end.</summary>
    OutCubic,
    /// <summary>Cubic, slow start and end.</summary>
    InOutCubic,
    /// <summary>Pulls back before moving.</summary>
    InBack,
    /// <summary>Overshoots, then settles.</summary>
    OutBack,
    /// <summary>Pulls back and overshoots.</summary>
    InOutBack,
}
