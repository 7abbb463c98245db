using Quillet.Engine;
using Quillet.Shell;

namespace Quillet.Services;

/// <summary>
/// Listens to every line of the game's log from <see cref="Init"/> until it is destroyed, and
/// remembers the player id. Its reaction to a logged exception (log "Exception: " + the text,
/// then quit) stays switched off: the game logs failures and carries on, and quitting on every
/// caught error would turn recoverable faults into lost sessions.
/// </summary>
public sealed class CrashHandlerManager : SingletonManager<CrashHandlerManager>
{
    private LogListener? _listener;
    private Logger? _logger;

    /// <summary>The player id taken at <see cref="Init"/>; "NotLoggedIn" before.</summary>
    public string PlayerId { get; private set; } = "NotLoggedIn";

    /// <summary>Whether the reaction to exceptions is on. Nothing sets it.</summary>
    public bool ReactionEnabled { get; private set; }

    /// <summary>Subscribes to the game's log, records the player id and is ready.</summary>
    public override void Init()
    {
        _logger = ContextAccess.Require(this).Logger;
        if (_listener is null)
        {
            _listener = new LogListener(this);
            _logger.AddSink(_listener);
        }

        PlayerId = (FirebaseAuthManager.HasInstance ? FirebaseAuthManager.Instance.GetUserId() : null) ?? PlayerId;
        SetReady();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (_listener is not null)
        {
            _logger?.RemoveSink(_listener);
            _listener = null;
        }

        base.OnDestroy();
    }

    private void OnLogLine(LogLevel level, string message)
    {
        if (!ReactionEnabled || level != LogLevel.Error || !message.Contains("Exception", StringComparison.Ordinal))
        {
            return;
        }

        if (LogManager.HasInstance)
        {
            LogManager.Instance.Log("Exception: " + message);
        }

        Context?.System.Quit();
    }

    private sealed class LogListener(CrashHandlerManager owner) : ILogSink
    {
        public void Write(LogLevel level, string message) => owner.OnLogLine(level, message);
    }
}
