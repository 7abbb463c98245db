using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The device's session with the server: the short-lived access token and the refresh token of
/// each user, kept in the device store. An anonymous device user claims its own id with a secret
/// kept on the device, so it can always start a new session; a user who signed in with a login
/// can only refresh, and signs in again once the session has run out.
/// </summary>
public sealed class ServerSession
{
    private const string TokenKey = "server_token:";
    private const string RefreshKey = "server_refresh:";
    private const string ExpiresKey = "server_expires:";
    private const string ClaimKey = "server_claim:";

    // A token this close to its end is renewed rather than sent.
    private static readonly TimeSpan Margin = TimeSpan.FromSeconds(60);

    private readonly LocalNodeStore _store;
    private readonly HttpClient _http;
    private readonly TimeProvider _time;
    private readonly SemaphoreSlim _renewing = new(1, 1);

    /// <summary>Keeps the sessions of the device store's users with the server behind <paramref name="http"/>.</summary>
    public ServerSession(LocalNodeStore store, HttpClient http, TimeProvider? time = null)
    {
        _store = store;
        _http = http;
        _time = time ?? TimeProvider.System;
    }

    /// <summary>Whether the last request reached the server.</summary>
    public bool LastAttemptReachedServer { get; private set; }

    /// <summary>
    /// A usable access token for a user: the kept one, else a refreshed one, else (anonymous
    /// users only) one from claiming the device's id. Null when there is none to be had now.
    /// </summary>
    public async Task<string?> AccessTokenAsync(CloudUser user, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(user);
        await _renewing.WaitAsync(cancel).ConfigureAwait(false);
        try
        {
            (string? token, string? refresh, string? expires) = await _store.RunAsync(connection => (
                DeviceSettings.Read(connection, TokenKey + user.UserId),
                DeviceSettings.Read(connection, RefreshKey + user.UserId),
                DeviceSettings.Read(connection, ExpiresKey + user.UserId))).ConfigureAwait(false);
            if (token is not null && long.TryParse(expires, NumberStyles.None, CultureInfo.InvariantCulture, out long end)
                && DateTimeOffset.FromUnixTimeSeconds(end) - Margin > _time.GetUtcNow())
            {
                return token;
            }

            if (refresh is not null)
            {
                ServerCall renewed = await PostAsync("/sessions/refresh", "{\"refreshToken\":" + Quote(refresh) + "}", null, cancel).ConfigureAwait(false);
                if (renewed.Succeeded)
                {
                    return await KeepAsync(renewed.Body, user.UserId).ConfigureAwait(false);
                }

                if (renewed.Status is HttpStatusCode.Unauthorized)
                {
                    await _store.RunAsync(connection => DeviceSettings.Delete(connection, RefreshKey + user.UserId)).ConfigureAwait(false);
                }
                else
                {
                    return null;
                }
            }

            return user.IsAnonymous ? await ClaimAsync(user.UserId, cancel).ConfigureAwait(false) : null;
        }
        finally
        {
            _renewing.Release();
        }
    }

    /// <summary>Whether a user has a session that may still be refreshed (or, anonymous, can claim one).</summary>
    public async Task<bool> CanSignInAsync(CloudUser user) =>
        user.IsAnonymous || await _store.RunAsync(connection => DeviceSettings.Read(connection, RefreshKey + user.UserId)).ConfigureAwait(false) is not null;

    /// <summary>Drops a user's access token (the server refused it); the next request renews it.</summary>
    public Task ForgetAccessTokenAsync(string userId) =>
        _store.RunAsync(connection => DeviceSettings.Delete(connection, TokenKey + userId));

    /// <summary>Forgets everything kept for a user's session, the claim secret included.</summary>
    public Task ForgetAsync(string userId) =>
        _store.RunAsync(connection => DeviceSettings.Delete(connection, TokenKey + userId, RefreshKey + userId, ExpiresKey + userId, ClaimKey + userId));

    /// <summary>Signs in with a login; the player id it belongs to, or the failed call.</summary>
    public async Task<(string? PlayerId, ServerCall Call)> SignInAsync(string login, string password, CancellationToken cancel)
    {
        ServerCall call = await PostAsync("/sessions", AccountCode.ForLogin(login, password), null, cancel).ConfigureAwait(false);
        if (!call.Succeeded)
        {
            return (null, call);
        }

        using var answer = JsonDocument.Parse(call.Body);
        string? id = answer.RootElement.GetProperty("id").GetString();
        if (string.IsNullOrEmpty(id))
        {
            return (null, call);
        }

        await KeepAsync(call.Body, id).ConfigureAwait(false);
        return (id, call);
    }

    /// <summary>Sends a request; the outcome, never an exception for a server that is down or slow.</summary>
    public async Task<ServerCall> SendAsync(HttpMethod method, string path, string? json, string? token, CancellationToken cancel)
    {
        using var request = new HttpRequestMessage(method, new Uri(path, UriKind.Relative));
        if (token is not null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        if (json is not null)
        {
            request.Content = new StringContent(json, Encoding.UTF8, "application/json");
        }

        try
        {
            using HttpResponseMessage response = await _http.SendAsync(request, cancel).ConfigureAwait(false);
            LastAttemptReachedServer = true;
            string body = await response.Content.ReadAsStringAsync(cancel).ConfigureAwait(false);
            TimeSpan? retryAfter = response.Headers.RetryAfter?.Delta
                ?? (response.Headers.RetryAfter?.Date is DateTimeOffset date ? date - _time.GetUtcNow() : null);
            return new ServerCall(response.StatusCode, body, retryAfter);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException && !cancel.IsCancellationRequested)
        {
            LastAttemptReachedServer = false;
            return new ServerCall(null, string.Empty, null);
        }
    }

    private Task<ServerCall> PostAsync(string path, string json, string? token, CancellationToken cancel) =>
        SendAsync(HttpMethod.Post, path, json, token, cancel);

    // The claim secret is kept before the first claim, so a claim whose answer was lost can be repeated.
    private async Task<string?> ClaimAsync(string userId, CancellationToken cancel)
    {
        string secret = await _store.RunAsync(connection =>
        {
            string? kept = DeviceSettings.Read(connection, ClaimKey + userId);
            if (kept is not null)
            {
                return kept;
            }

            string fresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
            DeviceSettings.Write(connection, ClaimKey + userId, fresh);
            return fresh;
        }).ConfigureAwait(false);

        // 409: the id belongs to another server account; this device's record stays local.
        ServerCall call = await PostAsync("/accounts/anonymous", "{\"id\":" + Quote(userId) + ",\"secret\":" + Quote(secret) + "}", null, cancel).ConfigureAwait(false);
        return call.Succeeded ? await KeepAsync(call.Body, userId).ConfigureAwait(false) : null;
    }

    private async Task<string?> KeepAsync(string answerJson, string userId)
    {
        try
        {
            using var answer = JsonDocument.Parse(answerJson);
            JsonElement root = answer.RootElement;
            string? id = root.GetProperty("id").GetString();
            string? token = root.GetProperty("token").GetString();
            string? refresh = root.GetProperty("refreshToken").GetString();
            int expiresIn = root.GetProperty("expiresIn").GetInt32();
            if (id != userId || string.IsNullOrEmpty(token) || string.IsNullOrEmpty(refresh))
            {
                return null;
            }

            string expires = (_time.GetUtcNow().ToUnixTimeSeconds() + expiresIn).ToString(CultureInfo.InvariantCulture);
            await _store.RunAsync(connection =>
                DeviceSettings.Write(connection, TokenKey + userId, token)
                + DeviceSettings.Write(connection, RefreshKey + userId, refresh)
                + DeviceSettings.Write(connection, ExpiresKey + userId, expires)).ConfigureAwait(false);
            return token;
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    private static string Quote(string text) => JsonSerializer.Serialize(text, ClaimJsonContext.Default.String);
}
