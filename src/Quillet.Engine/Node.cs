using System.Collections;

namespace Quillet.Engine;

/// <summary>
/// A scene-graph node: a transform with a parent and children, an active flag and lifecycle
/// hooks. Components of the game are subclasses. Hooks run only while the node is inside a
/// game's scene and active in the hierarchy, in this order: <see cref="Awake"/> (once),
/// <see cref="OnEnable"/>, <see cref="Start"/> (once, before the first <see cref="Update"/>),
/// <see cref="Update"/> (every frame), <see cref="OnDisable"/>, <see cref="OnDestroy"/>.
/// Enabling and disabling walk the subtree parent first.
/// </summary>
public partial class Node
{
    private readonly List<Node> _children = [];
    private Node? _parent;
    private GameContext? _context;
    private bool _active = true;
    private bool _live;
    private bool _awoken;
    private bool _started;
    private bool _destroyed;
    private int _sortingOrder;

    /// <summary>A node with an optional name.</summary>
    public Node(string? name = null)
    {
        Name = name ?? GetType().Name;
    }

    /// <summary>The node's name, used by <see cref="FindChild"/> and in logs.</summary>
    public string Name { get; set; }

    /// <summary>The parent, or null for a detached node or the scene root.</summary>
    public Node? Parent => _parent;

    /// <summary>The children in tree (and default draw) order.</summary>
    public IReadOnlyList<Node> Children => _children;

    /// <summary>The position among the parent's children.</summary>
    public int SiblingIndex => _parent is null ? 0 : _parent._children.IndexOf(this);

    /// <summary>The game whose scene holds this node; the thread's current game when detached.</summary>
    public GameContext? Context => _context ?? GameContext.Current;

    /// <summary>The node's own active flag.</summary>
    public bool Active
    {
        get => _active;
        set => SetActive(value);
    }

    /// <summary>Active and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n._parent)
            {
                if (!n._active)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>Whether the node is in a running scene and active in the hierarchy (its hooks run).</summary>
    public bool IsLive => _live;

    /// <summary>Whether <see cref="Destroy"/> has been called.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>
    /// Draw order relative to the parent: a node draws at its parent's order plus its own, and
    /// nodes with equal order draw in tree order. Hit testing uses the reverse of that order.
    /// </summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                _context?.MarkSceneChanged();
            }
        }
    }

    /// <summary>The summed sorting order of this node and its ancestors.</summary>
    public int EffectiveSortingOrder
    {
        get
        {
            var s = 0;
            for (var n = this; n is not null; n = n._parent)
            {
                s += n._sortingOrder;
            }
            return s;
        }
    }

    /// <summary>Sets the active flag, running enable/disable hooks on the subtree as needed.</summary>
    public void SetActive(bool active)
    {
        if (_active == active)
        {
            return;
        }
        _active = active;
        _context?.MarkSceneChanged();
        RefreshLive();
    }

    /// <summary>Adds a child at the end (or moves it here from another parent; a child already here keeps its place).</summary>
    public T AddChild<T>(T child, bool keepWorldPosition = false) where T : Node
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this, keepWorldPosition);
        return child;
    }

    /// <summary>
    /// Moves this node under another parent (null detaches it). With
    /// <paramref name="keepWorldPosition"/> the world position, rotation and scale are kept.
    /// </summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        ObjectDisposedException.ThrowIf(_destroyed, this);
        if (parent == _parent)
        {
            return;
        }
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot put \"{Name}\" under its own descendant.");
            }
        }
        var world = keepWorldPosition ? WorldMatrix : default;
        _parent?._children.Remove(this);
        _context?.MarkSceneChanged();
        _parent = parent;
        parent?._children.Add(this);
        SetContextRecursive(parent?._context);
        _context?.MarkSceneChanged();
        if (keepWorldPosition)
        {
            SetWorldMatrix(world);
        }
        else
        {
            MarkWorldDirty();
        }
        RefreshLive();
    }

    /// <summary>Moves the node to a position among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        _context?.MarkSceneChanged();
    }

    /// <summary>Moves the node behind its siblings (drawn first).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves the node in front of its siblings (drawn last).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A direct child by name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name)
            {
                return c;
            }
        }
        return null;
    }

    /// <summary>The first node of type T in this subtree (self included, depth first), or null.</summary>
    public T? Find<T>() where T : class
    {
        if (this is T self)
        {
            return self;
        }
        foreach (var c in _children)
        {
            var f = c.Find<T>();
            if (f is not null)
            {
                return f;
            }
        }
        return null;
    }

    /// <summary>Every node of type T in this subtree (self included), in tree order.</summary>
    public List<T> FindAll<T>(List<T>? into = null) where T : class
    {
        into ??= [];
        if (this is T self)
        {
            into.Add(self);
        }
        foreach (var c in _children)
        {
            c.FindAll(into);
        }
        return into;
    }

    /// <summary>The nearest node of type T among this node and its ancestors, or null.</summary>
    public T? FindInParents<T>() where T : class
    {
        for (var n = this; n is not null; n = n._parent)
        {
            if (n is T t)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Destroys every child (children are removed and destroyed, this node stays).</summary>
    public void DestroyChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            if (i < _children.Count)
            {
                _children[i].Destroy();
            }
        }
    }

    /// <summary>
    /// Destroys the node and its subtree: <see cref="OnDisable"/> on live nodes, then
    /// <see cref="OnDestroy"/> on nodes that had been awoken; tweens and routines owned by them
    /// stop; the node is detached. A destroyed node cannot be reused.
    /// </summary>
    public void Destroy()
    {
        if (_destroyed)
        {
            return;
        }
        var ctx = Context;
        DisableForDestroy();
        DestroyRecursive(ctx);
        if (_parent is not null)
        {
            _parent._children.Remove(this);
            _parent = null;
        }
        _context?.MarkSceneChanged();
        SetContextRecursive(null);
    }

    /// <summary>Starts a routine owned by this node (stopped when the node is disabled or destroyed).</summary>
    public Routine StartRoutine(IEnumerator routine) => RequireContext().Routines.Start(this, routine);

    /// <summary>Stops every routine owned by this node.</summary>
    public void StopAllRoutines() => Context?.Routines.StopAll(this);

    /// <summary>Called once, the first time the node becomes live.</summary>
    protected virtual void Awake() { }

    /// <summary>Called each time the node becomes live (after <see cref="Awake"/> the first time).</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called each time the node stops being live, and before it is destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once before the first <see cref="Update"/>.</summary>
    protected virtual void Start() { }

    /// <summary>Called every frame while live.</summary>
    protected virtual void Update() { }

    /// <summary>Called every frame after every <see cref="Update"/>, tween and routine (followers, layout).</summary>
    protected virtual void LateUpdate() { }

    /// <summary>Called once when the node is destroyed, if it was ever awoken.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Called on every live node when the app goes into the background (true) or comes back (false).</summary>
    protected virtual void OnApplicationPause(bool pause) { }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal bool Started => _started;

    internal void RunStart()
    {
        _started = true;
        Start();
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunApplicationPause(bool pause) => OnApplicationPause(pause);

    internal GameContext? OwnContext => _context;

    internal void AttachAsSceneRoot(GameContext context)
    {
        SetContextRecursive(context);
        RefreshLive();
    }

    private GameContext RequireContext() =>
        Context ?? throw new InvalidOperationException($"\"{Name}\" is not in a game and no game is current on this thread.");

    private void SetContextRecursive(GameContext? ctx)
    {
        _context = ctx;
        MarkWorldDirty();
        foreach (var c in _children)
        {
            c.SetContextRecursive(ctx);
        }
    }

    // Only nodes under a game's scene root carry a context, so a context means "in the scene".
    private bool ShouldBeLive => !_destroyed && _context is not null && ActiveInHierarchy;

    /// <summary>Brings the subtree's live state in line with the tree, parent first.</summary>
    private void RefreshLive()
    {
        var should = ShouldBeLive;
        if (should != _live)
        {
            _live = should;
            if (should)
            {
                if (!_awoken)
                {
                    _awoken = true;
                    Awake();
                }
                if (_live)
                {
                    OnEnable();
                }
            }
            else
            {
                _context?.Routines.StopAll(this);
                OnDisable();
            }
        }
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].RefreshLive();
        }
    }

    private void DisableForDestroy()
    {
        if (_live)
        {
            _live = false;
            _context?.Routines.StopAll(this);
            OnDisable();
        }
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].DisableForDestroy();
        }
    }

    private void DestroyRecursive(GameContext? ctx)
    {
        _destroyed = true;
        ctx?.Tweens.KillTarget(this, false);
        ctx?.Routines.StopAll(this);
        if (_awoken)
        {
            OnDestroy();
        }
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].DestroyRecursive(ctx);
        }
    }
}
