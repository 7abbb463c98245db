using Quillet.Engine;

namespace Quillet.Core;

/// <summary>
/// Base of every manager: a scene node with one shared instance per type in each game. The
/// instance resolves through the game current on this thread, so games can run side by side. A
/// manager does nothing until <see cref="Init"/> and says when its own start-up is complete with
/// <see cref="SetReady"/>.
/// </summary>
/// <typeparam name="T">The concrete manager type.</typeparam>
public abstract class SingletonManager<T> : Node
    where T : SingletonManager<T>
{
    private readonly List<Role> _roles = [];
    private readonly List<Action> _unsubscribers = [];
    private volatile bool _isReady;

    /// <summary>A manager, registered at once as the instance of the game current on this thread (a later one replaces an earlier one).</summary>
    protected SingletonManager(string? name = null)
        : base(name)
    {
        GameContext.Current?.Set((T)this);
    }

    /// <summary>The shared instance of <typeparamref name="T"/> in the game current on this thread.</summary>
    /// <exception cref="InvalidOperationException">No game is current, or it has no such manager.</exception>
    public static T Instance =>
        (GameContext.Current ?? throw new InvalidOperationException("No game is current on this thread; " + typeof(T).Name + " has no instance."))
        .Get<T>();

    /// <summary>The shared instance in the game current on this thread, or null when there is none (tests, partial scenes).</summary>
    public static T? InstanceOrNull => GameContext.Current?.Find<T>();

    /// <summary>Whether the game current on this thread has an instance of <typeparamref name="T"/>.</summary>
    public static bool HasInstance => InstanceOrNull is not null;

    /// <summary>The manager's own start-up, called by the start-up routine or by the feature that owns it.</summary>
    public abstract void Init();

    /// <summary>Whether <see cref="SetReady"/> was called; safe to poll from the main thread while another thread sets it.</summary>
    public bool IsReady() => _isReady;

    /// <summary>Marks the manager ready and writes "[&lt;qualified type name&gt;] init complete" to the debug log.</summary>
    public void SetReady()
    {
        _isReady = true;
        string line = "[" + GetType().FullName + "] init complete";
        if (Context is { } context)
        {
            context.Logger.Debug(line);
        }
        else
        {
            Log.Debug(line);
        }
    }

    /// <summary>
    /// Makes the manager found as <typeparamref name="TRole"/> as well: an interface a lower layer
    /// declares for what it needs of this manager. Call it from the constructor.
    /// </summary>
    protected void FoundAs<TRole>()
        where TRole : class
    {
        var self = (TRole)(object)this;
        var role = new Role(c => c.Find<TRole>() is null, c => c.Set(self), c => c.Remove(self));
        _roles.Add(role);
        if (GameContext.Current is { } context)
        {
            role.Register(context);
        }
    }

    /// <summary>Subscribes <paramref name="handler"/> to <paramref name="bus"/> for as long as this manager lives: destroying it unsubscribes.</summary>
    protected void Listen<TSignal>(SignalBus bus, Action<TSignal> handler)
        where TSignal : ISignal
    {
        ArgumentNullException.ThrowIfNull(bus);
        bus.Subscribe(handler);
        _unsubscribers.Add(() => bus.Unsubscribe(handler));
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        // A manager built before its game became current registers when it joins that game's scene.
        if (Context is not { } context)
        {
            return;
        }

        if (context.Find<T>() is null)
        {
            context.Set((T)this);
        }

        foreach (Role role in _roles)
        {
            if (role.IsFree(context))
            {
                role.Register(context);
            }
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        foreach (Action unsubscribe in _unsubscribers)
        {
            unsubscribe();
        }

        _unsubscribers.Clear();
        if (Context is not { } context)
        {
            return;
        }

        context.Remove((T)this);
        foreach (Role role in _roles)
        {
            role.Unregister(context);
        }
    }

    private sealed record Role(Func<GameContext, bool> IsFree, Action<GameContext> Register, Action<GameContext> Unregister);
}
