using System.Runtime.InteropServices;
using Quillet.Engine.Hosting;

namespace Quillet.Desktop;

/// <summary>
/// Every way out of the program writes what is still queued: SIGTERM, SIGINT and SIGHUP ask the
/// game loop to end (so the normal shutdown runs), and if the loop does not end within
/// <see cref="GraceSeconds"/> the queues are drained from here and the process exits; an
/// exception that ends the process drains them before it goes.
/// </summary>
internal sealed class ExitGuard : IDisposable
{
    /// <summary>How long the game loop has to end by itself after a signal.</summary>
    public const int GraceSeconds = 5;

    private readonly List<PosixSignalRegistration> _signals = [];
    private readonly Action _drain;
    private readonly UnhandledExceptionEventHandler _onUnhandled;

    /// <summary>Watches the exits of a game that quits through <paramref name="system"/> and drains with <paramref name="drain"/>.</summary>
    public ExitGuard(Func<ISystemServices?> system, Action drain)
    {
        _drain = drain;
        _onUnhandled = (_, e) =>
        {
            Console.Error.WriteLine("Quillet stopped on an error; saving what is queued first: " + e.ExceptionObject);
            _drain();
        };
        AppDomain.CurrentDomain.UnhandledException += _onUnhandled;
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            _signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The loop ends at its next frame and the program shuts down as after a window close.
                context.Cancel = true;
                system()?.Quit();
                _ = Task.Delay(TimeSpan.FromSeconds(GraceSeconds)).ContinueWith(_ =>
                {
                    _drain();
                    Environment.Exit(128 + SignalNumber(context.Signal));
                }, TaskScheduler.Default);
            }));
        }
    }

    /// <summary>Stops watching.</summary>
    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= _onUnhandled;
        foreach (PosixSignalRegistration registration in _signals)
        {
            registration.Dispose();
        }

        _signals.Clear();
    }

    private static int SignalNumber(PosixSignal signal) => signal switch
    {
        PosixSignal.SIGHUP => 1,
        PosixSignal.SIGINT => 2,
        _ => 15,
    };
}
