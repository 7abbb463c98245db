using System.Diagnostics;
using System.Numerics;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Rendering;
using Quillet.Engine.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rect = Quillet.Engine.Rect;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Runs a game in a resizable window titled "Quillet": a portrait game area (about 9:16)
/// centred in the window, the background colour filling the rest, 60 frames a second, 4× MSAA,
/// F11 or Alt+Enter for fullscreen. Escape is the game's back key, not a way out. On a high-DPI
/// screen the window is as large as the desktop's scale asks (540×960 window pixels are
/// 1080×1920 screen pixels at a scale of 2): the game works in window pixels throughout (sizes,
/// pointer), the library scales the drawing, and text is baked for the screen's pixels.
/// </summary>
public sealed class RaylibHost
{
    private readonly RaylibHostOptions _options;
    private readonly RaylibRenderer _renderer = new();
    private readonly SystemClock _clock = new();
    private readonly FrameSignature _signature = new();
    private readonly RaylibInputSource _inputSource = new();
    private readonly WindowActivity _window;

    /// <summary>The picture the window shows as its icon.</summary>
    public const string IconResource = "Sprites/App/Icon";

    /// <summary>The font of text that names none.</summary>
    public const string DefaultFontResource = "Fonts/Text";

    /// <summary>Frames in a row without input or change before the loop rests.</summary>
    private const int QUIET_FRAMES_BEFORE_REST = 30;

    /// <summary>Frames a second the game runs at rest and while minimised.</summary>
    private const double RESTING_FPS = 5;

    /// <summary>Longest sleep at rest before the window's events are looked at again.</summary>
    private const double RESTING_POLL_SECONDS = 0.008;

    /// <summary>A host with a fresh game over the given content folder (found automatically when null).</summary>
    public RaylibHost(RaylibHostOptions options, string? contentRoot = null)
    {
        _options = options ?? throw new ArgumentNullException(nameof(options));
        NativeHeap.KeepCompact();
        Context = new GameContext(_clock, contentRoot ?? ContentLocator.Find());
        Context.Resources.FontMetricsReader = RaylibFonts.MetricsOf;
        Context.System = new RaylibSystemServices(SavePicture);
        _window = new WindowActivity(Context);
        _inputSource.PressLog = Context.Logger;
        // At rest the loop runs a few frames a second: let such a frame take its whole step.
        _clock.MaximumDeltaTime = MathF.Max(_clock.MaximumDeltaTime, 1.25f / (float)RESTING_FPS);
    }

    /// <summary>The game.</summary>
    public GameContext Context { get; }

    /// <summary>Milliseconds from process start to the end of the first frame (after <see cref="Run"/>).</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>Called after each frame with the milliseconds of the game's own work (update and draw submission, without the buffer swap).</summary>
    public Action<double>? FrameWorkMeasured { get; set; }

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> once the window and audio exist (or, with
    /// <see cref="RaylibHostOptions.StartWhileWindowOpens"/>, once audio exists, on a thread of
    /// its own while the window opens), and runs
    /// frames until the window closes, the game quits or the frame limit is reached. Returns the
    /// process exit code: 0, or 2 when there is no display, or 1 when the screenshot failed.
    /// </summary>
    public int Run(Action<GameContext> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"Quillet cannot open its window: {problem}.");
            return 2;
        }
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        Context.SetAsProcessLogger(true);
        // The game's own start needs nothing of the window: it may run while the window opens.
        RaylibAudio? audio = null;
        void StartGame(GameContext context)
        {
            audio = new RaylibAudio(_options.Silent);
            context.Audio = audio;
            context.DefaultFont ??= context.Resources.LoadFont(DefaultFontResource);
            start(context);
        }
        // Found before the game may start on its own thread: the resources are the game thread's.
        var iconPath = Context.Resources.Resolve(IconResource, ".png");
        // The game's fonts are measured on workers meanwhile (the start measures them as it builds its screens).
        if (Context.Resources.Resolve(DefaultFontResource, ".ttf") is { } textFont && Path.GetDirectoryName(textFont) is { } fonts && Directory.Exists(fonts))
        {
            RaylibFonts.ReadAhead(Directory.EnumerateFiles(fonts, "*.ttf"));
        }
        // Until the window is open its game area is the size asked for. Runs with a frame limit
        // only start early: their frames are all drawn, as before.
        var early = _options.StartWhileWindowOpens
            ? StartWhileWindowOpens.Begin(Context, context =>
            {
                GameArea.Apply(context.Camera, _options.Width, _options.Height);
                StartGame(context);
            }, runFrames: _options.MaxFrames <= 0)
            : null;
        var exit = 0;
        var windowOpen = false;
        try
        {
            // High DPI: the window takes the desktop's scale, and its size and pointer stay in window pixels.
            RL.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
            RL.InitWindow(_options.Width, _options.Height, _options.Title);
            windowOpen = RL.IsWindowReady();
            if (!windowOpen)
            {
                early?.Join();
                Console.Error.WriteLine("Quillet cannot open its window: the graphics driver refused.");
                return 2;
            }
            Context.Logger.Debug($"[Host] window open after {SinceProcessStart():F0} ms, content scale {ContentScale():0.##}");
            RL.SetWindowMinSize(270, 480);
            // Mirrored nodes (a negative scale) turn their triangles around; draw both faces.
            Rlgl.DisableBackfaceCulling();
            RL.SetExitKey(KeyboardKey.Null);
            RL.SetTargetFPS(_options.TargetFps);
            SetWindowIcon(iconPath);
            _inputSource.Tap = WindowEventTap.TryInstall();
            if (early is not null)
            {
                early.Join();
                FramesRun = early.FramesRun;
                Context.Logger.Debug($"[Host] the game started while the window opened ({early.FramesRun} frames by then)");
            }
            Context.Logger.Debug(_inputSource.Tap is null ? "[Host] input from the per-frame queues" : "[Host] input from the window's callbacks");
            using (Context.MakeCurrent())
            {
                UpdateViewport();
                if (early is null)
                {
                    StartGame(Context);
                }
                exit = RunFrames();
            }
        }
        finally
        {
            audio?.Dispose();
            Context.SetAsProcessLogger(false);
            if (windowOpen)
            {
                RL.CloseWindow();
            }
        }
        return exit;
    }

    /// <summary>The window's focus and minimised state, as the game sees it.</summary>
    public WindowActivity Window => _window;

    /// <summary>Frames drawn into the window so far.</summary>
    public long FramesDrawn { get; private set; }

    /// <summary>Frames the game ran so far (drawn or not).</summary>
    public long FramesRun { get; private set; }

    // The loop: take input, run the game, and draw only when the picture changed. A game at
    // rest (no input, nothing moving) runs a few frames a second and draws none of them; any
    // input wakes it at once. Runs with a frame limit (screenshots, tools) draw every frame.
    private int RunFrames()
    {
        var throttle = _options.MaxFrames <= 0;
        var frameSeconds = 1.0 / Math.Max(1, _options.TargetFps);
        var drawnSignature = 0;
        var mustDraw = true;
        var quietFrames = 0;
        var lastFrameAt = double.NegativeInfinity;
        var size = (W: 0, H: 0);
        while (!RL.WindowShouldClose() && !Context.System.QuitRequested)
        {
            var hadInput = _inputSource.Poll(Context.Input);
            HandleWindowKeys();
            ReportWindowState();
            var newSize = (RL.GetScreenWidth(), RL.GetScreenHeight());
            if (newSize != size)
            {
                size = newSize;
                mustDraw = true;
            }
            var now = _clock.RealtimeSinceStartup;
            var resting = throttle && !hadInput && !mustDraw && Context.Input.PendingEvents == 0 && quietFrames >= QUIET_FRAMES_BEFORE_REST;
            var interval = !_window.ShouldDraw || resting ? 1.0 / RESTING_FPS : frameSeconds;
            if (throttle && now - lastFrameAt < interval)
            {
                WaitForInput(Math.Min(interval - (now - lastFrameAt), RESTING_POLL_SECONDS));
                continue;
            }
            lastFrameAt = now;
            UpdateViewport();
            var began = Stopwatch.GetTimestamp();
            Context.RunFrame(null);
            FramesRun++;
            var last = _options.MaxFrames > 0 && FramesRun >= _options.MaxFrames;
            if (!_window.ShouldDraw)
            {
                mustDraw = true;
                WaitForInput(RESTING_POLL_SECONDS);
                continue;
            }
            _signature.Reset();
            Context.Draw(_signature);
            var signature = _signature.Value;
            if (!throttle || mustDraw || signature != drawnSignature || hadInput)
            {
                quietFrames = signature == drawnSignature && !hadInput ? quietFrames + 1 : 0;
                drawnSignature = signature;
                mustDraw = false;
                if (DrawFrame(began, last) is false)
                {
                    return 1;
                }
            }
            else
            {
                quietFrames++;
                FrameWorkMeasured?.Invoke(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                WaitForInput(Math.Min(frameSeconds - Stopwatch.GetElapsedTime(began).TotalSeconds, RESTING_POLL_SECONDS));
            }
            if (last)
            {
                break;
            }
        }
        return 0;
    }

    // Draws the frame the game just ran and swaps it in; false when the closing screenshot failed.
    private bool DrawFrame(long began, bool last)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Context.Camera.BackgroundColor.ToRaylib());
        // Read each frame: a window moved to another screen may take another scale.
        _renderer.PixelDensity = ContentScale();
        _renderer.SetView(Context.Camera);
        Context.Draw(_renderer);
        FrameWorkMeasured?.Invoke(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        FramesDrawn++;
        if (FramesDrawn == 1)
        {
            FirstFrameMilliseconds = SinceProcessStart();
            Context.Logger.Debug($"[Host] first frame after {FirstFrameMilliseconds:F0} ms");
        }
        var ok = !(last && _options.ScreenshotPath is { } shot && !SaveScreen(shot));
        // Ends the frame: swaps, takes the window's events and waits for the frame rate.
        RL.EndDrawing();
        return ok;
    }

    // Between frames that are not drawn: sleep a little, then take the window's events (what
    // the end of a drawn frame does), so every pass of the loop reads each event once.
    private void WaitForInput(double seconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0.001, seconds)));
        RL.PollInputEvents();
    }

    private void ReportWindowState()
    {
        var wasPaused = Context.IsApplicationPaused;
        _window.Report(RL.IsWindowFocused(), RL.IsWindowMinimized());
        if (Context.IsApplicationPaused && !wasPaused)
        {
            _inputSource.ReleaseAll();
        }
    }

    // Start-up timing is measured against the process start the system reports.
    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private void HandleWindowKeys()
    {
        if (RL.IsKeyPressed(KeyboardKey.F11) || (RL.IsKeyPressed(KeyboardKey.Enter) && (RL.IsKeyDown(KeyboardKey.LeftAlt) || RL.IsKeyDown(KeyboardKey.RightAlt))))
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    // The game's icon from the content, when there is one (the title bar, the task switcher).
    private static void SetWindowIcon(string? path)
    {
        if (path is null || !File.Exists(path))
        {
            return;
        }
        var icon = RL.LoadImage(path);
        if (RL.IsImageValid(icon))
        {
            RL.SetWindowIcon(icon);
        }
        RL.UnloadImage(icon);
    }

    private static float ContentScale() => MathF.Max(1f, RL.GetWindowScaleDPI().Y);

    private void UpdateViewport() => GameArea.Apply(Context.Camera, RL.GetScreenWidth(), RL.GetScreenHeight());

    private bool SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var img = RL.LoadImageFromScreen();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var ok = RL.ExportImage(img, path);
            if (!ok)
            {
                Console.Error.WriteLine($"Quillet could not write the screenshot \"{path}\".");
            }
            return ok;
        }
        finally
        {
            RL.UnloadImage(img);
        }
    }

    private bool SavePicture(Rect area, int width, int height, string path)
    {
        if (width <= 0 || height <= 0 || area.Width <= 0 || area.Height <= 0)
        {
            return false;
        }
        // Render textures have no MSAA: draw at twice the size and shrink.
        var w2 = width * 2;
        var h2 = height * 2;
        var rt = RL.LoadRenderTexture(w2, h2);
        if (rt.Id == 0)
        {
            return false;
        }
        _renderer.WaitForPictures = true;
        // An offscreen picture has its own pixels, not the screen's.
        var density = _renderer.PixelDensity;
        _renderer.PixelDensity = 1f;
        try
        {
            Rlgl.DrawRenderBatchActive();
            RL.BeginTextureMode(rt);
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
            // Keep alpha opaque where opaque things were drawn over a transparent clear.
            Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
            RL.BeginBlendMode(BlendMode.CustomSeparate);
            var ppu = MathF.Min(w2 / area.Width, h2 / area.Height);
            _renderer.SetView(area.Center, ppu, new Vector2(w2 / 2f, h2 / 2f));
            Context.Draw(_renderer);
            RL.EndBlendMode();
            RL.EndTextureMode();
            _renderer.SetView(Context.Camera);
            var img = RL.LoadImageFromTexture(rt.Texture);
            RL.ImageFlipVertical(ref img);
            RL.ImageResize(ref img, width, height);
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var ok = RL.ExportImage(img, path);
            RL.UnloadImage(img);
            return ok;
        }
        finally
        {
            _renderer.PixelDensity = density;
            _renderer.WaitForPictures = false;
            RL.UnloadRenderTexture(rt);
        }
    }

    /// <summary>The preference store of the desktop (the user's config folder).</summary>
    public static IPreferenceStore CreatePreferences() => new FilePreferenceStore(FilePreferenceStore.DefaultPath);
}
