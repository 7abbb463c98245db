using Quillet.Engine;

namespace Quillet.Core;

/// <summary>
/// Hands the completion of a platform task to the game's main thread: the task may finish on
/// any thread, the handler runs at the start of a frame, where all game state lives.
/// </summary>
internal static class MainThreadContinuation
{
    /// <summary>Runs <paramref name="handler"/> on the game's main thread once <paramref name="task"/> has finished.</summary>
    public static void ThenOnMainThread<T>(this Task<T> task, GameContext context, Action<Task<T>> handler)
    {
        if (task.IsCompleted && GameContext.Current == context)
        {
            // Answered at once (a cached value, a desktop service with nothing to ask) and
            // already on the main thread: no need to wait for the next frame.
            handler(task);
            return;
        }

        if (task.IsCompleted)
        {
            context.MainThread.Post(() => handler(task));
            return;
        }

        task.ContinueWith(
            done => context.MainThread.Post(() => handler(done)),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Writes the failure of a fire-and-forget task to the game's log (from whatever thread it ends on).</summary>
    public static void LogFailure(this Task task, Logger logger, string what) =>
        task.ContinueWith(
            failed => logger.Error($"{what}: {failed.Exception?.GetBaseException().Message ?? "cancelled"}"),
            CancellationToken.None,
            TaskContinuationOptions.NotOnRanToCompletion,
            TaskScheduler.Default);
}
