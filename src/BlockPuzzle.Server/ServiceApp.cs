/*
 * Assembles the web application: Build reads the settings, checks the configured address,
 * registers storage, game service and token verification, then adds middleware and routes. The
 * database schema is migrated by a hosted service while the host starts. With development sign-in
 * on, addresses are checked twice: the configured urls in Build and the bound ones after the
 * start. The token verifier gets its authority through a callback, because the service's own
 * address is known only once it listens.
 */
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
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = ContentRoot(args) });
        configure?.Invoke(builder);
        var configuration = builder.Configuration;
        // The sections are bound after configure has run, so settings it changes count here; a
        // missing section falls back to the defaults of its class.
        var limits = configuration.GetSection("Limits").Get<LimitSettings>() ?? new LimitSettings();
        var signIn = configuration.GetSection("SignIn").Get<SignInSettings>() ?? new SignInSettings();
        var devSignIn = configuration.GetSection("DevSignIn").Get<DevSignInSettings>() ?? new DevSignInSettings();
        var databaseSettings = configuration.GetSection("Database").Get<DatabaseSettings>() ?? new DatabaseSettings();

        // This reads the urls key alone, so addresses set under Kestrel:Endpoints go unseen here
        // and are left to ThisMachineOnly once the server has bound.
        if (string.IsNullOrEmpty(configuration[WebHostDefaults.ServerUrlsKey]))
        {
            builder.WebHost.UseUrls(DefaultAddress);
        }
        else if (devSignIn.Enabled && !ListensOnlyOnThisMachine(configuration[WebHostDefaults.ServerUrlsKey]!))
        {
            throw new StartRefused(ThisMachineOnly.Refusal);
        }
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;
            // The same cap reaches RequestBody through Routes.Map below, so one setting governs
            // both layers.
            kestrel.Limits.MaxRequestBodySize = limits.MaxBodyBytes;
            kestrel.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
        });
        // The framework's own request lines carry no header or body; the sign-in stack's are kept to warnings.
        builder.Logging.AddFilter("OpenIddict", LogLevel.Warning);
        builder.Logging.AddFilter("System.Net.Http.HttpClient", LogLevel.Warning);

        var services = builder.Services;
        // TryAdd keeps a clock that configure registered earlier; a plain AddSingleton would come
        // last and win over it.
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
            // The development client id counts only while SignIn:ClientId is empty, much as
            // Authority prefers a configured provider to the development one.
            var clientId = string.IsNullOrEmpty(signIn.ClientId) && devSignIn.Enabled ? devSignIn.ClientId : signIn.ClientId;
            return new IdTokenVerifier(() => Authority(signIn, devSignIn, provider), clientId, provider.GetRequiredService<TimeProvider>(), http);
        });
        if (devSignIn.Enabled)
        {
            DevSignInProvider.Register(builder, devSignIn);
            services.AddHostedService<ThisMachineOnly>();
        }

        var app = builder.Build();
        // Added first so that it wraps the sign-in middleware and the game routes: what they throw
        // passes out through it.
        ErrorAnswers.Use(app);
        if (devSignIn.Enabled)
        {
            DevSignInProvider.Map(app, devSignIn);
        }
        Routes.Map(app, limits.MaxBodyBytes);
        return app;
    }

    /// <summary>
    /// SpecialFolderOption.Create makes the local application data folder itself if it is missing;
    /// the two folders below it are only joined to the path here, not created.
    /// </summary>
    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create),
            "BlockPuzzle", "server");

    /// <summary>
    /// The settings and the files beside them are the program's: found in its own folder wherever it is started from,
    /// unless a content root is given (--contentRoot, or ASPNETCORE_CONTENTROOT / DOTNET_CONTENTROOT).
    /// </summary>
    private static string? ContentRoot(string[] args)
    {
        // Read ahead of the host builder, because a ContentRootPath given in its options overrides
        // the configured one. Later sources win: --contentRoot beats ASPNETCORE_, which beats
        // DOTNET_. When one is given, null leaves the host to apply it.
        var given = new ConfigurationBuilder().AddEnvironmentVariables("DOTNET_").AddEnvironmentVariables("ASPNETCORE_")
            .AddCommandLine(args).Build()[HostDefaults.ContentRootKey];
        return string.IsNullOrEmpty(given) ? AppContext.BaseDirectory : null;
    }

    private static bool ListensOnlyOnThisMachine(string urls) =>
        urls.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).All(url =>
            Uri.TryCreate(url.Replace("://+", "://plus", StringComparison.Ordinal).Replace("://*", "://star", StringComparison.Ordinal), UriKind.Absolute, out var address)
            && IdTokenVerifier.IsLoopback(address));

    /// <summary>
    /// A non-blank PostgreSQL string wins over both SQLite settings. SqliteFile is used as given,
    /// without the data folder; with DataFolder=/data and no SqliteFile the path is
    /// /data/service.db.
    /// </summary>
    private static Database OpenDatabase(DatabaseSettings settings, IConfiguration configuration)
    {
        if (!string.IsNullOrWhiteSpace(settings.Postgres))
        {
            return new PostgresDatabase(settings.Postgres, settings.MaxPoolSize);
        }
        var folder = configuration["DataFolder"] is { Length: > 0 } given ? given : DefaultDataFolder();
        return new SqliteDatabase(settings.SqliteFile is { Length: > 0 } file ? file : Path.Combine(folder, "service.db"));
    }

    /// <summary>
    /// Null means no provider is known: none is configured and development sign-in is off, or the
    /// server has no plain http address bound yet.
    /// </summary>
    private static Uri? Authority(SignInSettings signIn, DevSignInSettings devSignIn, IServiceProvider provider)
    {
        if (!string.IsNullOrEmpty(signIn.Authority))
        {
            var authority = new Uri(signIn.Authority, UriKind.Absolute);
            // This runs inside the verifier's callback, so a malformed or refused authority throws
            // when the callback is invoked, not while Build runs.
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

    /// <summary>
    /// Anyone who can reach the development provider can sign in as anyone, so with it on the service keeps to this
    /// machine. The addresses are checked once bound, since the listening settings come in several forms (--urls,
    /// Kestrel:Endpoints, ...); elsewhere, it says why on the error output and stops with exit code 1.
    /// </summary>
    private sealed class ThisMachineOnly(IServer server, IHostApplicationLifetime lifetime) : IHostedLifecycleService
    {
        public const string Refusal = "DevSignIn is for this machine only: listen on 127.0.0.1, [::1] or localhost.";

        /// <summary>
        /// The host calls StartedAsync after the StartAsync of its hosted services, the web
        /// server's included, so the address list holds what was really bound.
        /// </summary>
        public Task StartedAsync(CancellationToken cancel)
        {
            var addresses = server.Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
            var outside = addresses.Where(address => !ListensOnlyOnThisMachine(address)).ToList();
            if (outside.Count > 0)
            {
                Console.Error.WriteLine($"{Refusal} It listens on {string.Join(", ", outside)}.");
                // StopApplication lets RunAsync return normally, so Program's catch block doesn't
                // run and the exit code has to be set here.
                Environment.ExitCode = 1;
                lifetime.StopApplication();
            }
            return Task.CompletedTask;
        }

        public Task StartingAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StartAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StoppingAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;

        public Task StoppedAsync(CancellationToken cancel) => Task.CompletedTask;
    }

    private sealed class SchemaMigration(Database db, TimeProvider clock, ILogger<SchemaMigration> log) : IHostedService
    {
        public async Task StartAsync(CancellationToken cancel)
        {
            // Hosted services registered on the builder start ahead of the web server, so requests
            // are served only after the migration, and one that throws keeps the service from
            // starting.
            await db.MigrateAsync(clock, cancel);
            log.LogInformation("{Database} schema at step {Step}.", db.Name, Migrations.Latest);
        }

        public Task StopAsync(CancellationToken cancel) => Task.CompletedTask;
    }
}

/// <summary>The service won't start with these settings; the message says why.</summary>
public sealed class StartRefused(string message) : InvalidOperationException(message);
