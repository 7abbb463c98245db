using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Data.Sqlite;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// Sends the device store's queue of unsent writes to the server, oldest first. A write leaves
/// the queue only once the server has stored it, and only if no newer write to the same node
/// was queued meanwhile. The device's user id is claimed as a server account on first contact;
/// its token is kept in the device store.
/// </summary>
public sealed class OutboxSender : IDisposable
{
    private const string RecordRoot = "userlist/";
    private const string TokenKeyPrefix = "server_token:";
    private const string ClaimKeyPrefix = "server_claim:";

    private readonly LocalNodeStore _store;
    private readonly ICloudAuth _auth;
    private readonly HttpClient _http;
    private readonly SemaphoreSlim _sending = new(1, 1);
    private readonly CancellationTokenSource _stopping = new();
    private int _requested;

    /// <summary>Creates a sender for a device store and the user its auth service signs in.</summary>
    public OutboxSender(LocalNodeStore store, ICloudAuth auth, HttpClient http)
    {
        _store = store;
        _auth = auth;
        _http = http;
    }

    /// <summary>Whether the last attempt reached the server.</summary>
    public bool LastAttemptReachedServer { get; private set; }

    /// <summary>Starts a send in the background; requests made while one runs fold into one more pass.</summary>
    public void RequestSend()
    {
        if (Interlocked.Exchange(ref _requested, 1) == 1 || _stopping.IsCancellationRequested)
        {
            return;
        }

        _ = Task.Run(async () =>
        {
            try
            {
                await SendPendingAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is OperationCanceledException or ObjectDisposedException or InvalidOperationException)
            {
                // Stopping, or the device store is closed; the queue is kept for the next run.
            }
        });
    }

    /// <summary>
    /// Sends every unsent write of the signed-in user's record; returns how many the server
    /// stored. Stops at the first write the server cannot be reached for, keeping it queued.
    /// </summary>
    public async Task<int> SendPendingAsync()
    {
        await _sending.WaitAsync(_stopping.Token).ConfigureAwait(false);
        try
        {
            Interlocked.Exchange(ref _requested, 0);
            CloudUser? user = _auth.CurrentUser;
            if (user is null)
            {
                return 0;
            }

            string path = RecordRoot + user.UserId;
            IReadOnlyList<Pending> pending = await _store.RunAsync(connection => ReadPending(connection, path)).ConfigureAwait(false);
            if (pending.Count == 0)
            {
                return 0;
            }

            string? token = await TokenAsync(user.UserId).ConfigureAwait(false);
            if (token is null)
            {
                return 0;
            }

            int sent = 0;
            foreach (Pending write in pending)
            {
                HttpStatusCode? status = await SendAsync(write, token).ConfigureAwait(false);
                if (status is null || (int)status >= 500 || status is HttpStatusCode.Unauthorized or HttpStatusCode.Forbidden)
                {
                    break;
                }

                // Stored, or refused for good (bad JSON, too large): either way it must not be resent.
                await _store.RunAsync(connection => RemoveSent(connection, write)).ConfigureAwait(false);
                if ((int)status < 300)
                {
                    sent++;
                }
            }

            return sent;
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>
    /// Posts a batch of analytics events (a JSON array) for the signed-in user; false when there
    /// is nobody signed in, no server account, or the server did not take the batch.
    /// </summary>
    public async Task<bool> SendEventsAsync(string batchJson)
    {
        await _sending.WaitAsync(_stopping.Token).ConfigureAwait(false);
        try
        {
            CloudUser? user = _auth.CurrentUser;
            string? token = user is null ? null : await TokenAsync(user.UserId).ConfigureAwait(false);
            if (token is null)
            {
                return false;
            }

            using var request = new HttpRequestMessage(HttpMethod.Post, new Uri("/analytics/events", UriKind.Relative));
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            request.Content = new StringContent(batchJson, Encoding.UTF8, "application/json");
            try
            {
                using HttpResponseMessage response = await _http.SendAsync(request, _stopping.Token).ConfigureAwait(false);
                LastAttemptReachedServer = true;
                return response.IsSuccessStatusCode;
            }
            catch (Exception error) when (error is HttpRequestException or TaskCanceledException && !_stopping.IsCancellationRequested)
            {
                LastAttemptReachedServer = false;
                return false;
            }
        }
        finally
        {
            _sending.Release();
        }
    }

    /// <summary>
    /// Stops sending. A pass in flight gets a moment to finish (so a quick exit still sends the
    /// last save); after that it is abandoned and its write stays queued for the next run.
    /// </summary>
    public void Dispose()
    {
        if (_sending.Wait(TimeSpan.FromSeconds(2)))
        {
            _sending.Release();
        }

        _stopping.Cancel();
        _stopping.Dispose();
    }

    private async Task<HttpStatusCode?> SendAsync(Pending write, string token)
    {
        using var request = new HttpRequestMessage(write.Json is null ? HttpMethod.Delete : HttpMethod.Put, new Uri("/" + write.Path, UriKind.Relative));
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        if (write.Json is not null)
        {
            request.Content = new StringContent(write.Json, Encoding.UTF8, "application/json");
        }

        try
        {
            using HttpResponseMessage response = await _http.SendAsync(request, _stopping.Token).ConfigureAwait(false);
            LastAttemptReachedServer = true;
            return response.StatusCode;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException && !_stopping.IsCancellationRequested)
        {
            LastAttemptReachedServer = false;
            return null;
        }
    }

    private async Task<string?> TokenAsync(string userId)
    {
        string key = TokenKeyPrefix + userId;
        string? stored = await _store.RunAsync(connection => ReadSetting(connection, key)).ConfigureAwait(false);
        if (stored is not null)
        {
            return stored;
        }

        // The claim secret is kept before the first claim, so a claim whose answer was lost can be repeated.
        string claimKey = ClaimKeyPrefix + userId;
        string secret = await _store.RunAsync(connection =>
        {
            string? kept = ReadSetting(connection, claimKey);
            if (kept is not null)
            {
                return kept;
            }

            string fresh = Convert.ToBase64String(System.Security.Cryptography.RandomNumberGenerator.GetBytes(32));
            WriteSetting(connection, claimKey, fresh);
            return fresh;
        }).ConfigureAwait(false);

        try
        {
            string claim = "{\"id\":" + System.Text.Json.JsonSerializer.Serialize(userId, ClaimJsonContext.Default.String)
                + ",\"secret\":" + System.Text.Json.JsonSerializer.Serialize(secret, ClaimJsonContext.Default.String) + "}";
            using var content = new StringContent(claim, Encoding.UTF8, "application/json");
            using HttpResponseMessage response = await _http.PostAsync(new Uri("/accounts/anonymous", UriKind.Relative), content, _stopping.Token).ConfigureAwait(false);
            LastAttemptReachedServer = true;
            if (!response.IsSuccessStatusCode)
            {
                // 409: the id belongs to another server account; this device's record stays local.
                return null;
            }

            using var answer = System.Text.Json.JsonDocument.Parse(await response.Content.ReadAsStringAsync(_stopping.Token).ConfigureAwait(false));
            string? id = answer.RootElement.TryGetProperty("id", out var idElement) ? idElement.GetString() : null;
            string? token = answer.RootElement.TryGetProperty("token", out var tokenElement) ? tokenElement.GetString() : null;
            if (id != userId || string.IsNullOrEmpty(token))
            {
                return null;
            }

            await _store.RunAsync(connection => WriteSetting(connection, key, token)).ConfigureAwait(false);
            return token;
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or System.Text.Json.JsonException && !_stopping.IsCancellationRequested)
        {
            LastAttemptReachedServer = error is System.Text.Json.JsonException;
            return null;
        }
    }

    private static List<Pending> ReadPending(SqliteConnection connection, string path)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT path, json, seq FROM outbox WHERE path = $path ORDER BY seq";
        command.Parameters.AddWithValue("$path", path);
        var pending = new List<Pending>();
        using SqliteDataReader reader = command.ExecuteReader();
        while (reader.Read())
        {
            pending.Add(new Pending(reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetInt64(2)));
        }

        return pending;
    }

    private static int RemoveSent(SqliteConnection connection, Pending write)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "DELETE FROM outbox WHERE path = $path AND seq = $seq";
        command.Parameters.AddWithValue("$path", write.Path);
        command.Parameters.AddWithValue("$seq", write.Sequence);
        return command.ExecuteNonQuery();
    }

    private static string? ReadSetting(SqliteConnection connection, string key)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM settings WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar() as string;
    }

    private static int WriteSetting(SqliteConnection connection, string key, string value)
    {
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText = "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        return command.ExecuteNonQuery();
    }

    private sealed record Pending(string Path, string? Json, long Sequence);
}
