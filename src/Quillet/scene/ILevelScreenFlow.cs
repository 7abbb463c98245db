namespace Quillet.Scene;

/// <summary>The game flow with the level screen it drives, for the layers that act on that screen.</summary>
public interface ILevelScreenFlow : ILevelFlow
{
    /// <summary>The level screen.</summary>
    GameSceneController? GameSceneController { get; }
}
