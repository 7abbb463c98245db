using Quillet.Server.Accounts;

namespace Quillet.Server.Http;

/// <summary>
/// Reads the "Authorization: Bearer" token of each request; a genuine, unexpired one makes its
/// player the request's <see cref="Caller"/>. Runs before the rate limiter, which counts per player.
/// </summary>
public sealed class BearerAuthentication(RequestDelegate next, TokenService tokens)
{
    private const string Scheme = "Bearer ";

    /// <summary>Handles one request.</summary>
    public async Task InvokeAsync(HttpContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        string? header = context.Request.Headers.Authorization;
        if (header is not null && header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)
            && await tokens.VerifyAsync(header[Scheme.Length..].Trim()).ConfigureAwait(false) is Caller caller)
        {
            context.Features.Set(caller);
        }

        await next(context).ConfigureAwait(false);
    }

    /// <summary>The caller of a request; null when it carried no genuine token.</summary>
    public static Caller? CallerOf(HttpContext context) => context.Features.Get<Caller>();
}
