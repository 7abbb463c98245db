using Quillet.Desktop;
using Quillet.Engine;
using Quillet.Engine.Hosting;
using Quillet.Engine.Raylib;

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

// QUILLET_LOG=debug shows the game's debug lines too.
var logLevel = string.Equals(Environment.GetEnvironmentVariable("QUILLET_LOG"), "debug", StringComparison.OrdinalIgnoreCase)
    ? LogLevel.Debug
    : LogLevel.Warning;

if (options.Headless)
{
    var headless = new HeadlessHost(Quillet.Engine.Content.ContentLocator.Find());
    headless.Context.Logger.AddSink(new ConsoleLogSink(logLevel));
    headless.Context.Preferences = RaylibHost.CreatePreferences();
    using (headless.MakeCurrent())
    {
        AppComposition.Start(headless.Context, options);
    }
    headless.Step(options.Frames);
    AppComposition.Stop();
    return 0;
}

var host = new RaylibHost(new RaylibHostOptions
{
    Width = options.Width,
    Height = options.Height,
    Silent = options.Silent,
    MaxFrames = options.Frames,
    ScreenshotPath = options.ScreenshotPath,
});
host.Context.Logger.AddSink(new ConsoleLogSink(logLevel));
host.Context.Preferences = RaylibHost.CreatePreferences();
var exitCode = host.Run(ctx => AppComposition.Start(ctx, options));
AppComposition.Stop();
return exitCode;
