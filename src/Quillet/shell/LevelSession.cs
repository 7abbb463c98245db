namespace Quillet.Shell;

/// <summary>A game that is only the level screen, as <see cref="GameComposition.ComposeLevelSession"/> built it.</summary>
public sealed record LevelSession(
    DataManager Data,
    GameStateManager Flow,
    PopupManager Popups,
    IntroSceneController Intro,
    GameSceneController Controller,
    GameScreen? Screen);
