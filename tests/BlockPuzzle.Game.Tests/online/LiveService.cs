using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;
using BlockPuzzle.Server;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>
/// The game's real web service on a loopback port, with its development sign-in provider and a
/// SQLite file of its own, shared by the online tests. Every line it logs is kept.
/// </summary>
public sealed partial class LiveService : IAsyncLifetime
{
    private WebApplication? app;
    private readonly string file = Path.Combine(Path.GetTempPath(), "blockpuzzle-game-online", Guid.NewGuid().ToString("N") + ".db");

    public Uri BaseAddress { get; private set; } = new("http://127.0.0.1/");
    public ConcurrentQueue<string> Lines { get; } = new();

    /// <summary>The path of every request the service was sent, in the order they came.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public Task InitializeAsync() => StartAsync();

    /// <summary>Starts the service on its file: on a free port the first time, on the same port again after <see cref="StopAsync"/>.</summary>
    public async Task StartAsync()
    {
        var port = BaseAddress.IsDefaultPort ? 0 : BaseAddress.Port;
        app = ServiceApp.Build(["--urls", $"http://127.0.0.1:{port}"], builder =>
        {
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Database:SqliteFile"] = file,
                ["DevSignIn:Enabled"] = "true",
                ["SignIn:Authority"] = "",
                ["SignIn:ClientId"] = "",
            });
            builder.Logging.ClearProviders();
            builder.Logging.SetMinimumLevel(LogLevel.Information);
            builder.Logging.AddProvider(new Capture(Lines));
            builder.Services.AddSingleton<IStartupFilter>(new NoteRequests(Requests));
        });
        await app.StartAsync();
        BaseAddress = new Uri(app.Urls.Single() + "/");
    }

    /// <summary>The service goes away, its data kept: nothing listens on its address until <see cref="StartAsync"/>.</summary>
    public async Task StopAsync()
    {
        if (app is null) return;
        await app.DisposeAsync();
        app = null;
    }

    public async Task DisposeAsync()
    {
        await StopAsync();
        foreach (var path in new[] { file, file + "-wal", file + "-shm" }) File.Delete(path);
    }

    /// <summary>
    /// The player's browser, scripted: opens the provider's page, types the player's name, sends the
    /// form and follows the answer back to the game's loopback address. False when the page is refused.
    /// </summary>
    public static Func<string, bool> Browser(string playerName) => url =>
    {
        _ = Task.Run(async () =>
        {
            try { await Script(url, playerName); }
            // A page that fails leaves the game waiting, as a player who closed the browser would.
            catch (HttpRequestException) { }
        });
        return true;
    };

    private static async Task Script(string url, string playerName) => await PlayerBrowser.Finish(url, playerName);

    [GeneratedRegex("<input type=\"hidden\" name=\"([^\"]*)\" value=\"([^\"]*)\">")]
    internal static partial Regex HiddenField();

    private sealed class NoteRequests(ConcurrentQueue<string> paths) : IStartupFilter
    {
        public Action<IApplicationBuilder> Configure(Action<IApplicationBuilder> next) => app =>
        {
            app.Use(async (context, rest) =>
            {
                paths.Enqueue(context.Request.Path.Value ?? "");
                await rest(context);
            });
            next(app);
        };
    }

    private sealed class Capture(ConcurrentQueue<string> lines) : ILoggerProvider
    {
        public ILogger CreateLogger(string categoryName) => new Logger(lines);
        public void Dispose() { }

        private sealed class Logger(ConcurrentQueue<string> lines) : ILogger
        {
            public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
            public bool IsEnabled(LogLevel logLevel) => true;
            public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
                lines.Enqueue(formatter(state, exception));
        }
    }
}

/// <summary>
/// A player's browser whose pages the test finishes itself: it notes every page the game opens, and
/// then types a name on one (or turns the sign-in down) and follows the answer back to the game.
/// </summary>
public sealed class PlayerBrowser
{
    private readonly ConcurrentQueue<string> opened = new();

    public IReadOnlyList<string> Opened => opened.ToArray();

    public bool Open(string url)
    {
        opened.Enqueue(url);
        return true;
    }

    /// <summary>Signs in on the provider's page as <paramref name="playerName"/>; the page the game's address answers with.</summary>
    public static async Task<string> Finish(string url, string playerName)
    {
        using var http = new HttpClient(new HttpClientHandler { AllowAutoRedirect = false });
        var page = await http.GetStringAsync(url);
        var fields = LiveService.HiddenField().Matches(page).ToDictionary(m => WebUtility.HtmlDecode(m.Groups[1].Value), m => WebUtility.HtmlDecode(m.Groups[2].Value));
        fields["dev_player_name"] = playerName;
        var posted = await http.PostAsync(new Uri(new Uri(url), "authorize"), new FormUrlEncodedContent(fields));
        return await http.GetStringAsync(posted.Headers.Location);
    }

    /// <summary>What a provider does when the player says no: back to the game's address with the error.</summary>
    public static async Task<string> Deny(string url)
    {
        var query = System.Web.HttpUtility.ParseQueryString(new Uri(url).Query);
        using var http = new HttpClient();
        return await http.GetStringAsync($"{query["redirect_uri"]}?error=access_denied&state={Uri.EscapeDataString(query["state"] ?? "")}");
    }
}

[CollectionDefinition(Name)]
public sealed class LiveServiceCollection : ICollectionFixture<LiveService>
{
    public const string Name = "live web service";
}
