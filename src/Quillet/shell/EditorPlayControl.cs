using Quillet.Engine;

namespace Quillet.Shell;

/// <summary>
/// Part of "MainScene": when the main scene starts without the loader having run (opened on its
/// own, as a tool might do), it sends the game to "LoadingScene". The flag lives per game.
/// </summary>
public sealed class EditorPlayControl : Node
{
    /// <summary>Creates the control.</summary>
    public EditorPlayControl()
        : base(nameof(EditorPlayControl))
    {
    }

    /// <summary>True from the loader's first step until the main scene's control starts.</summary>
    public static bool isStartedFromLoadingScene
    {
        get => GameContext.Current?.Find<StartFlag>()?.Value ?? false;
        set
        {
            GameContext context = GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread.");
            StartFlag flag = context.Find<StartFlag>() ?? new StartFlag();
            flag.Value = value;
            context.Set(flag);
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (!isStartedFromLoadingScene)
        {
            Log.Debug("[EditorPlayControl] MainScene was opened without the loader; loading LoadingScene.");
            GameContext context = Context ?? throw new InvalidOperationException("EditorPlayControl is not in a game.");
            context.LoadScene(new Node("Scene"));
            QuilletGame.Start(context);
        }

        isStartedFromLoadingScene = false;
    }

    private sealed class StartFlag
    {
        public bool Value { get; set; }
    }
}
