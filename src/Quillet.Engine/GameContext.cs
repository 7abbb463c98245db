using System.Numerics;
using Quillet.Engine.Audio;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Input;
using Quillet.Engine.Rendering;
using Quillet.Engine.Storage;
using Quillet.Engine.Tweens;
using Quillet.Engine.UI;

namespace Quillet.Engine;

/// <summary>
/// One running game: its scene tree, its engine services and a registry of the game's own
/// services by type (managers register themselves with <see cref="Set{T}"/>). The game that is
/// current on a thread (<see cref="Current"/>) is what static helpers such as <see cref="Log"/>
/// and the game's manager instances resolve through, so several games can run side by side.
/// </summary>
public sealed partial class GameContext
{
    [ThreadStatic]
    private static GameContext? _current;

    private readonly Dictionary<Type, object> _services = [];
    private readonly SceneRoot _root;
    private readonly Node _persistent;
    private Node _scene;

    /// <summary>A game over a clock; every other service starts with a headless default and can be replaced before use.</summary>
    public GameContext(IClock clock, string? contentRoot = null)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Routines = new RoutineScheduler(clock);
        Resources = new ResourceLoader(contentRoot);
        _root = new SceneRoot();
        _root.AttachAsSceneRoot(this);
        Camera = _root.AddChild(new Camera());
        _persistent = _root.AddChild(new Node("Persistent"));
        _scene = _root.AddChild(new Node("Scene"));
        _hitTest = HitTest;
    }

    /// <summary>The game current on this thread, if any (none on a thread that made no game current).</summary>
    public static GameContext? Current => _current;

    /// <summary>Makes this game current on this thread (its own) until the returned scope is disposed.</summary>
    public CurrentScope MakeCurrent()
    {
        CheckThread();
        var previous = _current;
        _current = this;
        return new CurrentScope(previous);
    }

    /// <summary>The frame clock.</summary>
    public IClock Clock { get; }

    /// <summary>This frame's input.</summary>
    public InputState Input { get; } = new();

    /// <summary>The game's log.</summary>
    public Logger Logger { get; } = new();

    /// <summary>Callbacks from other threads, run at the start of a frame.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The game's random source.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Running tweens.</summary>
    public TweenManager Tweens { get; } = new();

    /// <summary>Running routines.</summary>
    public RoutineScheduler Routines { get; }

    /// <summary>Content by resource path.</summary>
    public ResourceLoader Resources { get; set; }

    /// <summary>The device's preferences.</summary>
    public IPreferenceStore Preferences { get; set; } = new MemoryPreferenceStore();

    /// <summary>Sound output.</summary>
    public IAudio Audio { get; set; } = new SilentAudio();

    /// <summary>Clipboard, links, quitting, language, pictures.</summary>
    public ISystemServices System { get; set; } = new HeadlessSystemServices();

    /// <summary>The font labels use when they name none.</summary>
    public Font? DefaultFont { get; set; }

    /// <summary>
    /// How much larger than authored labels draw their text (1 = as authored), for players who
    /// want larger text. A label grows only as far as its own rectangle holds the text, never
    /// below its authored size, so a layout that fits at 1 still fits.
    /// </summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The main camera.</summary>
    public Camera Camera { get; }

    /// <summary>The root of the tree (camera, persistent nodes, the current scene).</summary>
    public Node Root => _root;

    /// <summary>Nodes that survive scene loads (managers).</summary>
    public Node Persistent => _persistent;

    /// <summary>The current scene's node; replaced by <see cref="LoadScene"/>.</summary>
    public Node Scene => _scene;

    /// <summary>Registers a service (a manager, a platform layer) under its type.</summary>
    public void Set<T>(T service) where T : class
    {
        CheckThread();
        _services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));
    }

    /// <summary>The service registered under a type; throws when there is none.</summary>
    public T Get<T>() where T : class =>
        TryGet<T>(out var s) ? s : throw new InvalidOperationException($"No {typeof(T).Name} is registered in this game.");

    /// <summary>The service registered under a type, if any.</summary>
    public bool TryGet<T>(out T service) where T : class
    {
        CheckThread();
        if (_services.TryGetValue(typeof(T), out var o))
        {
            service = (T)o;
            return true;
        }
        service = null!;
        return false;
    }

    /// <summary>The service registered under a type, or null.</summary>
    public T? Find<T>() where T : class
    {
        CheckThread();
        return _services.TryGetValue(typeof(T), out var o) ? (T)o : null;
    }

    /// <summary>Removes the service of a type (only if it is <paramref name="service"/> when given).</summary>
    public bool Remove<T>(T? service = null) where T : class
    {
        CheckThread();
        if (service is not null && (!_services.TryGetValue(typeof(T), out var o) || o != service))
        {
            return false;
        }
        return _services.Remove(typeof(T));
    }

    /// <summary>Replaces the current scene: the old scene node is destroyed with everything under it.</summary>
    public Node LoadScene(Node scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        CheckThread();
        var old = _scene;
        _scene = scene;
        old.Destroy();
        _pointer.Reset();
        _root.AddChild(scene);
        return scene;
    }

    /// <summary>Hit testing: the front-most live pointer target under a world point.</summary>
    public Node? HitTest(Vector2 world)
    {
        RebuildListsIfNeeded();
        for (var i = _render.Count - 1; i >= 0; i--)
        {
            var e = _render[i];
            var n = e.Node;
            if (!n.RaycastTarget || !n.IsLive)
            {
                continue;
            }
            if (e.Clip is { } clip && !clip.ClipContains(world))
            {
                continue;
            }
            if (n.ContainsWorldPoint(world))
            {
                return n;
            }
        }
        return null;
    }

    /// <summary>The front-most node under the pointer.</summary>
    public Node? Hovered => _pointer.Hovered;

    /// <summary>Restores the previously current game when disposed.</summary>
    public readonly struct CurrentScope(GameContext? previous) : IDisposable
    {
        /// <inheritdoc/>
        public void Dispose() => _current = previous;
    }
}
