namespace Quillet.Data;

/// <summary>Which tutorials were completed.</summary>
public sealed class TutorialData
{
    /// <summary>The swipe tutorial.</summary>
    public bool swipe;

    /// <summary>The hint tutorial.</summary>
    public bool hint;

    /// <summary>The dart tutorial.</summary>
    public bool dart;

    /// <summary>The multiple-hint tutorial.</summary>
    public bool multipleHint;
}
