namespace Quillet.Data;

/// <summary>The four one-time tutorials.</summary>
public enum TutorialType
{
    /// <summary>Swiping a word on the wheel.</summary>
    Swipe = 0,

    /// <summary>The hint booster.</summary>
    Hint = 1,

    /// <summary>The dart booster.</summary>
    Dart = 2,

    /// <summary>The multiple-hint booster.</summary>
    MultipleHint = 3,
}
