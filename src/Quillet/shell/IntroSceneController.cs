using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>The home screen.</summary>
public sealed class IntroSceneController : Node
{
    /// <summary>A home screen node.</summary>
    public IntroSceneController()
        : base(nameof(IntroSceneController))
    {
    }

    /// <summary>Makes the screen's buttons usable again.</summary>
    public void Init()
    {
    }

    /// <summary>Refreshes and shows the screen.</summary>
    public void Show() => Active = true;

    /// <summary>Hides the screen.</summary>
    public void Hide() => Active = false;

    /// <summary>Does nothing: the screen keeps no state.</summary>
    public void Clear()
    {
    }

    /// <summary>The entry animation.</summary>
    public void AnimateInit()
    {
    }
}
