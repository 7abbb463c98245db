using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Text;

/// <summary>The background picture behind every screen.</summary>
public sealed class BackgroundController : Node
{
    /// <summary>A background node.</summary>
    public BackgroundController()
        : base(nameof(BackgroundController))
    {
    }

    /// <summary>Shows the home screen's background at once.</summary>
    public void SetMainBackgroundImmediate()
    {
    }

    /// <summary>Changes to the home screen's background, then runs completeCallback.</summary>
    public void SetMainBackground(Action completeCallback) => completeCallback();

    /// <summary>Changes to the background of a level, then runs completeCallback.</summary>
    public void SetLevelBackground(GameMode gameMode, int levelNo, Action completeCallback)
    {
        _ = (gameMode, levelNo);
        completeCallback();
    }
}
