using Quillet.Platform.Social;

namespace Quillet.Platform.Fakes;

/// <summary>A social SDK that records calls, for tests; initialisation answers as scripted.</summary>
public sealed class RecordingSocialSdk : ISocialSdk
{
    private Action? _pendingInit;

    /// <inheritdoc/>
    public bool IsInitialized { get; set; }

    /// <summary>Whether <see cref="Init"/> succeeds.</summary>
    public bool InitSucceeds { get; set; } = true;

    /// <summary>When true, <see cref="Init"/> waits for <see cref="CompleteInit"/>.</summary>
    public bool DeferInit { get; set; }

    /// <summary>The hide callback handed over at initialisation.</summary>
    public Action<bool>? HideCallback { get; private set; }

    /// <summary>Number of app activations reported.</summary>
    public int Activations { get; private set; }

    /// <summary>The app events logged, in order.</summary>
    public List<(string Name, double? ValueToSum, IReadOnlyDictionary<string, object> Parameters)> Events { get; } = [];

    /// <inheritdoc/>
    public void Init(Action onInitialized, Action<bool> onHideGame)
    {
        HideCallback = onHideGame;
        _pendingInit = onInitialized;
        if (!DeferInit)
        {
            CompleteInit();
        }
    }

    /// <summary>Finishes a deferred initialisation.</summary>
    public void CompleteInit()
    {
        IsInitialized = InitSucceeds;
        Action? callback = _pendingInit;
        _pendingInit = null;
        callback?.Invoke();
    }

    /// <inheritdoc/>
    public void ActivateApp() => Activations++;

    /// <inheritdoc/>
    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object> parameters) =>
        Events.Add((name, valueToSum, new Dictionary<string, object>(parameters)));
}
