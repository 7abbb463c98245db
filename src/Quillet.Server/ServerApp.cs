using Microsoft.AspNetCore.HttpLogging;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Options;
using Quillet.Server.Accounts;
using Quillet.Server.Endpoints;
using Quillet.Server.Http;
using Quillet.Server.Storage;

namespace Quillet.Server;

/// <summary>Builds the server: its services, its endpoints, and a loopback address by default.</summary>
public static class ServerApp
{
    /// <summary>The address used when none is configured.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Builds the application from the command line and configuration.</summary>
    public static WebApplication Build(string[] args)
    {
        // Started from another folder ("dotnet path/Quillet.Server.dll"), the settings file beside
        // the program still applies: without it every request would log at Information.
        WebApplicationBuilder builder = File.Exists(Path.Combine(Directory.GetCurrentDirectory(), "appsettings.json"))
            ? WebApplication.CreateBuilder(args)
            : WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(builder.Configuration["ASPNETCORE_URLS"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }

        IServiceCollection services = builder.Services;
        services.Configure<ServerOptions>(builder.Configuration.GetSection(ServerOptions.Section));
        services.AddOptions<HostOptions>().Configure<IOptions<ServerOptions>>((host, server) =>
            host.ShutdownTimeout = TimeSpan.FromSeconds(Math.Max(1, server.Value.ShutdownSeconds)));
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton<IServerDatabase>(provider => OpenDatabase(provider.GetRequiredService<IOptions<ServerOptions>>().Value));
        services.AddSingleton(provider =>
        {
            ServerOptions options = provider.GetRequiredService<IOptions<ServerOptions>>().Value;
            return new TokenService(
                SigningKey.Resolve(options),
                SigningKey.Previous(options),
                provider.GetRequiredService<TimeProvider>(),
                TimeSpan.FromMinutes(Math.Max(1, options.AccessTokenMinutes)));
        });
        services.AddSingleton(provider => new PasswordHasher(Math.Max(1, provider.GetRequiredService<IOptions<ServerOptions>>().Value.PasswordIterations)));
        services.AddSingleton<PlayerRepository>();
        services.AddSingleton<SessionIssuer>();
        services.AddHttpLogging(logging =>
        {
            // Method, path, status and duration only: never headers (tokens) or bodies (records).
            logging.LoggingFields = HttpLoggingFields.RequestMethod | HttpLoggingFields.RequestPath
                | HttpLoggingFields.ResponseStatusCode | HttpLoggingFields.Duration;
            logging.CombineLogs = true;
        });
        RateLimits.Add(services);
        HealthEndpoint.AddChecks(services);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 1024 * 1024);

        WebApplication app = builder.Build();

        // Opened now rather than at the first request, so a wrong connection string or a failed
        // migration stops the start instead of failing requests.
        app.Services.GetRequiredService<IServerDatabase>();
        if (app.Services.GetRequiredService<IOptions<ServerOptions>>().Value.RequestLogging)
        {
            app.UseHttpLogging();
        }

        app.UseMiddleware<BearerAuthentication>();
        app.UseRateLimiter();
        HealthEndpoint.Map(app);
        AccountEndpoints.Map(app);
        RecordEndpoints.Map(app);
        AnalyticsEndpoints.Map(app);
        return app;
    }

    private static IServerDatabase OpenDatabase(ServerOptions options) =>
        string.IsNullOrWhiteSpace(options.PostgresConnection)
            ? new SqliteServerDatabase(Path.Combine(options.DataFolder, "server.db"))
            : new PostgresServerDatabase(options.PostgresConnection);
}
