/*
 * Serves the HTTP routes directly from PlayerRepository and TokenService, one lambda per route.
 * The record and analytics routes first turn the bearer token into an account id, then read any
 * body under a byte limit, parse it and call the repository last, so a refused request has written
 * nothing. The parsed JsonDocument serves to check the shape; what goes to storage is the client's
 * own JSON text. The helpers report trouble by return value: Authorize hands back the answer to
 * send, and Parse hands back null.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Options;

namespace Quillet.Server;

/// <summary>The HTTP endpoints: health, anonymous accounts, player records and analytics ingest.</summary>
public static class Endpoints
{
    /// <summary>
    /// Used both as the route segment and as the prefix of the storage path, so changing it moves
    /// the URL and also stops finding records stored under the old prefix.
    /// </summary>
    private const string RecordRoot = "userlist";
    /// <summary>
    /// Counted in UTF-16 units, as string.Length does; the error text below repeats the number and
    /// has to change with it.
    /// </summary>
    private const int MaxEventNameLength = 64;

    /// <summary>Maps every endpoint onto the application.</summary>
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet("/health", async (PlayerRepository repository) =>
        {
            // The result is ignored: what matters is that the call completes, since an exception
            // here keeps the "ok" from being returned.
            await repository.AccountExistsAsync(string.Empty).ConfigureAwait(false);
            return Results.Ok(new { status = "ok" });
        });

        // A device that started offline already has an id; it may claim it once, if it is free.
        app.MapPost("/accounts/anonymous", async (HttpContext context, PlayerRepository repository, TokenService tokens) =>
        {
            BodyText body = await BodyText.ReadAsync(context.Request, 1024).ConfigureAwait(false);
            if (body.Refusal is not null)
            {
                return body.Refusal;
            }

            string? wanted = null;
            string? secret = null;
            // A blank body is a valid request: both values stay null and the repository is asked
            // for an account without a wanted id.
            if (!string.IsNullOrWhiteSpace(body.Text))
            {
                using JsonDocument? document = Parse(body.Text);
                // The kind is tested before any property is looked up, because TryGetProperty
                // throws on an element that is not an object.
                if (document is null || document.RootElement.ValueKind != JsonValueKind.Object)
                {
                    return Results.BadRequest(new { error = "The body must be a JSON object." });
                }

                // The presence of "id" makes the request a claim. {"secret":"..."} alone is
                // handled like an empty body, while {"id":5} enters the block with a null id
                // instead of passing as absent.
                if (document.RootElement.TryGetProperty("id", out JsonElement idElement))
                {
                    wanted = idElement.ValueKind == JsonValueKind.String ? idElement.GetString() : null;
                    secret = document.RootElement.TryGetProperty("secret", out JsonElement secretElement) && secretElement.ValueKind == JsonValueKind.String
                        ? secretElement.GetString()
                        : null;
                    // The negated pattern also matches null, so a missing or non-string secret is
                    // refused together with one of 15 or 257 characters.
                    if (!PlayerRepository.IsValidId(wanted) || secret is not { Length: >= 16 and <= 256 })
                    {
                        return Results.BadRequest(new { error = "A claim needs an id of 16 to 64 letters, digits, '-' or '_' and a secret of 16 to 256 characters." });
                    }
                }
            }

            string? id = await repository.CreateAccountAsync(wanted, secret).ConfigureAwait(false);
            return id is null ? Results.Conflict() : Results.Ok(new AccountResponse(id, tokens.Issue(id)));
        });

        app.MapGet("/" + RecordRoot + "/{id}", async (string id, HttpContext context, PlayerRepository repository, TokenService tokens) =>
        {
            // Authorize returns null for "allowed", and the type pattern matches only a non-null
            // value, so the body of this if runs just for refusals.
            if (Authorize(context, tokens, id) is IResult refused)
            {
                return refused;
            }

            string? json = await repository.ReadNodeAsync(RecordRoot + "/" + id).ConfigureAwait(false);
            // The stored text is sent as it is, without being parsed again.
            return json is null ? Results.NotFound() : Results.Text(json, "application/json", Encoding.UTF8);
        });

        app.MapPut("/" + RecordRoot + "/{id}", async (string id, HttpContext context, PlayerRepository repository, TokenService tokens, IOptions<ServerOptions> options) =>
        {
            if (Authorize(context, tokens, id) is IResult refused)
            {
                return refused;
            }

            // Read after the authorization, so a caller without rights to this record does not
            // make the server buffer a body of up to MaxRecordBytes.
            BodyText body = await BodyText.ReadAsync(context.Request, options.Value.MaxRecordBytes).ConfigureAwait(false);
            if (body.Refusal is not null)
            {
                return body.Refusal;
            }

            string path = RecordRoot + "/" + id;
            using JsonDocument? document = Parse(body.Text!);
            if (document is null)
            {
                return Results.BadRequest(new { error = "The record is not valid JSON." });
            }

            // A JSON null means "delete". The test is on the parsed kind, so surrounding
            // whitespace makes no difference; an empty body is not valid JSON and was already
            // answered with 400.
            if (document.RootElement.ValueKind == JsonValueKind.Null)
            {
                await repository.DeleteNodeAsync(path).ConfigureAwait(false);
            }
            else
            {
                await repository.WriteNodeAsync(path, id, body.Text!).ConfigureAwait(false);
            }

            return Results.NoContent();
        });

        app.MapDelete("/" + RecordRoot + "/{id}", async (string id, HttpContext context, PlayerRepository repository, TokenService tokens) =>
        {
            if (Authorize(context, tokens, id) is IResult refused)
            {
                return refused;
            }

            // The outcome is not inspected, so the answer is 204 whether or not there was a
            // record.
            await repository.DeleteNodeAsync(RecordRoot + "/" + id).ConfigureAwait(false);
            return Results.NoContent();
        });

        app.MapPost("/analytics/events", async (HttpContext context, PlayerRepository repository, TokenService tokens, IOptions<ServerOptions> options) =>
        {
            string? account = tokens.Verify(BearerToken(context));
            if (account is null)
            {
                return Results.Unauthorized();
            }

            BodyText body = await BodyText.ReadAsync(context.Request, options.Value.MaxEventBatchBytes).ConfigureAwait(false);
            if (body.Refusal is not null)
            {
                return body.Refusal;
            }

            using JsonDocument? document = Parse(body.Text!);
            if (document is null || document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return Results.BadRequest(new { error = "The batch must be a JSON array of events." });
            }

            // Events are collected first and appended in one call after the loop, so a single bad
            // event refuses the batch with nothing stored.
            var events = new List<(string Name, string Body)>();
            foreach (JsonElement item in document.RootElement.EnumerateArray())
            {
                // The order of these tests matters: TryGetProperty throws on a non-object and
                // GetString on a value such as a number, so each kind is checked before it is
                // read.
                if (item.ValueKind != JsonValueKind.Object
                    || !item.TryGetProperty("name", out JsonElement name)
                    || name.ValueKind != JsonValueKind.String
                    || name.GetString() is not { Length: > 0 and <= MaxEventNameLength } eventName)
                {
                    return Results.BadRequest(new { error = "Every event needs a name of 1 to 64 characters." });
                }

                events.Add((eventName, item.GetRawText()));
            }

            // Checked after the loop, so a batch that is both too long and contains a bad event
            // gets 400, not 413. A batch of exactly the maximum passes.
            if (events.Count > options.Value.MaxEventsPerBatch)
            {
                return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
            }

            if (events.Count > 0)
            {
                await repository.AppendEventsAsync(account, events).ConfigureAwait(false);
            }

            return Results.Ok(new { accepted = events.Count });
        });
    }

    /// <summary>Null when the bearer token belongs to the account <paramref name="id"/>; else the refusal.</summary>
    private static IResult? Authorize(HttpContext context, TokenService tokens, string id)
    {
        string? account = tokens.Verify(BearerToken(context));
        if (account is null)
        {
            return Results.Unauthorized();
        }

        // 401 means no usable token, 403 a good token of another account. The comparison is
        // ordinal, so ids differing only in case are different accounts.
        return string.Equals(account, id, StringComparison.Ordinal) ? null : Results.StatusCode(StatusCodes.Status403Forbidden);
    }

    private static string? BearerToken(HttpContext context)
    {
        string? header = context.Request.Headers.Authorization;
        const string Scheme = "Bearer ";
        // The scheme matches in any case and extra spaces are trimmed: "bearer  abc " gives "abc".
        // A header with another scheme counts as no token.
        return header is not null && header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
            ? header[Scheme.Length..].Trim()
            : null;
    }

    private static JsonDocument? Parse(string text)
    {
        try
        {
            // The document rents pooled memory, so the caller has to dispose it; the routes do so
            // with using, which also accepts the null returned for malformed text.
            return JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
