namespace Quillet.Scene;

/// <summary>The tutorials as the level screen drives them.</summary>
public interface ILevelTutorials
{
    /// <summary>A swipe on the wheel began.</summary>
    void OnSelectionStarted();

    /// <summary>A swipe on the wheel ended.</summary>
    void OnSelectionEnded();

    /// <summary>The level screen is left with a tutorial showing: it is put away unfinished.</summary>
    void AbandonTutorial();
}
