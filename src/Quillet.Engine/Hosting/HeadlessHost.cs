using System.Numerics;
using Quillet.Engine.Input;
using Quillet.Engine.Rendering;

namespace Quillet.Engine.Hosting;

/// <summary>
/// Runs a game without a window: the same frame loop with a <see cref="ManualClock"/> and a
/// renderer that draws nothing, plus pointer and key injection for tests. The viewport is a
/// 540 × 960 game area, so pointer positions map to world points as in the window.
/// </summary>
public sealed class HeadlessHost
{
    private readonly NullRenderer _renderer = new();

    /// <summary>A host with a fresh game; log lines are captured in <see cref="LogCapture"/>.</summary>
    public HeadlessHost(string? contentRoot = null, DateTime? now = null)
    {
        Clock = new ManualClock(now);
        Context = new GameContext(Clock, contentRoot);
        Context.Logger.AddSink(LogCapture);
        Context.Camera.Viewport = new Rect(0, 0, 540, 960);
        System = (HeadlessSystemServices)Context.System;
        Window = new WindowActivity(Context);
    }

    /// <summary>The window's focus and minimised state as a window host would report it.</summary>
    public WindowActivity Window { get; }

    /// <summary>The game.</summary>
    public GameContext Context { get; }

    /// <summary>The clock the frames advance.</summary>
    public ManualClock Clock { get; }

    /// <summary>Every log line of the game.</summary>
    public CapturingLogSink LogCapture { get; } = new();

    /// <summary>The system services (opened links, clipboard, quit).</summary>
    public HeadlessSystemServices System { get; }

    /// <summary>Draw calls submitted by the last frame.</summary>
    public int LastFrameDrawCalls { get; private set; }

    /// <summary>Whether frames submit drawing to a counting renderer (exercises draw code).</summary>
    public bool DrawFrames { get; set; } = true;

    /// <summary>Where frames are really drawn instead (a window for measuring runs); null: nowhere.</summary>
    public IFrameSurface? Surface { get; set; }

    /// <summary>Makes this game current on the calling thread until disposed.</summary>
    public GameContext.CurrentScope MakeCurrent() => Context.MakeCurrent();

    /// <summary>Runs frames of <see cref="ManualClock.FrameStep"/> seconds each.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame that advances the clock by exactly <paramref name="seconds"/>.</summary>
    public void Advance(float seconds)
    {
        Clock.Advance(seconds);
        RunFrame();
    }

    /// <summary>Runs frames of the normal step until <paramref name="seconds"/> have passed (the last frame shorter if needed).</summary>
    public void StepSeconds(float seconds)
    {
        var left = seconds;
        while (left > 1e-6f)
        {
            var step = MathF.Min(Clock.FrameStep, left);
            Clock.Advance(step);
            RunFrame();
            left -= step;
        }
    }

    /// <summary>Runs frames until a condition holds; false when it did not within <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        ArgumentNullException.ThrowIfNull(condition);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }
            RunFrame();
        }
        return condition();
    }

    /// <summary>Moves the pointer to a world point (one frame).</summary>
    public void PointerMove(Vector2 world)
    {
        Enqueue(InputEvent.PointerMove(ToScreen(world)));
        RunFrame();
    }

    /// <summary>Presses at a world point (one frame).</summary>
    public void PointerDown(Vector2 world)
    {
        Enqueue(InputEvent.PointerDown(ToScreen(world)));
        RunFrame();
    }

    /// <summary>Releases at a world point, or where the pointer is (one frame).</summary>
    public void PointerUp(Vector2? world = null)
    {
        var input = Context.Input;
        Enqueue(InputEvent.PointerUp(world is { } w ? ToScreen(w) : input.PointerScreenPosition));
        RunFrame();
    }

    /// <summary>Presses on the centre of a node's rectangle (one frame).</summary>
    public void PressOn(Node node) => PointerDown(CenterOf(node));

    /// <summary>Moves the held (or free) pointer through points, one frame per point.</summary>
    public void DragThrough(IEnumerable<Vector2> worldPoints)
    {
        ArgumentNullException.ThrowIfNull(worldPoints);
        foreach (var p in worldPoints)
        {
            PointerMove(p);
        }
    }

    /// <summary>Moves the pointer over node centres, one frame each.</summary>
    public void DragThrough(params Node[] nodes) => DragThrough(nodes.Select(CenterOf));

    /// <summary>Releases the pointer where it is (one frame).</summary>
    public void Release() => PointerUp();

    /// <summary>Presses and releases on a node (two frames).</summary>
    public void Click(Node node)
    {
        PressOn(node);
        PointerUp(CenterOf(node));
    }

    /// <summary>Turns the wheel at a world point (one frame).</summary>
    public void Scroll(Vector2 world, float delta)
    {
        Enqueue(InputEvent.PointerMove(ToScreen(world)));
        Enqueue(InputEvent.Scroll(delta));
        RunFrame();
    }

    /// <summary>Presses a key for one frame and releases it on the next.</summary>
    public void PressKey(Key key)
    {
        Enqueue(InputEvent.KeyDown(key));
        Enqueue(InputEvent.KeyUp(key));
        RunFrame();
        RunFrame();
    }

    /// <summary>Presses the back key (Escape).</summary>
    public void Back() => PressKey(Key.Escape);

    /// <summary>Types text (one frame).</summary>
    public void Type(string text)
    {
        Context.Input.EnqueueText(text);
        RunFrame();
    }

    /// <summary>
    /// Queues events as a window host would between two frames; <see cref="Step"/> then
    /// delivers them, as many frames as they need.
    /// </summary>
    public void Enqueue(params InputEvent[] events)
    {
        ArgumentNullException.ThrowIfNull(events);
        foreach (var e in events)
        {
            Context.Input.Enqueue(e);
        }
    }

    /// <summary>The window changed size: the game area is fitted to it as the window host does.</summary>
    public void Resize(int width, int height) => GameArea.Apply(Context.Camera, width, height);

    /// <summary>The world centre of a node's rectangle.</summary>
    public static Vector2 CenterOf(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return node.LocalToWorld(node.LocalBounds.Center);
    }

    private Vector2 ToScreen(Vector2 world) => Context.Camera.WorldToScreen(world);

    private void RunFrame()
    {
        if (Surface is { } surface)
        {
            Context.RunFrame(surface.BeginFrame(Context.Camera));
            surface.EndFrame();
        }
        else if (DrawFrames && Window.ShouldDraw)
        {
            _renderer.Reset();
            Context.RunFrame(_renderer);
            LastFrameDrawCalls = _renderer.Calls;
        }
        else
        {
            Context.RunFrame(null);
            LastFrameDrawCalls = 0;
        }
    }
}
