using System.Numerics;
using Quillet.Engine.Input;
using Quillet.Engine.Rendering;
using Quillet.Engine.UI;

namespace Quillet.Engine;

public sealed partial class GameContext
{
    private readonly List<RenderEntry> _render = [];
    private readonly List<Node> _update = [];
    private readonly List<Canvas> _canvases = [];
    private readonly PointerRouter _pointer = new();
    private readonly Func<Vector2, Node?> _hitTest;
    private static readonly Comparison<RenderEntry> RenderOrder = static (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);
    private readonly List<Action> _endOfFrame = [];
    private bool _listsDirty = true;
    private int _treeIndex;

    /// <summary>Nodes drawn or hit-tested, in draw order (rebuilt after tree changes).</summary>
    public int RenderCount
    {
        get
        {
            RebuildListsIfNeeded();
            return _render.Count;
        }
    }

    /// <summary>True while <see cref="RunFrame"/> runs: input, routines, tweens and updates of one frame.</summary>
    public bool IsInFrame { get; private set; }

    /// <summary>
    /// Runs <paramref name="action"/> once, at the end of the frame under way (after every
    /// <c>LateUpdate</c>, before drawing), or of the next frame when called between frames.
    /// Work that must see everything one frame changed goes here: the record is saved once per frame.
    /// </summary>
    public void AtEndOfFrame(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _endOfFrame.Add(action);
    }

    /// <summary>Runs the actions waiting for the end of the frame now (also used when the game closes).</summary>
    public void RunEndOfFrame()
    {
        // An action may ask for another end-of-frame action: it runs in this same pass.
        for (var i = 0; i < _endOfFrame.Count; i++)
        {
            _endOfFrame[i]();
        }

        _endOfFrame.Clear();
    }

    /// <summary>
    /// Runs one frame: main-thread callbacks, clock, pointer events, routines, tweens,
    /// <c>Start</c>/<c>Update</c>, <c>LateUpdate</c>, the end-of-frame actions, then drawing into <paramref name="renderer"/> when given.
    /// The frame takes its input from the events the host queued (<see cref="InputState.Enqueue"/>).
    /// </summary>
    public void RunFrame(IRenderer? renderer)
    {
        using var scope = MakeCurrent();
        IsInFrame = true;
        try
        {
            RunFrameSteps();
        }
        finally
        {
            IsInFrame = false;
        }

        if (renderer is not null)
        {
            Draw(renderer);
        }

        Input.EndFrame();
    }

    private void RunFrameSteps()
    {
        MainThread.Drain();
        Clock.BeginFrame();
        Input.BeginFrame(Camera);
        RebuildListsIfNeeded();
        AlignCanvases();
        _pointer.Process(Input, _hitTest);
        Routines.Tick();
        Tweens.Tick(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        RebuildListsIfNeeded();
        var n = _update.Count;
        for (var i = 0; i < n; i++)
        {
            var node = _update[i];
            if (node.IsLive && !node.Started)
            {
                node.RunStart();
            }
        }
        for (var i = 0; i < n; i++)
        {
            var node = _update[i];
            if (node.IsLive && node.Started)
            {
                node.RunUpdate();
            }
        }
        for (var i = 0; i < n; i++)
        {
            var node = _update[i];
            if (node.IsLive && node.Started)
            {
                node.RunLateUpdate();
            }
        }
        RunEndOfFrame();
        Audio.Update();
    }

    /// <summary>Submits every live drawable in draw order.</summary>
    public void Draw(IRenderer renderer)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        using var scope = MakeCurrent();
        RebuildListsIfNeeded();
        AlignCanvases();
        Node? currentClip = null;
        var clipSet = false;
        for (var i = 0; i < _render.Count; i++)
        {
            var e = _render[i];
            if (!e.Node.IsDrawable || !e.Node.IsLive)
            {
                continue;
            }
            if (e.Clip != currentClip || !clipSet)
            {
                currentClip = e.Clip;
                clipSet = true;
                renderer.SetClip(currentClip?.ClipRect());
            }
            e.Node.Draw(renderer);
        }
        if (currentClip is not null)
        {
            renderer.SetClip(null);
        }
    }

    internal void MarkSceneChanged() => _listsDirty = true;

    private void AlignCanvases()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            if (_canvases[i].IsLive)
            {
                _canvases[i].Align();
            }
        }
    }

    private void RebuildListsIfNeeded()
    {
        if (!_listsDirty)
        {
            return;
        }
        _listsDirty = false;
        _render.Clear();
        _update.Clear();
        _canvases.Clear();
        _treeIndex = 0;
        Collect(_root, 0, null);
        _render.Sort(RenderOrder);
    }

    private void Collect(Node node, int order, Node? clip)
    {
        if (!node.IsLive)
        {
            return;
        }
        order += node.SortingOrder;
        _update.Add(node);
        if (node is Canvas c)
        {
            _canvases.Add(c);
        }
        if (node.IsDrawable || node.RaycastTarget)
        {
            _render.Add(new RenderEntry(node, order, _treeIndex++, clip));
        }
        var childClip = node.ClipsChildren ? node : clip;
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i], order, childClip);
        }
    }

    private readonly record struct RenderEntry(Node Node, int Order, int Index, Node? Clip);
}
