using System.Net;
using Microsoft.Data.Sqlite;
using Quillet.Platform.Cloud.Local;

namespace Quillet.Platform.Cloud.Remote;

/// <summary>
/// The authentication service with the server behind it. Anonymous sign-in stays on the device
/// (the device's id becomes its server account on first contact). A credential is a login and
/// password: linking attaches it to the current account on the server (the player keeps the
/// id); signing in with it on another computer makes that account's id the player id here and
/// downloads its record first, so the game's load that follows finds it.
/// </summary>
public sealed class RemoteCloudAuth : ICloudAuth, IPlayerAccount
{
    private const string RecordRoot = "userlist/";

    private readonly LocalCloudAuth _local;
    private readonly LocalNodeStore _store;
    private readonly ServerSession _session;

    /// <summary>Puts the server's accounts behind the device's auth service.</summary>
    public RemoteCloudAuth(LocalCloudAuth local, LocalNodeStore store, ServerSession session)
    {
        _local = local;
        _store = store;
        _session = session;
    }

    /// <inheritdoc/>
    public CloudUser? CurrentUser => _local.CurrentUser;

    /// <inheritdoc/>
    public Task<CloudUser> SignInAnonymouslyAsync() => _local.SignInAnonymouslyAsync();

    /// <inheritdoc/>
    public async Task<CloudUser> LinkWithCredentialAsync(GameServicesCredential credential)
    {
        AccountCode code = Read(credential);
        CloudUser user = CurrentUser ?? throw new InvalidOperationException("No user is signed in to link the login to.");
        if (code.IsResume)
        {
            return user;
        }

        string token = await _session.AccessTokenAsync(user, CancellationToken.None).ConfigureAwait(false)
            ?? throw new InvalidOperationException("The server could not be reached.");
        ServerCall call = await _session.SendAsync(HttpMethod.Post, "/accounts/login", AccountCode.ForLogin(code.Login!, code.Password!), token, CancellationToken.None).ConfigureAwait(false);
        if (!call.Succeeded)
        {
            // 409: the login is someone's (perhaps this player's, from another computer): the
            // caller signs in with it instead.
            throw new InvalidOperationException(call.Status is HttpStatusCode.Conflict ? "The login belongs to another account." : "The server did not take the login.");
        }

        return await _local.SignInAsAsync(user.UserId, code.Login!).ConfigureAwait(false);
    }

    /// <inheritdoc/>
    public async Task<CloudUser> SignInWithCredentialAsync(GameServicesCredential credential)
    {
        AccountCode code = Read(credential);
        if (code.IsResume)
        {
            // The device's player signed in with a login on an earlier run. Should that session
            // have run out, they stay this player here (sync says to sign in again) rather than
            // turning into a new anonymous player with an empty record.
            return CurrentUser is { IsAnonymous: false } current
                ? current
                : throw new InvalidOperationException("There is no session to resume.");
        }

        (string? playerId, ServerCall call) = await _session.SignInAsync(code.Login!, code.Password!, CancellationToken.None).ConfigureAwait(false);
        if (playerId is null)
        {
            throw new InvalidOperationException(call.Status is null ? "The server could not be reached." : "The login or password is wrong.");
        }

        CloudUser user = await _local.SignInAsAsync(playerId, code.Login!).ConfigureAwait(false);
        await DownloadRecordAsync(user).ConfigureAwait(false);
        return user;
    }

    /// <summary>Raised after a new session started for the current player (the unsent record can go now).</summary>
    public event Action? SessionStarted;

    /// <inheritdoc/>
    public bool HasLogin => CurrentUser is { IsAnonymous: false };

    /// <inheritdoc/>
    public async Task<AccountOutcome> SignInAgainAsync(string password)
    {
        CloudUser user = CurrentUser is { IsAnonymous: false } current ? current : throw new InvalidOperationException("The player has no login.");
        (string? playerId, ServerCall call) = await _session.SignInAsync(user.DisplayName, password, CancellationToken.None).ConfigureAwait(false);
        if (playerId is null)
        {
            return call.Status is null ? AccountOutcome.Unreachable : AccountOutcome.Refused;
        }

        if (playerId != user.UserId)
        {
            // The login now belongs to another player (this one was deleted elsewhere): not a session for this record.
            await _session.ForgetAsync(playerId).ConfigureAwait(false);
            return AccountOutcome.Refused;
        }

        SessionStarted?.Invoke();
        return AccountOutcome.Done;
    }

    /// <inheritdoc/>
    public async Task<AccountOutcome> SignOutAsync()
    {
        CloudUser user = CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");
        string? token = await _session.AccessTokenAsync(user, CancellationToken.None).ConfigureAwait(false);
        if (token is not null)
        {
            // Ending the session on the server is a courtesy: the device forgets it either way.
            await _session.SendAsync(HttpMethod.Delete, "/sessions/current", null, token, CancellationToken.None).ConfigureAwait(false);
        }

        await _session.ForgetAsync(user.UserId).ConfigureAwait(false);
        await _local.StartOverAnonymouslyAsync().ConfigureAwait(false);
        return AccountOutcome.Done;
    }

    /// <inheritdoc/>
    public async Task<AccountOutcome> ChangePasswordAsync(string password, string newPassword)
    {
        CloudUser user = CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");
        string? token = await _session.AccessTokenAsync(user, CancellationToken.None).ConfigureAwait(false);
        if (token is null)
        {
            return _session.LastAttemptReachedServer ? AccountOutcome.Refused : AccountOutcome.Unreachable;
        }

        string body = "{\"password\":" + System.Text.Json.JsonSerializer.Serialize(password, ClaimJsonContext.Default.String)
            + ",\"newPassword\":" + System.Text.Json.JsonSerializer.Serialize(newPassword, ClaimJsonContext.Default.String) + "}";
        ServerCall call = await _session.SendAsync(HttpMethod.Put, "/accounts/password", body, token, CancellationToken.None).ConfigureAwait(false);
        return Outcome(call);
    }

    /// <inheritdoc/>
    public async Task<AccountOutcome> DeleteAccountAsync()
    {
        CloudUser user = CurrentUser ?? throw new InvalidOperationException("Nobody is signed in.");
        string? token = await _session.AccessTokenAsync(user, CancellationToken.None).ConfigureAwait(false);
        if (token is null)
        {
            return _session.LastAttemptReachedServer ? AccountOutcome.Refused : AccountOutcome.Unreachable;
        }

        ServerCall call = await _session.SendAsync(HttpMethod.Delete, "/accounts/me", null, token, CancellationToken.None).ConfigureAwait(false);
        if (!call.Succeeded)
        {
            return Outcome(call);
        }

        // Nothing of the account stays on this computer either: its record, its queued writes, its session.
        string path = RecordRoot + user.UserId;
        await _store.RunAsync(connection =>
        {
            foreach (string table in new[] { "nodes", "outbox", "synced" })
            {
                using SqliteCommand command = connection.CreateCommand();
                command.CommandText = "DELETE FROM " + table + " WHERE path = $path";
                command.Parameters.AddWithValue("$path", path);
                command.ExecuteNonQuery();
            }

            return true;
        }).ConfigureAwait(false);
        await _session.ForgetAsync(user.UserId).ConfigureAwait(false);
        await _local.StartOverAnonymouslyAsync().ConfigureAwait(false);
        return AccountOutcome.Done;
    }

    /// <summary>
    /// Replaces the device copy of a user's record by the server's, unless the device holds a
    /// write not yet sent (that one is newer). False when the server could not be asked.
    /// </summary>
    public async Task<bool> DownloadRecordAsync(CloudUser user)
    {
        ArgumentNullException.ThrowIfNull(user);
        string? token = await _session.AccessTokenAsync(user, CancellationToken.None).ConfigureAwait(false);
        if (token is null)
        {
            return false;
        }

        string path = RecordRoot + user.UserId;
        ServerCall call = await _session.SendAsync(HttpMethod.Get, "/" + path, null, token, CancellationToken.None).ConfigureAwait(false);
        if (call.Status is HttpStatusCode.NotFound)
        {
            return true;
        }

        if (!call.Succeeded || string.IsNullOrWhiteSpace(call.Body))
        {
            return false;
        }

        await _store.RunAsync(connection =>
        {
            using SqliteCommand command = connection.CreateCommand();
            command.CommandText = """
                INSERT INTO nodes (path, json, seq) SELECT $path, $json, 0 WHERE NOT EXISTS (SELECT 1 FROM outbox WHERE path = $path)
                  ON CONFLICT(path) DO UPDATE SET json = excluded.json
                """;
            command.Parameters.AddWithValue("$path", path);
            command.Parameters.AddWithValue("$json", call.Body);
            return command.ExecuteNonQuery();
        }).ConfigureAwait(false);
        return true;
    }

    private static AccountOutcome Outcome(ServerCall call) => call switch
    {
        { Succeeded: true } => AccountOutcome.Done,
        { Status: null } => AccountOutcome.Unreachable,
        _ => AccountOutcome.Refused,
    };

    private static AccountCode Read(GameServicesCredential credential) =>
        AccountCode.Read(credential) ?? throw new ArgumentException("The credential is not a login of this game's server.", nameof(credential));
}
