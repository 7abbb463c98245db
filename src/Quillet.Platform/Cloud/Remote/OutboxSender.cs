using System.Net;
using Microsoft.Data.Sqlite;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// Sends the signed-in user's record from the device store's queue of unsent writes to the
/// server. Every write replaces the whole record, so only the newest one is worth sending: a
/// write asks for a send a few seconds later, and the writes made meanwhile go as one. A write
/// leaves the queue only once the server has stored it, and only if no newer write was queued
/// meanwhile. When the server cannot be reached (or asks to slow down) the send is tried again
/// later, waiting longer each time.
/// </summary>
public sealed class OutboxSender : IDisposable
{
    private const string RecordRoot = "userlist/";
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    private readonly LocalNodeStore _store;
    private readonly ICloudAuth _auth;
    private readonly ServerSession _session;
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly CancellationTokenSource _stopping = new();
    private readonly object _gate = new();
    private bool _scheduled;
    private int _failures;
    private SyncState _state = SyncState.Synced;

    /// <summary>Creates a sender for a device store and the user its auth service signs in.</summary>
    public OutboxSender(LocalNodeStore store, ICloudAuth auth, ServerSession session)
    {
        _store = store;
        _auth = auth;
        _session = session;
    }

    /// <summary>Raised (on a background thread) when <see cref="State"/> changes.</summary>
    public event Action<SyncState>? StateChanged;

    /// <summary>How long a write waits for more writes before they are sent together.</summary>
    public TimeSpan CoalesceDelay { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>The first wait after a failed send; each further failure doubles it, up to five minutes.</summary>
    public TimeSpan FirstRetryDelay { get; init; } = TimeSpan.FromSeconds(2);

    /// <summary>Where the record stands with the server.</summary>
    public SyncState State => _state;

    /// <summary>Whether the last attempt reached the server.</summary>
    public bool LastAttemptReachedServer => _session.LastAttemptReachedServer;

    /// <summary>A write was made: sends it, with any others made meanwhile, after <see cref="CoalesceDelay"/>.</summary>
    public void RequestSend()
    {
        SetState(SyncState.Waiting);
        Schedule(CoalesceDelay);
    }

    /// <summary>Sends what is queued now (at start-up).</summary>
    public void RequestSendNow() => Schedule(TimeSpan.Zero);

    /// <summary>
    /// Sends the newest unsent write of the signed-in user's record; returns how many writes
    /// the server stored (0 or 1). A write refused for good (not a record, too large) leaves
    /// the queue as well, so it is not sent again and again.
    /// </summary>
    public async Task<int> SendPendingAsync()
    {
        await _sending.WaitAsync(_stopping.Token).ConfigureAwait(false);
        try
        {
            CloudUser? user = _auth.CurrentUser;
            if (user is null)
            {
                return 0;
            }

            string path = RecordRoot + user.UserId;
            Pending? newest = await _store.RunAsync(connection => ReadNewest(connection, path)).ConfigureAwait(false);
            if (newest is null)
            {
                _failures = 0;
                SetState(SyncState.Synced);
                return 0;
            }

            ServerCall call = await SendAsync(user, newest).ConfigureAwait(false);
            if (call.Status is null || call.IsTransient || call.Status is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden)
            {
                bool signInNeeded = call.Status is not null && !call.IsTransient && !await _session.CanSignInAsync(user).ConfigureAwait(false);
                SetState(signInNeeded ? SyncState.SignInNeeded : SyncState.Offline);
                RetryLater(call.RetryAfter);
                return 0;
            }

            _failures = 0;
            bool removed = await _store.RunAsync(connection => RemoveSent(connection, newest)).ConfigureAwait(false) == 1;
            if (!removed)
            {
                // A newer write came in while this one was on its way.
                Schedule(CoalesceDelay);
            }
            else
            {
                SetState(SyncState.Synced);
            }

            return call.Succeeded ? 1 : 0;
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>
    /// Posts a batch of analytics events (a JSON array) for the signed-in user; true when the
    /// batch is done with: taken, or refused for good (malformed, or over today's quota).
    /// </summary>
    public async Task<bool> SendEventsAsync(string batchJson)
    {
        CloudUser? user = _auth.CurrentUser;
        string? token = user is null ? null : await _session.AccessTokenAsync(user, _stopping.Token).ConfigureAwait(false);
        if (token is null)
        {
            return false;
        }

        ServerCall call = await _session.SendAsync(HttpMethod.Post, "/analytics/events", batchJson, token, _stopping.Token).ConfigureAwait(false);
        if (call.Status is HttpStatusCode.Unauthorized)
        {
            await _session.ForgetAccessTokenAsync(user!.UserId).ConfigureAwait(false);
        }

        // 429 with a wait of hours is the daily quota: those events are not wanted today.
        bool overQuota = call.Status is HttpStatusCode.TooManyRequests && call.RetryAfter > TimeSpan.FromMinutes(10);
        return call.Succeeded || overQuota || call.Status is HttpStatusCode.BadRequest or HttpStatusCode.RequestEntityTooLarge;
    }

    /// <summary>
    /// Stops sending. The newest record still waiting gets one last try of at most two seconds
    /// (so a quick exit still sends the last save); after that the try is abandoned and the write
    /// stays queued for the next run.
    /// </summary>
    public void Dispose()
    {
        try
        {
            SendPendingAsync().Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException)
        {
            // The device store is closed or the server failed; the queue is kept for the next run.
        }

        _stopping.Cancel();
    }

    private async Task<ServerCall> SendAsync(CloudUser user, Pending write)
    {
        for (int attempt = 0; ; attempt++)
        {
            string? token = await _session.AccessTokenAsync(user, _stopping.Token).ConfigureAwait(false);
            if (token is null)
            {
                return new ServerCall(_session.LastAttemptReachedServer ? HttpStatusCode.Unauthorized : null, string.Empty, null);
            }

            ServerCall call = await _session.SendAsync(write.Json is null ? HttpMethod.Delete : HttpMethod.Put, "/" + write.Path, write.Json, token, _stopping.Token).ConfigureAwait(false);
            if (call.Status is not HttpStatusCode.Unauthorized || attempt > 0)
            {
                return call;
            }

            // The token ran out or its key was retired: renew it once and try again.
            await _session.ForgetAccessTokenAsync(user.UserId).ConfigureAwait(false);
        }
    }

    private void RetryLater(TimeSpan? askedFor)
    {
        _failures++;
        double doubled = FirstRetryDelay.TotalMilliseconds * Math.Pow(2, Math.Min(_failures - 1, 16));
        TimeSpan wait = TimeSpan.FromMilliseconds(Math.Min(doubled, LongestWait.TotalMilliseconds));

        // A little spread, so many devices that lost the server together do not come back together.
        wait += TimeSpan.FromMilliseconds(wait.TotalMilliseconds * 0.2 * Random.Shared.NextDouble());
        Schedule(askedFor > wait ? askedFor.Value : wait);
    }

    private void Schedule(TimeSpan delay)
    {
        lock (_gate)
        {
            if (_scheduled || _stopping.IsCancellationRequested)
            {
                return;
            }

            _scheduled = true;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                await Task.Delay(delay, _stopping.Token).ConfigureAwait(false);
                lock (_gate)
                {
                    _scheduled = false;
                }

                await SendPendingAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping, or the device store is closed; the queue is kept for the next run.
            }
        });
    }

    private void SetState(SyncState state)
    {
        if (_state == state)
        {
            return;
        }

        _state = state;
        StateChanged?.Invoke(state);
    }

    private static Pending? ReadNewest(SqliteConnection connection, string path)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT path, json, seq FROM outbox WHERE path = $path ORDER BY seq DESC LIMIT 1";
        command.Parameters.AddWithValue("$path", path);
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read() ? new Pending(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetInt64(2)) : null;
    }

    private static int RemoveSent(SqliteConnection connection, Pending write)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "DELETE FROM outbox WHERE path = $path AND seq <= $seq";
        command.Parameters.AddWithValue("$path", write.Path);
        command.Parameters.AddWithValue("$seq", write.Sequence);
        return command.ExecuteNonQuery();
    }

    private sealed record Pending(string Path, string? Json, long Sequence);
}
