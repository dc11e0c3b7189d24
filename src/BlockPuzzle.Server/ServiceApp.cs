using BlockPuzzle.Server.Endpoints;
using BlockPuzzle.Server.SignIn;
using BlockPuzzle.Server.Storage;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace BlockPuzzle.Server;

/// <summary>Builds the service from its settings; the program and the tests start it the same way.</summary>
public static class ServiceApp
{
    public const string DefaultAddress = "http://127.0.0.1:5080";

    /// <param name="configure">Runs before the service's own registrations (tests replace the clock or settings here).</param>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(args);
        configure?.Invoke(builder);
        var configuration = builder.Configuration;
        var limits = configuration.GetSection("Limits").Get<LimitSettings>() ?? new LimitSettings();
        var signIn = configuration.GetSection("SignIn").Get<SignInSettings>() ?? new SignInSettings();
        var devSignIn = configuration.GetSection("DevSignIn").Get<DevSignInSettings>() ?? new DevSignInSettings();
        var databaseSettings = configuration.GetSection("Database").Get<DatabaseSettings>() ?? new DatabaseSettings();

        if (string.IsNullOrEmpty(configuration[WebHostDefaults.ServerUrlsKey]))
        {
            builder.WebHost.UseUrls(DefaultAddress);
        }
        else if (devSignIn.Enabled && !ListensOnlyOnThisMachine(configuration[WebHostDefaults.ServerUrlsKey]!))
        {
            // Anyone who can reach the development provider can sign in as anyone.
            throw new InvalidOperationException("DevSignIn is for this machine only: listen on 127.0.0.1, [::1] or localhost.");
        }
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = limits.MaxBodyBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        // The framework's own request lines carry no header or body; the sign-in stack's are kept to warnings.
        builder.Logging.AddFilter("OpenIddict", LogLevel.Warning);
        builder.Logging.AddFilter("System.Net.Http.HttpClient", LogLevel.Warning);

        var services = builder.Services;
        services.TryAddSingleton(TimeProvider.System);
        services.AddSingleton(limits);
        services.AddSingleton<Database>(_ => OpenDatabase(databaseSettings, configuration));
        services.AddSingleton<AccountStore>();
        services.AddSingleton<BoardStore>();
        services.AddSingleton<GameService>();
        services.AddHostedService<SchemaMigration>();
        services.AddHttpClient(nameof(IdTokenVerifier));
        services.AddSingleton(provider =>
        {
            var http = provider.GetRequiredService<IHttpClientFactory>().CreateClient(nameof(IdTokenVerifier));
            var clientId = string.IsNullOrEmpty(signIn.ClientId) && devSignIn.Enabled ? devSignIn.ClientId : signIn.ClientId;
            return new IdTokenVerifier(() => Authority(signIn, devSignIn, provider), clientId, provider.GetRequiredService<TimeProvider>(), http);
        });
        if (devSignIn.Enabled)
        {
            DevSignInProvider.Register(builder, devSignIn);
        }

        var app = builder.Build();
        ErrorAnswers.Use(app);
        if (devSignIn.Enabled)
        {
            DevSignInProvider.Map(app, devSignIn);
        }
        Routes.Map(app, limits.MaxBodyBytes);
        return app;
    }

    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "BlockPuzzle", "server");

    private static bool ListensOnlyOnThisMachine(string urls) =>
        urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).All(url =>
            Uri.TryCreate(url.Replace("://+", "://plus", StringComparison.Ordinal).Replace("://*", "://star", StringComparison.Ordinal), UriKind.Absolute, out var address)
            && IdTokenVerifier.IsLoopback(address));

    private static Database OpenDatabase(DatabaseSettings settings, IConfiguration configuration)
    {
        if (!string.IsNullOrWhiteSpace(settings.Postgres))
        {
            return new PostgresDatabase(settings.Postgres, settings.MaxPoolSize);
        }
        var folder = configuration["DataFolder"] is { Length: > 0 } given ? given : DefaultDataFolder();
        return new SqliteDatabase(settings.SqliteFile is { Length: > 0 } file ? file : Path.Combine(folder, "service.db"));
    }

    private static Uri? Authority(SignInSettings signIn, DevSignInSettings devSignIn, IServiceProvider provider)
    {
        if (!string.IsNullOrEmpty(signIn.Authority))
        {
            var authority = new Uri(signIn.Authority, UriKind.Absolute);
            if (authority.Scheme != Uri.UriSchemeHttps && !IdTokenVerifier.IsLoopback(authority))
            {
                throw new InvalidOperationException("SignIn:Authority must be an https address (http only on this machine).");
            }
            return authority;
        }
        if (!devSignIn.Enabled) return null;
        // The development provider is this service itself, wherever it listens.
        var addresses = provider.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses;
        return addresses?.FirstOrDefault(a => a.StartsWith("http://", StringComparison.Ordinal)) is { } own ? new Uri(own + "/") : null;
    }

    private sealed class SchemaMigration(Database db, TimeProvider clock, ILogger<SchemaMigration> log) : IHostedService
    {
        public async Task StartAsync(CancellationToken cancel)
        {
            await db.MigrateAsync(clock, cancel);
            log.LogInformation("{Database} schema at step {Step}.", db.Name, Migrations.Latest);
        }

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}
