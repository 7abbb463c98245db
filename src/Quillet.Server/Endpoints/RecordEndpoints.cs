using System.Text;
using System.Text.Json;
using Microsoft.Extensions.Options;
using Quillet.Records;
using Quillet.Server.Accounts;
using Quillet.Server.Http;
using Quillet.Server.Storage;

namespace Quillet.Server.Endpoints;

/// <summary>Player records under "userlist/&lt;id&gt;": each player reads and writes only their own, whole.</summary>
public static class RecordEndpoints
{
    private const string RecordRoot = "/userlist/";

    /// <summary>Maps the endpoints onto the application.</summary>
    public static void Map(WebApplication app)
    {
        ArgumentNullException.ThrowIfNull(app);
        app.MapGet(RecordRoot + "{id}", async (string id, HttpContext context, PlayerRepository repository) =>
        {
            if (Authorize(context, id) is IResult refused)
            {
                return refused;
            }

            string? json = await repository.ReadRecordAsync(id).ConfigureAwait(false);
            return json is null ? Results.NotFound() : Results.Text(json, "application/json", Encoding.UTF8);
        });

        app.MapPut(RecordRoot + "{id}", async (string id, HttpContext context, PlayerRepository repository, IOptions<ServerOptions> options) =>
        {
            if (Authorize(context, id) is IResult refused)
            {
                return refused;
            }

            BodyText body = await BodyText.ReadAsync(context.Request, options.Value.MaxRecordBytes).ConfigureAwait(false);
            if (body.Refusal is not null)
            {
                return body.Refusal;
            }

            if (body.Text!.AsSpan().Trim().SequenceEqual("null"))
            {
                await repository.DeleteRecordAsync(id).ConfigureAwait(false);
                return Results.NoContent();
            }

            // The game's own reader rules: a text it would refuse is never stored, and one it
            // would repair is stored as the game would read it.
            PlayerRecordCheck check;
            try
            {
                check = PlayerRecordRules.Check(body.Text!);
            }
            catch (RecordRefusedException notJson) when (notJson.InnerException is JsonException)
            {
                return Results.BadRequest(new { error = "The record is not valid JSON." });
            }
            catch (RecordRefusedException notARecord)
            {
                return Results.UnprocessableEntity(new { error = "Not a player record: " + notARecord.Message });
            }

            // False only when the account was deleted while its token was still valid.
            return await repository.WriteRecordAsync(id, check.Text).ConfigureAwait(false) ? Results.NoContent() : Results.Unauthorized();
        }).RequireRateLimiting(RateLimits.Writes);

        app.MapDelete(RecordRoot + "{id}", async (string id, HttpContext context, PlayerRepository repository) =>
        {
            if (Authorize(context, id) is IResult refused)
            {
                return refused;
            }

            await repository.DeleteRecordAsync(id).ConfigureAwait(false);
            return Results.NoContent();
        }).RequireRateLimiting(RateLimits.Writes);
    }

    /// <summary>Null when the request's token belongs to the player <paramref name="id"/>; else the refusal.</summary>
    private static IResult? Authorize(HttpContext context, string id) => BearerAuthentication.CallerOf(context) switch
    {
        null => Results.Unauthorized(),
        Caller caller when string.Equals(caller.PlayerId, id, StringComparison.Ordinal) => null,
        _ => Results.StatusCode(StatusCodes.Status403Forbidden),
    };
}
