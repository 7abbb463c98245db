using Quillet.Engine;
using Quillet.Text;

namespace Quillet.Scene;

/// <summary>The level screen's parts as built by <see cref="GameScreenBuilder"/>.</summary>
public sealed record GameScreen(
    GameSceneController Controller,
    GameUI GameUI,
    BoardController Board,
    LetterSwipeController Wheel,
    SwipeArea SwipeArea,
    ResultsUI Results,
    TweenManager Flights,
    BackgroundController Background,
    CoinCounter Coins);
