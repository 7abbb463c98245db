/*
 * Runs the server in a child dotnet process, so a test can signal it, read its exit code and start
 * it again on the same data. StartAsync is the way to get an instance: it picks a port, launches
 * the server's DLL and polls /health, so a returned node has already answered 200 once.
 * RequestStop only sends the signal; WaitForExitAsync then tells how the process ended, and
 * Dispose kills whatever is still running.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Quillet.Server.Tests;

/// <summary>The server as its own process on a loopback port, as it runs in production.</summary>
public sealed class ServerNode : IDisposable
{
    private readonly Process _process;

    private ServerNode(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Starts a node with "Quillet:..." settings and waits until its /health answers.</summary>
    public static async Task<ServerNode> StartAsync(IReadOnlyDictionary<string, string> settings)
    {
        int port = FreePort();
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillet.Server.dll"));
        start.ArgumentList.Add("--urls");
        start.ArgumentList.Add("http://127.0.0.1:" + port);
        foreach ((string key, string value) in settings)
        {
            // A pair such as Quillet:PasswordIterations and 1000 becomes
            // --Quillet:PasswordIterations=1000, the form .NET's command-line configuration reads
            // back as that key.
            start.ArgumentList.Add("--" + key + "=" + value);
        }

        var node = new ServerNode(Process.Start(start)!, new Uri("http://127.0.0.1:" + port));
        // Both redirected pipes must be drained, even though the text is dropped: a child that
        // fills an unread pipe blocks on its next write and would hang the test.
        node._process.OutputDataReceived += (_, _) => { };
        node._process.ErrorDataReceived += (_, _) => { };
        node._process.BeginOutputReadLine();
        node._process.BeginErrorReadLine();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            // A process that has ended can never answer, so the wait stops here instead of running
            // out its 60 seconds.
            if (node._process.HasExited)
            {
                break;
            }

            try
            {
                if ((await http.GetAsync(new Uri(node.Address, "/health"))).StatusCode == HttpStatusCode.OK)
                {
                    return node;
                }
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException)
            {
                // Not listening yet, or slow to answer on a busy machine.
            }

            await Task.Delay(100);
        }

        // The caller gets an exception and no node to dispose, so the child has to be ended here.
        node.Dispose();
        throw new InvalidOperationException("The server node did not start.");
    }

    /// <summary>Asks the node to stop, as a service manager does (SIGTERM).</summary>
    public void RequestStop()
    {
        using Process kill = Process.Start("kill", ["-TERM", _process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }

    /// <summary>Waits for the node to end; its exit code.</summary>
    public async Task<int> WaitForExitAsync(TimeSpan timeout)
    {
        // If the timeout passes first, the wait throws OperationCanceledException and the process
        // keeps running until Dispose.
        using var cancel = new CancellationTokenSource(timeout);
        await _process.WaitForExitAsync(cancel.Token);
        return _process.ExitCode;
    }

    public HttpClient Client() => new() { BaseAddress = Address, Timeout = TimeSpan.FromSeconds(30) };

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }

        _process.Dispose();
    }

    private static int FreePort()
    {
        // Port 0 makes the system choose an unused port; the listener is closed on return so that
        // the node can bind the same number.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }
}
