using System.Net.Sockets;
using Quillet.Platform.Files;

namespace Quillet.Platform.Tests.Files;

public sealed class FirstInstanceChannelTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);
    private readonly string _folder = Directory.CreateTempSubdirectory("quillet-ring-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_ring_reaches_the_running_game_once_and_nothing_answers_after_it_is_gone()
    {
        int rings = 0;
        using (FirstInstanceChannel? channel = FirstInstanceChannel.Listen(_folder, () => Interlocked.Increment(ref rings)))
        {
            Assert.NotNull(channel);
            Assert.True(FirstInstanceChannel.Ring(_folder, Patience));
            Assert.Equal(1, Volatile.Read(ref rings));
            if (!OperatingSystem.IsWindows())
            {
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(_folder, FirstInstanceChannel.FileName)));
            }
        }

        Assert.False(File.Exists(Path.Combine(_folder, FirstInstanceChannel.FileName)));
        Assert.False(FirstInstanceChannel.Ring(_folder, Patience));
    }

    [Fact]
    public void A_socket_left_by_a_killed_game_neither_answers_nor_stops_the_next_one()
    {
        string path = Path.Combine(_folder, FirstInstanceChannel.FileName);
        // What a killed game leaves: the file, and nobody listening behind it.
        File.WriteAllText(path, "");
        Assert.False(FirstInstanceChannel.Ring(_folder, Patience));
        int rings = 0;
        using FirstInstanceChannel? channel = FirstInstanceChannel.Listen(_folder, () => Interlocked.Increment(ref rings));
        Assert.NotNull(channel);
        Assert.True(FirstInstanceChannel.Ring(_folder, Patience));
        Assert.Equal(1, rings);
    }

    [Theory]
    [InlineData("")]
    [InlineData("hello\n")]
    [InlineData("sho")]
    public void Anything_but_the_one_request_is_closed_unanswered(string sent)
    {
        int rings = 0;
        using FirstInstanceChannel? channel = FirstInstanceChannel.Listen(_folder, () => Interlocked.Increment(ref rings));
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(Path.Combine(_folder, FirstInstanceChannel.FileName)));
        socket.Send(System.Text.Encoding.UTF8.GetBytes(sent));
        socket.Shutdown(SocketShutdown.Send);
        socket.ReceiveTimeout = (int)Patience.TotalMilliseconds;
        int answered;
        try
        {
            answered = socket.Receive(new byte[16]);
        }
        catch (SocketException e) when (e.SocketErrorCode == SocketError.ConnectionReset)
        {
            answered = 0;
        }

        Assert.Equal(0, answered);
        Assert.Equal(0, rings);
    }

    [Fact]
    public void A_folder_too_deep_for_a_socket_path_has_no_channel_and_rings_nobody()
    {
        string deep = Path.Combine(_folder, new string('d', 120));
        Directory.CreateDirectory(deep);
        Assert.Null(FirstInstanceChannel.Listen(deep, () => { }));
        Assert.False(FirstInstanceChannel.Ring(deep, Patience));
    }
}
