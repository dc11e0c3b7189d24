using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Npgsql;

namespace BlockPuzzle.Server.Tests;

/// <summary>
/// The real service on a loopback port with a database of its own: a fresh SQLite file, or a fresh schema of the
/// PostgreSQL server named by BLOCKPUZZLE_TEST_POSTGRES. Its clock is a <see cref="ManualClock"/>.
/// </summary>
public sealed class ServiceHost : IAsyncDisposable
{
    public const string PostgresVariable = "BLOCKPUZZLE_TEST_POSTGRES";
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    private readonly WebApplication app;
    private readonly Func<Task> dropDatabase;

    private ServiceHost(WebApplication app, ManualClock clock, TestIdentityProvider provider, CapturedLog log, string database, Func<Task> drop)
    {
        this.app = app;
        Clock = clock;
        Provider = provider;
        Log = log;
        Database = database;
        dropDatabase = drop;
        Client = new GameClient(new Uri(app.Urls.Single() + "/"));
    }

    public GameClient Client { get; }
    public ManualClock Clock { get; }
    public TestIdentityProvider Provider { get; }
    public CapturedLog Log { get; }
    public string Database { get; }
    public IServiceProvider Services => app.Services;

    /// <summary>The connections one test host may hold on the shared PostgreSQL server.</summary>
    public const int PostgresPoolSize = 4;

    public static string? PostgresConnection => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } value ? value : null;

    /// <summary>The databases the service is tested on: SQLite always, PostgreSQL when a server is configured.</summary>
    public static TheoryData<string> Databases
    {
        get
        {
            var data = new TheoryData<string> { Sqlite };
            if (PostgresConnection is not null) data.Add(Postgres);
            return data;
        }
    }

    public static async Task<ServiceHost> StartAsync(string database, IDictionary<string, string?>? settings = null,
        DateTimeOffset? start = null, string? sqliteFile = null, string? postgresSchema = null)
    {
        var clock = new ManualClock(start ?? new DateTimeOffset(2026, 6, 15, 12, 0, 0, TimeSpan.Zero));
        var provider = await TestIdentityProvider.StartAsync(clock.GetUtcNow);
        var values = new Dictionary<string, string?>
        {
            ["SignIn:Authority"] = provider.Issuer,
            ["SignIn:ClientId"] = TestIdentityProvider.ClientId,
        };
        Func<Task> drop;
        if (database == Postgres)
        {
            var admin = PostgresConnection ?? throw new InvalidOperationException($"{PostgresVariable} is not set.");
            var schema = postgresSchema ?? await CreateSchemaAsync();
            // Several hosts run at once in a test run, on a server other runs share: each keeps to a few of its
            // connections, named after its schema so a test can count them.
            values["Database:Postgres"] = new NpgsqlConnectionStringBuilder(admin) { SearchPath = schema, ApplicationName = schema }.ToString();
            values["Database:MaxPoolSize"] = PostgresPoolSize.ToString(System.Globalization.CultureInfo.InvariantCulture);
            drop = postgresSchema is null ? () => DropSchemaAsync(schema) : () => Task.CompletedTask;
        }
        else
        {
            var file = sqliteFile ?? Path.Combine(Path.GetTempPath(), "blockpuzzle-server-tests", Guid.NewGuid().ToString("N") + ".db");
            values["Database:SqliteFile"] = file;
            drop = () =>
            {
                if (sqliteFile is null)
                {
                    foreach (var path in new[] { file, file + "-wal", file + "-shm" }) File.Delete(path);
                }
                return Task.CompletedTask;
            };
        }
        foreach (var (key, value) in settings ?? new Dictionary<string, string?>()) values[key] = value;
        var log = new CapturedLog();
        var app = ServiceApp.Build(["--urls", "http://127.0.0.1:0"], builder =>
        {
            builder.Configuration.AddInMemoryCollection(values);
            builder.Services.AddSingleton<TimeProvider>(clock);
            builder.Logging.ClearProviders();
            builder.Logging.SetMinimumLevel(LogLevel.Trace);
            builder.Logging.AddProvider(log);
        });
        await app.StartAsync();
        return new ServiceHost(app, clock, provider, log, database, drop);
    }

    public static async Task<string> CreateSchemaAsync()
    {
        var schema = "t" + Guid.NewGuid().ToString("N");
        await PostgresAsync($"CREATE SCHEMA {schema}");
        return schema;
    }

    public static Task DropSchemaAsync(string schema) => PostgresAsync($"DROP SCHEMA {schema} CASCADE");

    /// <summary>The connections the hosts on <paramref name="schema"/> hold on the server now, busy or idle.</summary>
    public static async Task<long> PostgresConnectionsAsync(string schema) =>
        (long)(await PostgresAsync($"SELECT COUNT(*) FROM pg_stat_activity WHERE application_name = '{schema}'"))!;

    private static async Task<object?> PostgresAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(PostgresConnection);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        return await command.ExecuteScalarAsync();
    }

    /// <summary>Signs a new player in and returns the access token.</summary>
    public async Task<string> SignInAsync(string subject, string name = "Ann", string device = "dev-1")
    {
        var answer = await Client.SendAsync("POST", "users/social/loginGG", LoginBody(subject, name, device, Provider.Mint(subject, name)));
        Assert.Equal(200, answer.Status);
        return answer.Json.GetProperty("data").GetProperty("token").GetString()!;
    }

    public static string LoginBody(string subject, string name, string device, string idToken) =>
        $$"""{"user_name":"","password":"","display_name":"{{name}}","fb_id":"","gg_id":"{{subject}}","apple_id":"","access_token":"{{idToken}}","device_id":"{{device}}"}""";

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        await Provider.DisposeAsync();
        Client.Dispose();
        await dropDatabase();
    }
}

/// <summary>One host per database shared by the tests that need no board or clock of their own.</summary>
public static class SharedHosts
{
    private static readonly ConcurrentDictionary<string, Lazy<Task<ServiceHost>>> Hosts = new();

    public static Task<ServiceHost> Get(string database) =>
        Hosts.GetOrAdd(database, d => new Lazy<Task<ServiceHost>>(async () =>
        {
            var host = await ServiceHost.StartAsync(d);
            // Leave no schema or file behind once the test run ends.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => host.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return host;
        })).Value;
}

/// <summary>Every line the service logs, kept so tests can check what never reaches a log.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    private readonly ConcurrentQueue<string> lines = new();

    public IEnumerable<string> Lines => lines;

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, lines);

    public void Dispose() { }

    private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{category}: {formatter(state, exception)} {exception}");
    }
}
