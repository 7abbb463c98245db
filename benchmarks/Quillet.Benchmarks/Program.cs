using BenchmarkDotNet.Running;
using Quillet.Benchmarks;

// `window-frame` measures the engine in a real window (needs a display); everything else is BenchmarkDotNet.
if (args.Length > 0 && args[0] == "window-frame")
{
    return WindowFrameMeasure.Run();
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
