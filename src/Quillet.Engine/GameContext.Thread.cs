namespace Quillet.Engine;

/// <summary>
/// A game belongs to one thread: the one that made it. Its scene, services and frames are used
/// from there only; other threads hand work back through <see cref="MainThread"/>. With checks on
/// (debug builds, and every test run through the "Quillet.CheckGameThread" runtime switch) using
/// a game from another thread throws at once instead of racing the frame.
/// </summary>
public sealed partial class GameContext
{
    /// <summary>The runtime switch that turns the game-thread checks on in any build.</summary>
    public const string CheckGameThreadSwitch = "Quillet.CheckGameThread";

    private static readonly bool ChecksThread = ReadCheckSwitch();
    private static volatile Logger? _processLogger;

    private volatile int _gameThread = Environment.CurrentManagedThreadId;

    /// <summary>Whether this build checks that games are used from their own thread.</summary>
    public static bool ChecksGameThread => ChecksThread;

    /// <summary>
    /// The log of the game the process runs in its window, for threads where no game is current
    /// (a worker's log lines still reach the game's log file). Only logging falls back to it:
    /// <see cref="Current"/> never does.
    /// </summary>
    internal static Logger? ProcessLogger => _processLogger;

    /// <summary>Whether the calling thread is this game's thread.</summary>
    public bool IsGameThread => Environment.CurrentManagedThreadId == _gameThread;

    /// <summary>Makes this game's log the process's log (the windowed host does this) or clears it.</summary>
    public void SetAsProcessLogger(bool set)
    {
        if (set)
        {
            _processLogger = Logger;
        }
        else if (_processLogger == Logger)
        {
            _processLogger = null;
        }
    }

    /// <summary>
    /// Hands the game to the calling thread: from then on the game is used from there only. For a
    /// host that starts the game on one thread and runs it on another; the thread that had it must
    /// have stopped using it (the host joins it first).
    /// </summary>
    public void MoveToCallingThread() => _gameThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Hands the game to the calling thread and makes it current there, for the one use that must
    /// leave the game thread: writing what is queued when that thread is stuck or gone and the
    /// process is about to end. From then on the old thread may no longer use the game.
    /// </summary>
    public CurrentScope TakeOverForShutdown()
    {
        _gameThread = Environment.CurrentManagedThreadId;
        var previous = _current;
        _current = this;
        return new CurrentScope(previous);
    }

    private void CheckThread()
    {
        if (ChecksThread && !IsGameThread)
        {
            throw new InvalidOperationException(
                $"This game runs on thread {_gameThread} and was used from thread {Environment.CurrentManagedThreadId}; post the work to its MainThread queue instead.");
        }
    }

    private static bool ReadCheckSwitch()
    {
#if DEBUG
        const bool byDefault = true;
#else
        const bool byDefault = false;
#endif
        return AppContext.TryGetSwitch(CheckGameThreadSwitch, out var on) ? on : byDefault;
    }
}
