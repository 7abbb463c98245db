/*
 * Starts the game, or ends early with an exit code that tells the cause: 64 for bad arguments, 73
 * for an unusable data folder, 3 when another instance holds it, 66 for missing content. The
 * checks run in that order, and each one returns before a game host exists. After them the game
 * runs either headless, stepped by the loop here, or in a window whose host drives the frames.
 * Both ways share the folder lock, the exit guard and the final stop.
 */
using Quillet.Desktop;
using Quillet.Engine;
using Quillet.Engine.Content;
using Quillet.Engine.Hosting;
using Quillet.Engine.Raylib;
using Quillet.Platform;
using Quillet.Platform.Files;

// Gets the raw arguments first; when it takes them, its exit code ends the process and the normal
// options are not parsed.
if (LevelScreenApp.TryRun(args, out var levelScreenExit))
{
    return levelScreenExit;
}

var options = AppOptions.Parse(args, out var error);
if (error is not null)
{
    Console.Error.WriteLine($"Quillet: {error}");
    Console.Error.WriteLine(AppOptions.Usage);
    return 64;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return 0;
}

// One game per data folder, taken before anything is written there.
var folder = UserDataFolder.Default();
// Comes before the lock so that on Unix the folder exists and the creation mask already covers the
// files made from here on.
try
{
    PrivateFiles.Apply(folder.Root);
}
catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
{
    // A read-only disk, a folder of another user, a file where the folder should be.
    return MessageScreen.Show(options, "Quillet cannot use its data folder",
        $"The folder {folder.Root} cannot be written ({problem.Message}). Nothing in it was changed. Make it writable, or set QUILLET_DATA_DIR to another folder, then start Quillet again.", 73);
}

// Held until the program ends. Locals are disposed after the finally block below, so the last
// writes still happen under the lock.
using var folderLock = DataFolderLock.TryAcquire(folder.Root);
if (folderLock is null)
{
    // An answer from the running game is enough, so only the console gets a line; without one, a
    // window explains the situation. Both cases return 3.
    if (FirstInstanceChannel.Ring(folder.Root, TimeSpan.FromSeconds(2)))
    {
        Console.Error.WriteLine("Quillet: Quillet is already running. Its window was brought forward.");
        return 3;
    }

    return MessageScreen.Show(options, "Quillet is already running",
        $"Another Quillet window is open on this player's data ({folder.Root}). Switch to that window, or close it and start Quillet again.", 3);
}

var contentRoot = ContentLocator.Find();
if (ContentCheck.Problem(contentRoot) is { } missing)
{
    return MessageScreen.Show(options, "Quillet's content is missing", missing, 66);
}

// QUILLET_LOG=debug shows the game's debug lines too.
var logLevel = string.Equals(Environment.GetEnvironmentVariable("QUILLET_LOG"), "debug", StringComparison.OrdinalIgnoreCase)
    ? LogLevel.Debug
    : LogLevel.Warning;

// The guard's lambda captures this variable, not its value, so the guard can exist before either
// host and sees the system once it is assigned.
ISystemServices? system = null;
using var exitGuard = new ExitGuard(() => system, AppComposition.Stop);
try
{
    if (options.Headless)
    {
        var headless = new HeadlessHost(contentRoot);
        system = headless.Context.System;
        using var channel = AnswerSecondStarts(headless.Context);
        headless.Context.Logger.AddSink(new ConsoleLogSink(logLevel));
        headless.Context.Preferences = RaylibHost.CreatePreferences();
        // Options go into the preferences before AppComposition.Start, so the game starts with
        // them applied.
        options.ApplyPreferences(headless.Context.Preferences);
        LoadingScene scene;
        using (headless.MakeCurrent())
        {
            scene = AppComposition.Start(headless.Context, folder, options);
            if (options.BotPlay > 0)
            {
                // Returns without entering the frame loop; the finally block still runs.
                return BotPlay.Run(headless, scene, options.BotPlay);
            }
        }
        // Stops at the frame limit or at a quit request, whichever comes first; a limit of 0 runs
        // no frame.
        for (int frame = 0; frame < options.Frames && !headless.Context.System.QuitRequested; frame++)
        {
            headless.Step();
            // The headless clock runs ahead of real time; the device store answers in real time.
            Thread.Sleep(1);
        }
        return 0;
    }

    var host = new RaylibHost(new RaylibHostOptions
    {
        Width = options.Width,
        Height = options.Height,
        Silent = options.Silent,
        MaxFrames = options.Frames,
        ScreenshotPath = options.ScreenshotPath,
        StartWhileWindowOpens = true,
    });
    system = host.Context.System;
    using var windowChannel = AnswerSecondStarts(host.Context);
    host.Context.Logger.AddSink(new ConsoleLogSink(logLevel));
    host.Context.Preferences = RaylibHost.CreatePreferences();
    options.ApplyPreferences(host.Context.Preferences);
    return host.Run(ctx =>
    {
        var scene = AppComposition.Start(ctx, folder, options);
        if (options.PreviewHome)
        {
            ctx.Persistent.AddChild(new HomePreview(scene.Loader, options.PreviewPopup));
        }
    });
}
finally
{
    // Window closed, quit, a signal or an exception out of a frame: the queues are written first.
    AppComposition.Stop();
}

// A second start on this data folder brings this game's window forward.
FirstInstanceChannel? AnswerSecondStarts(GameContext context) =>
    FirstInstanceChannel.Listen(folder.Root, () => context.MainThread.Post(() =>
    {
        // Runs as work posted to the main thread, not inside the channel's own callback.
        context.Logger.Information("[Quillet] Another start asked for this window.");
        context.System.BringToFront();
    }));
