using Quillet.Engine;
using Quillet.Level;

namespace Quillet.Scene;

/// <summary>
/// The level screen. This part prepares a level for play; the board, the wheel and the flights
/// are drawn by the presentation parts.
/// </summary>
public sealed partial class GameSceneController : Node
{
    /// <summary>A level screen node.</summary>
    public GameSceneController()
        : base(nameof(GameSceneController))
    {
    }

    /// <summary>Prepares the screen for a level.</summary>
    public void Init(LevelModel levelModel) => ResetWordSelection(levelModel);

    /// <summary>Shows the level and runs onCompleteCallback when it is playable.</summary>
    public void AnimateShow(Action onCompleteCallback)
    {
        Active = true;
        onCompleteCallback();
    }

    /// <summary>Empties the screen for the next level.</summary>
    public void Clear()
    {
    }

    /// <summary>Hides the screen.</summary>
    public void Hide() => Active = false;
}
