namespace Quillet.Platform.Social;

/// <summary>The social SDK: initialisation with callbacks, app activation and an app-event log.</summary>
public interface ISocialSdk
{
    /// <summary>True once the SDK finished its initialisation successfully.</summary>
    bool IsInitialized { get; }

    /// <summary>
    /// Starts initialisation. <paramref name="onInitialized"/> is called when it has finished
    /// (check <see cref="IsInitialized"/> for the outcome); <paramref name="onHideGame"/> is
    /// called with false when the SDK hides the game and with true when it shows it again.
    /// Callbacks may arrive on another thread.
    /// </summary>
    void Init(Action onInitialized, Action<bool> onHideGame);

    /// <summary>Reports that the app was activated.</summary>
    void ActivateApp();

    /// <summary>Logs an app event with a value to sum and named parameters.</summary>
    void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters);
}
