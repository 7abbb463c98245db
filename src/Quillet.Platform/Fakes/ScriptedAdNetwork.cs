using Quillet.Platform.Ads;

namespace Quillet.Platform.Fakes;

/// <summary>
/// An ad network for tests: initialisation and loads finish when the test says so (or at once
/// with <see cref="LoadAtOnce"/>), and the test raises rewards and closes.
/// </summary>
public sealed class ScriptedAdNetwork : IAdNetwork
{
    private Action? _initialized;

    /// <summary>Every advert created, in order.</summary>
    public List<ScriptedAd> Created { get; } = [];

    /// <summary>When true, loads finish at once and succeed unless their kind is in <see cref="FailingKinds"/>.</summary>
    public bool LoadAtOnce { get; set; } = true;

    /// <summary>Kinds whose loads fail.</summary>
    public HashSet<AdKind> FailingKinds { get; } = [];

    /// <summary>Whether <see cref="Initialize"/> was called.</summary>
    public bool InitializeCalled { get; private set; }

    /// <inheritdoc />
    public void Initialize(Action initialized)
    {
        InitializeCalled = true;
        _initialized = initialized;
    }

    /// <summary>Runs the initialisation callback, on the calling thread or on a new one.</summary>
    public void CompleteInitialization(bool onOtherThread = false)
    {
        Action callback = _initialized ?? throw new InvalidOperationException("Initialize was not called.");
        _initialized = null;
        if (onOtherThread)
        {
            var thread = new Thread(() => callback());
            thread.Start();
            thread.Join();
        }
        else
        {
            callback();
        }
    }

    /// <inheritdoc />
    public IAd Create(AdKind kind, string unitId)
    {
        var ad = new ScriptedAd(this, kind, unitId);
        Created.Add(ad);
        return ad;
    }

    /// <summary>The adverts of a kind, in order of creation.</summary>
    public List<ScriptedAd> OfKind(AdKind kind) => Created.FindAll(a => a.Kind == kind);
}
