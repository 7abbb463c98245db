using BenchmarkDotNet.Running;
using Quillet.Benchmarks;

// The window-* measures run in a real window (they need a display); everything else is BenchmarkDotNet.
switch (args.Length > 0 ? args[0] : "")
{
    case "window-frame":
        return WindowFrameMeasure.Run();
    case "startup":
        return StartupMeasure.Run(args);
    case "window-level" or "window-soak":
        return WindowLevelMeasure.Run(args[0], args);
}
BenchmarkSwitcher.FromAssembly(typeof(WindowFrameMeasure).Assembly).Run(args);
return 0;
