using System.Diagnostics;
using System.Numerics;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Input;
using Quillet.Engine.Storage;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Rect = Quillet.Engine.Rect;

namespace Quillet.Engine.Raylib;

/// <summary>
/// Runs a game in a resizable window titled "Quillet": a portrait game area (about 9:16)
/// centred in the window, the background colour filling the rest, 60 frames a second, 4× MSAA,
/// F11 or Alt+Enter for fullscreen. Escape is the game's back key, not a way out.
/// </summary>
public sealed class RaylibHost
{
    private readonly RaylibHostOptions _options;
    private readonly RaylibRenderer _renderer = new();
    private readonly SystemClock _clock = new();

    /// <summary>A host with a fresh game over the given content folder (found automatically when null).</summary>
    public RaylibHost(RaylibHostOptions options, string? contentRoot = null)
    {
        _options = options ?? throw new ArgumentNullException(nameof(options));
        Context = new GameContext(_clock, contentRoot ?? ContentLocator.Find());
        Context.Resources.FontMetricsReader = RaylibFonts.ReadMetrics;
        Context.System = new RaylibSystemServices(SavePicture);
    }

    /// <summary>The game.</summary>
    public GameContext Context { get; }

    /// <summary>Milliseconds from process start to the end of the first frame (after <see cref="Run"/>).</summary>
    public double FirstFrameMilliseconds { get; private set; }

    /// <summary>Called after each frame with the milliseconds of the game's own work (update and draw submission, without the buffer swap).</summary>
    public Action<double>? FrameWorkMeasured { get; set; }

    /// <summary>
    /// Opens the window, calls <paramref name="start"/> once the window and audio exist, and runs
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
        RL.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.ResizableWindow);
        RL.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!RL.IsWindowReady())
        {
            Console.Error.WriteLine("Quillet cannot open its window: the graphics driver refused.");
            return 2;
        }
        Context.Logger.Debug($"[Host] window open after {SinceProcessStart():F0} ms");
        RL.SetWindowMinSize(270, 480);
        // Mirrored nodes (a negative scale) turn their triangles around; draw both faces.
        Rlgl.DisableBackfaceCulling();
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(_options.TargetFps);
        using var audio = new RaylibAudio(_options.Silent);
        Context.Audio = audio;
        Context.DefaultFont ??= Context.Resources.LoadFont("Fonts/Text");
        var exit = 0;
        Context.SetAsProcessGame(true);
        using (Context.MakeCurrent())
        {
            UpdateViewport();
            start(Context);
            long frames = 0;
            while (!RL.WindowShouldClose() && !Context.System.QuitRequested)
            {
                PollInput();
                UpdateViewport();
                RL.BeginDrawing();
                RL.ClearBackground(Context.Camera.BackgroundColor.ToRaylib());
                _renderer.SetView(Context.Camera);
                var began = Stopwatch.GetTimestamp();
                Context.RunFrame(_renderer);
                FrameWorkMeasured?.Invoke(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
                frames++;
                if (frames == 1)
                {
                    FirstFrameMilliseconds = SinceProcessStart();
                    Context.Logger.Debug($"[Host] first frame after {FirstFrameMilliseconds:F0} ms");
                }
                var last = _options.MaxFrames > 0 && frames >= _options.MaxFrames;
                if (last && _options.ScreenshotPath is { } shot && !SaveScreen(shot))
                {
                    exit = 1;
                }
                RL.EndDrawing();
                if (last)
                {
                    break;
                }
            }
        }
        Context.SetAsProcessGame(false);
        RL.CloseWindow();
        return exit;
    }

    // Start-up timing is measured against the process start the system reports.
    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private void PollInput()
    {
        var input = Context.Input;
        var mouse = RL.GetMousePosition();
        input.SetPointer(mouse, Context.Camera.ScreenToWorld(mouse));
        input.SetPointerDown(RL.IsMouseButtonDown(MouseButton.Left));
        var wheel = RL.GetMouseWheelMove();
        if (wheel != 0f)
        {
            input.AddScroll(wheel);
        }
        foreach (var (key, a, b) in KeyMap.Keys)
        {
            input.SetKey(key, RL.IsKeyDown(a) || (b != KeyboardKey.Null && RL.IsKeyDown(b)));
        }
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            input.AddChar(c);
        }
        if (input.WasPressed(Key.F11) || (input.WasPressed(Key.Enter) && input.IsDown(Key.Alt)))
        {
            RL.ToggleBorderlessWindowed();
        }
    }

    private void UpdateViewport() => Context.Camera.Viewport = GameArea.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());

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
            _renderer.WaitForPictures = false;
            RL.UnloadRenderTexture(rt);
        }
    }

    /// <summary>The preference store of the desktop (the user's config folder).</summary>
    public static IPreferenceStore CreatePreferences() => new FilePreferenceStore(FilePreferenceStore.DefaultPath);
}
