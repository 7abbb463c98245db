/*
 * Exposes the database state through the health check middleware: DatabaseCheck pings the
 * repository, the middleware picks the status code from the result, and the writer picks one of
 * two fixed bodies.
 */
using Microsoft.AspNetCore.Diagnostics.HealthChecks;
using Microsoft.Extensions.Diagnostics.HealthChecks;
using Quillet.Server.Storage;

namespace Quillet.Server.Endpoints;

/// <summary>"/health": 200 {"status":"ok"} when the database answers, else 503 {"status":"unavailable"}.</summary>
public static class HealthEndpoint
{
    /// <summary>Registers the database check.</summary>
    public static void AddChecks(IServiceCollection services) =>
        services.AddHealthChecks().AddCheck<DatabaseCheck>("database", timeout: TimeSpan.FromSeconds(3));

    /// <summary>Maps the endpoint onto the application.</summary>
    public static void Map(WebApplication app) => app.MapHealthChecks("/health", new HealthCheckOptions
    {
        ResponseWriter = (context, report) =>
        {
            context.Response.ContentType = "application/json";
            // The report's description and exception are not written to the client.
            return context.Response.WriteAsync(report.Status == HealthStatus.Healthy ? "{\"status\":\"ok\"}" : "{\"status\":\"unavailable\"}");
        },
    });

    private sealed class DatabaseCheck(PlayerRepository repository) : IHealthCheck
    {
        public async Task<HealthCheckResult> CheckHealthAsync(HealthCheckContext context, CancellationToken cancellationToken = default)
        {
            try
            {
                // PingAsync takes no token, so WaitAsync ends only the waiting when the three
                // seconds are over; the ping itself may run on. The resulting cancellation passes
                // the filter below, and the health check service reports it as a timeout.
                await repository.PingAsync().WaitAsync(cancellationToken).ConfigureAwait(false);
                return HealthCheckResult.Healthy();
            }
            catch (Exception error) when (error is not OperationCanceledException)
            {
                return HealthCheckResult.Unhealthy("The database did not answer.", error);
            }
        }
    }
}
