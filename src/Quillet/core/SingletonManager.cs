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

    /// <inheritdoc/>
    protected override void Awake()
    {
        // A manager built before its game became current registers when it joins that game's scene.
        if (Context is { } context && context.Find<T>() is null)
        {
            context.Set((T)this);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy() => Context?.Remove((T)this);
}
