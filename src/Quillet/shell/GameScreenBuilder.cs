using System.Numerics;
using Quillet.Engine;
using Quillet.Text;

namespace Quillet.Shell;

/// <summary>
/// Builds the level screen under a parent: the background, the board between its markers, the
/// wheel in its area, the top bar, the results screen, the reward flights and the picture and
/// material tables, and wires their references. Parts a game already has are reused.
/// </summary>
public static class GameScreenBuilder
{
    /// <summary>World height of the wheel area's centre.</summary>
    public const float WheelY = -2.95f;

    /// <summary>Builds the screen and returns its parts; the controller is registered in the game.</summary>
    public static GameScreen Build(Node parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var ctx = parent.Context ?? GameContext.Current ?? throw new InvalidOperationException("The level screen needs a game.");

        if (ctx.Find<SpriteReferences>() is null)
        {
            var refs = parent.AddChild(new SpriteReferences());
            ctx.Set(refs);
            refs.Load();
        }
        if (ctx.Find<MaterialReferences>() is null)
        {
            ctx.Set(parent.AddChild(new MaterialReferences()));
        }
        var background = ctx.Find<BackgroundController>() ?? parent.AddChild(new BackgroundController());
        ctx.Set(background);
        // Sound managers the start-up has not made are made and started here, so the screen is never mute.
        if (ctx.Find<AudioManager>() is null)
        {
            var audio = parent.AddChild(new AudioManager());
            ctx.Set(audio);
            audio.Init();
        }
        if (ctx.Find<MusicManager>() is null)
        {
            var music = ctx.Persistent.AddChild(new MusicManager());
            ctx.Set(music);
            music.Init();
        }
        if (ctx.Find<AmbientSoundManager>() is null)
        {
            var ambient = ctx.Persistent.AddChild(new AmbientSoundManager());
            ctx.Set(ambient);
            ambient.Init();
        }

        var controller = parent.AddChild(new GameSceneController());
        ctx.Set(controller);

        var container = controller.AddChild(new Node("GameContainer"));
        var board = container.AddChild(new BoardController());
        var top = controller.AddChild(new Node("BoardTopLimit") { LocalPosition = new Vector2(0f, 3.75f) });
        var bottom = controller.AddChild(new Node("BoardBottomLimit") { LocalPosition = new Vector2(0f, -0.35f) });
        board.boardTopLimit = top;
        board.boardBottomLimit = bottom;

        var wheel = new LetterSwipeController();
        var wheelColumn = controller.AddChild(new Node("WheelColumn"));
        var area = wheelColumn.AddChild(new SwipeArea(wheel) { LocalPosition = new Vector2(0f, WheelY) });
        ctx.Set(wheel);
        controller.AddChild(new BoardWordFocus(controller, board, wheel));

        var ui = controller.AddChild(new GameUI(wheel));
        var coins = ui.AddChild(new CoinCounter { LocalPosition = new Vector2(1.95f, 4.42f) });
        var results = controller.AddChild(new ResultsUI());
        var flightRoot = controller.AddChild(new Node("FlightRoot"));

        var flights = ctx.Find<TweenManager>();
        if (flights is null)
        {
            flights = parent.AddChild(new TweenManager());
            ctx.Set(flights);
            flights.Init();
        }
        flights.CoinTarget ??= coins;
        flights.WisdomTargetResults ??= results.wisdomRT;

        controller.GameUI = ui;
        controller.GameContainer = container;
        controller.BoardController = board;
        controller.LetterSwipeController = wheel;
        controller.SwipeArea = area;
        controller.ResultsUI = results;
        BoosterButtonsBuilder.Build(controller, ui.WheelSide);
        ShareHelpButtonBuilder.Build(controller, ui.WheelSide);
        EventHudsBuilder.Build(controller, container);
        ctx.Set(ui.AddChild(new BoosterTutorialUI(controller)));
        // Between the board and the wheel, moving with the wheel in landscape.
        ui.WheelSide.AddChild(new KeyboardHint { LocalPosition = new Vector2(0f, -0.8f) });
        controller.FlightRoot = flightRoot;
        controller.AddChild(new LevelScreenLayout(board, container, bottom, wheelColumn, area, ui, coins, wheel, results));
        results.Active = false;
        return new GameScreen(controller, ui, board, wheel, area, results, flights, background, coins);
    }
}
