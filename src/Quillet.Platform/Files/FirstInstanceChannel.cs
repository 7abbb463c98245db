using System.Net.Sockets;
using System.Text;
using Quillet.Engine;

namespace Quillet.Platform.Files;

/// <summary>
/// How a second start reaches the game already running on a data folder: the running game
/// listens on a local socket ("quillet.sock", owner-only, in the folder it holds the lock on);
/// a second start rings it, the running game brings its window forward and answers, and the
/// second start leaves. Only the one request is understood; anything else is closed unanswered.
/// </summary>
public sealed class FirstInstanceChannel : IDisposable
{
    /// <summary>The socket's file name in the data folder.</summary>
    public const string FileName = "quillet.sock";

    // A Unix socket path holds at most 107 bytes on Linux (103 on macOS); a longer folder has no channel.
    private const int MaxPathBytes = 100;
    private static readonly byte[] Request = "show\n"u8.ToArray();
    private static readonly byte[] Answer = "shown\n"u8.ToArray();

    private readonly Socket _socket;
    private readonly string _path;
    private readonly Action _onRing;
    private readonly CancellationTokenSource _stop = new();

    private FirstInstanceChannel(Socket socket, string path, Action onRing)
    {
        _socket = socket;
        _path = path;
        _onRing = onRing;
        _ = AcceptAsync();
    }

    /// <summary>
    /// Starts listening for second starts on <paramref name="folder"/> (whose lock the caller
    /// holds, so a socket file left there belongs to a game that is gone). <paramref name="onRing"/>
    /// runs on a worker thread. Null when the folder's path is too long or sockets are refused.
    /// </summary>
    public static FirstInstanceChannel? Listen(string folder, Action onRing)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(onRing);
        if (PathOf(folder) is not { } path)
        {
            return null;
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            File.Delete(path);
            socket.Bind(new UnixDomainSocketEndPoint(path));
            if (!OperatingSystem.IsWindows())
            {
                File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            }

            socket.Listen(4);
            return new FirstInstanceChannel(socket, path, onRing);
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException)
        {
            Log.Warning("[Instance] second starts cannot reach this game: " + e.Message);
            socket.Dispose();
            return null;
        }
    }

    /// <summary>
    /// Asks the game running on <paramref name="folder"/> to bring its window forward; true when
    /// it answered within <paramref name="patience"/>.
    /// </summary>
    public static bool Ring(string folder, TimeSpan patience)
    {
        if (PathOf(folder) is not { } path || !File.Exists(path))
        {
            return false;
        }

        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        using var timeout = new CancellationTokenSource(patience);
        try
        {
            socket.ConnectAsync(new UnixDomainSocketEndPoint(path), timeout.Token).AsTask().GetAwaiter().GetResult();
            socket.Send(Request);
            byte[] answer = new byte[Answer.Length];
            int read = 0;
            while (read < answer.Length)
            {
                int n = socket.ReceiveAsync(answer.AsMemory(read), SocketFlags.None, timeout.Token).AsTask().GetAwaiter().GetResult();
                if (n == 0)
                {
                    return false;
                }

                read += n;
            }

            return answer.AsSpan().SequenceEqual(Answer);
        }
        catch (Exception e) when (e is SocketException or IOException or OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>Stops listening and removes the socket file.</summary>
    public void Dispose()
    {
        _stop.Cancel();
        _socket.Dispose();
        try
        {
            File.Delete(_path);
        }
        catch (IOException)
        {
            // The next game to take the folder replaces it.
        }
    }

    private static string? PathOf(string folder)
    {
        string path = Path.Combine(Path.GetFullPath(folder), FileName);
        return Encoding.UTF8.GetByteCount(path) <= MaxPathBytes ? path : null;
    }

    private async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket caller;
            try
            {
                caller = await _socket.AcceptAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }

            _ = ServeAsync(caller);
        }
    }

    private async Task ServeAsync(Socket caller)
    {
        using (caller)
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(_stop.Token))
        {
            timeout.CancelAfter(TimeSpan.FromSeconds(2));
            try
            {
                byte[] request = new byte[Request.Length];
                int read = 0;
                while (read < request.Length)
                {
                    int n = await caller.ReceiveAsync(request.AsMemory(read), SocketFlags.None, timeout.Token).ConfigureAwait(false);
                    if (n == 0)
                    {
                        return;
                    }

                    read += n;
                }

                if (!request.AsSpan().SequenceEqual(Request))
                {
                    return;
                }

                _onRing();
                await caller.SendAsync(Answer, SocketFlags.None, timeout.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                // The caller went away or never finished its request.
            }
        }
    }
}
