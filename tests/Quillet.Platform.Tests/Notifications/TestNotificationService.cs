/*
 * Plays the notification service on a given bus, so a client's D-Bus calls can be tested end to
 * end. StartAsync connects, adds the handler and takes the well-known name. After that,
 * HandleMethodAsync queues what a Notify call carried and replies with a new id, and Click sends
 * such an id back as a signal on the same connection.
 */
using System.Collections.Concurrent;
using Tmds.DBus.Protocol;

namespace Quillet.Platform.Tests.Notifications;

/// <summary>A stand-in for the desktop's notification service: records each Notify and can click one.</summary>
internal sealed class TestNotificationService : IPathMethodHandler, IDisposable
{
    private readonly DBusConnection _connection;
    /// <summary>
    /// Incremented before use, so the first notification gets id 41.
    /// </summary>
    private uint _nextId = 40;

    private TestNotificationService(DBusConnection connection) => _connection = connection;

    public ConcurrentQueue<(string App, string Title, string Body, string[] Actions, uint Id)> Received { get; } = new();

    public string Path => "/org/freedesktop/Notifications";

    public bool HandlesChildPaths => false;

    public static async Task<TestNotificationService> StartAsync(string address)
    {
        var connection = new DBusConnection(address);
        await connection.ConnectAsync();
        var service = new TestNotificationService(connection);
        // Added before the name is requested, so a client that finds the name owned also finds a
        // handler at Path.
        connection.AddMethodHandler(service);
        await connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default);
        return service;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        if (context.Request.MemberAsString != "Notify")
        {
            context.ReplyUnknownMethodError();
            return default;
        }
        // The reads must follow Notify's argument order. The replaced id and the icon are read
        // only to move past them, and whatever follows the actions stays unread.
        var r = context.Request.GetBodyReader();
        var app = r.ReadString();
        r.ReadUInt32();
        r.ReadString();
        var title = r.ReadString();
        var body = r.ReadString();
        var actions = r.ReadArrayOfString();
        var id = Interlocked.Increment(ref _nextId);
        Received.Enqueue((app, title, body, actions, id));
        using var w = context.CreateReplyWriter("u");
        w.WriteUInt32(id);
        context.Reply(w.CreateMessage());
        return default;
    }

    /// <summary>The player clicks notification <paramref name="id"/> (its default action).</summary>
    public void Click(uint id, string action = "default")
    {
        using var w = _connection.GetMessageWriter();
        // A null destination makes this a broadcast, and "us" promises the uint32 and the string
        // written next, in that order.
        w.WriteSignalHeader(null, Path, "org.freedesktop.Notifications", "ActionInvoked", "us");
        w.WriteUInt32(id);
        w.WriteString(action);
        _connection.TrySendMessage(w.CreateMessage());
    }

    public void Dispose() => _connection.Dispose();
}
