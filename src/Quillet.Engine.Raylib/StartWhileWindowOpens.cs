namespace Quillet.Engine.Raylib;

/// <summary>
/// Starts the game on a thread of its own while the main thread opens the window, which takes a
/// few hundred milliseconds of the graphics driver's time and none of the game's. The game runs
/// undrawn frames meanwhile, so its start-up routine goes on; once the window is
/// open, <see cref="Join"/> waits for the frame under way and the main thread runs every frame
/// from then on. The game is only ever run by one thread at a time, and nothing of the window,
/// input or drawing is touched from the start thread.
/// </summary>
internal sealed class StartWhileWindowOpens
{
    private readonly ManualResetEventSlim _windowOpen = new();
    private readonly Thread _thread;
    private readonly GameContext _context;
    private Exception? _failure;

    // Undrawn frames cost only the game's own work: they follow each other closely, so a step of
    // the start-up that waits for another thread goes on as soon as that thread is done.
    private static readonly TimeSpan PauseBetweenFrames = TimeSpan.FromMilliseconds(1);

    private StartWhileWindowOpens(GameContext context, Action<GameContext> start, bool runFrames)
    {
        _context = context;
        _thread = new Thread(() => Run(context, start, runFrames))
        {
            Name = "Game start",
            IsBackground = true,
        };
    }

    /// <summary>Frames the game ran before the main thread took over.</summary>
    public int FramesRun { get; private set; }

    /// <summary>
    /// Begins <paramref name="start"/> on the start thread; with <paramref name="runFrames"/>,
    /// frames follow until <see cref="Join"/>.
    /// </summary>
    public static StartWhileWindowOpens Begin(GameContext context, Action<GameContext> start, bool runFrames)
    {
        var early = new StartWhileWindowOpens(context, start, runFrames);
        early._thread.Start();
        return early;
    }

    /// <summary>
    /// The window is open: waits for the start, or the frame under way, to end, and hands the game
    /// to the calling thread. What the start threw is thrown here.
    /// </summary>
    public void Join()
    {
        _windowOpen.Set();
        _thread.Join();
        _windowOpen.Dispose();
        _context.MoveToCallingThread();
        if (_failure is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(_failure);
        }
    }

    private void Run(GameContext context, Action<GameContext> start, bool runFrames)
    {
        try
        {
            context.MoveToCallingThread();
            using (context.MakeCurrent())
            {
                start(context);
                while (runFrames && !_windowOpen.IsSet && !context.System.QuitRequested)
                {
                    context.RunFrame(null);
                    FramesRun++;
                    _windowOpen.Wait(PauseBetweenFrames);
                }
            }
        }
        catch (Exception error)
        {
            _failure = error;
        }
    }
}
