/*
 * Starts the built desktop program as a child process, with the caller's changes to the
 * environment, and returns its exit code with standard output followed by standard error.
 */
using System.Diagnostics;

namespace Quillet.Desktop.Tests;

internal static class AppRunner
{
    /// <summary>Runs the desktop program with arguments; returns its exit code and output.</summary>
    public static (int Code, string Output) Run(IReadOnlyDictionary<string, string?> env, params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Quillet.Desktop.dll");
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }
        foreach (var (k, v) in env)
        {
            // Null removes a variable the child would otherwise inherit from the test process.
            if (v is null)
            {
                psi.Environment.Remove(k);
            }
            else
            {
                psi.Environment[k] = v;
            }
        }
        // Set after the loop, so it overrides a value from the caller.
        psi.Environment["LP_NUM_THREADS"] = "2";
        using var p = Process.Start(psi)!;
        // Both streams are read while the child runs; if a pipe filled up unread, the child would
        // block and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        // After 60 seconds the child and its own children are killed, and -1 stands in for the
        // exit code.
        if (!p.WaitForExit(60_000))
        {
            p.Kill(entireProcessTree: true);
            return (-1, "timed out");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }
}
