using Microsoft.Extensions.Options;

namespace Quillet.Server;

/// <summary>Builds the server: its services, its endpoints, and a loopback address by default.</summary>
public static class ServerApp
{
    /// <summary>The address used when none is configured.</summary>
    public const string DefaultUrl = "http://127.0.0.1:5080";

    /// <summary>Builds the application from the command line and configuration.</summary>
    public static WebApplication Build(string[] args)
    {
        WebApplicationBuilder builder = WebApplication.CreateBuilder(args);
        if (string.IsNullOrEmpty(builder.Configuration["urls"]) && string.IsNullOrEmpty(builder.Configuration["ASPNETCORE_URLS"]))
        {
            builder.WebHost.UseUrls(DefaultUrl);
        }

        builder.Services.Configure<ServerOptions>(builder.Configuration.GetSection(ServerOptions.Section));
        builder.Services.AddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(provider =>
            new ServerStore(Path.Combine(provider.GetRequiredService<IOptions<ServerOptions>>().Value.DataFolder, "server.db")));
        builder.Services.AddSingleton(provider =>
            new TokenService(SigningKey.Resolve(provider.GetRequiredService<IOptions<ServerOptions>>().Value)));
        builder.Services.AddSingleton<PlayerRepository>();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 1024 * 1024);

        WebApplication app = builder.Build();
        Endpoints.Map(app);
        return app;
    }
}
