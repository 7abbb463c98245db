/*
 * Takes a JSON array of events from a signed-in player, checks the whole batch and hands it to the
 * repository in one call together with the daily limit. The Caller set by BearerAuthentication
 * decides whose quota is used. Checks run from cheap to costly: token, body size, JSON shape,
 * names, count, and last the quota, which the repository judges.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.Extensions.Options;
using Quillet.Server.Accounts;
using Quillet.Server.Http;
using Quillet.Server.Storage;

namespace Quillet.Server.Endpoints;

/// <summary>Analytics ingest: batches of named events, within a per-player daily quota.</summary>
public static class AnalyticsEndpoints
{
    private const int MaxEventNameLength = 64;

    /// <summary>Maps the endpoint onto the application.</summary>
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapPost("/analytics/events", async (HttpContext context, PlayerRepository repository, IOptions<ServerOptions> options, TimeProvider time) =>
        {
            if (BearerAuthentication.CallerOf(context) is not Caller caller)
            {
                return Results.Unauthorized();
            }

            BodyText body = await BodyText.ReadAsync(context.Request, options.Value.MaxEventBatchBytes).ConfigureAwait(false);
            if (body.Refusal is not null)
            {
                return body.Refusal;
            }

            using JsonDocument? document = RequestJson.Parse(body.Text!);
            if (document is null || document.RootElement.ValueKind != JsonValueKind.Array)
            {
                return Results.BadRequest(new { error = "The batch must be a JSON array of events." });
            }

            // Filled completely before anything is stored, so one bad event refuses the batch as a
            // whole.
            var events = new List<(string Name, string Body)>();
            foreach (JsonElement item in document.RootElement.EnumerateArray())
            {
                // The kind is tested first, so that "name" is looked up only on an object.
                if (item.ValueKind != JsonValueKind.Object
                    || item.String("name") is not { Length: > 0 and <= MaxEventNameLength } eventName)
                {
                    return Results.BadRequest(new { error = "Every event needs a name of 1 to 64 characters." });
                }

                // GetRawText returns the event's whole JSON, name included, as a string that does
                // not depend on the document.
                events.Add((eventName, item.GetRawText()));
            }

            if (events.Count > options.Value.MaxEventsPerBatch)
            {
                return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
            }

            // An empty array succeeds without a repository call and so does not touch the quota.
            if (events.Count == 0)
            {
                return Results.Ok(new { accepted = 0 });
            }

            switch (await repository.AppendEventsAsync(caller.PlayerId, events, options.Value.EventsPerPlayerPerDay).ConfigureAwait(false))
            {
                case EventAppend.Stored:
                    return Results.Ok(new { accepted = events.Count });
                case EventAppend.OverQuota:
                    DateTimeOffset now = time.GetUtcNow();
                    // The wait runs to the next UTC midnight. At 23:59:30.2 UTC 29.8 seconds
                    // remain, which is sent as 30: rounding down would invite a retry before the
                    // day has changed.
                    TimeSpan untilTomorrow = now.UtcDateTime.Date.AddDays(1) - now.UtcDateTime;
                    context.Response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(untilTomorrow.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
                    return Results.Json(new { error = "Today's analytics quota is used up." }, statusCode: StatusCodes.Status429TooManyRequests);
                default:
                    // Any outcome besides the two above is answered as if the request had no valid
                    // account.
                    return Results.Unauthorized();
            }
        }).RequireRateLimiting(RateLimits.Analytics);
    }
}
