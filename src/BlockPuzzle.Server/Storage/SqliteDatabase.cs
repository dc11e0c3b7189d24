using System.Collections.Concurrent;
using System.Data.Common;
using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace BlockPuzzle.Server.Storage;

/// <summary>
/// One SQLite file in write-ahead-log mode: readers never wait for the writer, writers take turns. The log is copied
/// into the file in the background, twice a second, never by a writer on its way to committing: that copy and its
/// disk sync held every other writer up behind it.
/// </summary>
public sealed class SqliteDatabase : Database
{
    private readonly string connectionString;
    private const long MemoryMapBytes = 1L << 30;

    private readonly SemaphoreSlim writer = new(1, 1);
    private readonly ConditionalWeakTable<SQLitePCL.sqlite3, string> setUp = [];
    private readonly ConcurrentStack<SqliteConnection> idle = new();
    private readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> prepared = [];
    private readonly CancellationTokenSource closing = new();
    private readonly Task checkpoints;

    static SqliteDatabase()
    {
        // Before SQLite starts: it keeps no count of its memory in use, which every allocation on every connection
        // would otherwise update under one lock for the whole process. Refused, harmlessly, once SQLite has started.
        SQLitePCL.Batteries_V2.Init();
        SQLitePCL.raw.sqlite3_config(SQLitePCL.raw.SQLITE_CONFIG_MEMSTATUS, 0);
    }

    public SqliteDatabase(string file)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            ForeignKeys = true,
            DefaultTimeout = 30,
        }.ToString();
        File = file;
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode=WAL;";
        command.ExecuteNonQuery();
        checkpoints = Task.Run(() => CheckpointAsync(closing.Token));
    }

    private static readonly TimeSpan CheckpointEvery = TimeSpan.FromMilliseconds(500);

    public string File { get; }

    public override string Name => "SQLite";

    public override bool InProcess => true;

    public override string IdentityColumn => "INTEGER PRIMARY KEY";

    public override string Greatest(string a, string b) => $"max({a}, {b})";

    public override string Least(string a, string b) => $"min({a}, {b})";

    /// <summary>
    /// A connection kept open between requests, so the statements <see cref="Prepared"/> keeps on it stay compiled:
    /// SQLite compiles a statement afresh for every new command, and the rank's costs about as much as running it.
    /// </summary>
    public override async Task<DbConnection> OpenAsync(CancellationToken cancel = default)
    {
        while (idle.TryPop(out var kept))
        {
            if (kept.State == System.Data.ConnectionState.Open) return kept;
            await kept.DisposeAsync();
        }
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancel);
        if (setUp.TryAdd(connection.Handle!, connection.DataSource))
        {
            // Once for each handle the pool makes: pages are read through a memory map, not copied in a system call
            // each time a connection finds them missing from its own cache.
            using var command = connection.CreateCommand();
            command.CommandText = $"PRAGMA mmap_size={MemoryMapBytes}; PRAGMA wal_autocheckpoint=0;";
            command.ExecuteNonQuery();
        }
        return connection;
    }

    public override ValueTask CloseAsync(DbConnection connection)
    {
        if (closing.IsCancellationRequested || connection.State != System.Data.ConnectionState.Open) return connection.DisposeAsync();
        idle.Push((SqliteConnection)connection);
        return ValueTask.CompletedTask;
    }

    /// <summary>
    /// The command for <paramref name="sql"/> kept on this connection, compiled once, with its parameters set to
    /// <paramref name="values"/> (the same names every time) and joined to <paramref name="transaction"/>.
    /// </summary>
    public SqliteCommand Prepared(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] values)
    {
        var sqlite = (SqliteConnection)connection;
        var commands = prepared.GetOrCreateValue(sqlite);
        if (!commands.TryGetValue(sql, out var command))
        {
            command = sqlite.CreateCommand();
            command.CommandText = sql;
            foreach (var (name, value) in values) command.Parameters.AddWithValue(name, value);
            command.Prepare();
            commands.Add(sql, command);
        }
        else
        {
            foreach (var (name, value) in values) command.Parameters[name].Value = value;
        }
        command.Transaction = (SqliteTransaction?)transaction;
        return command;
    }

    protected override ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, bool durable, CancellationToken cancel)
    {
        // In WAL mode a commit that skips the sync loses at most the last writes on a power cut, never the file.
        using (var command = ((SqliteConnection)connection).CreateCommand())
        {
            command.CommandText = durable ? "PRAGMA synchronous=FULL;" : "PRAGMA synchronous=NORMAL;";
            command.ExecuteNonQuery();
        }
        // BEGIN IMMEDIATE: take the write lock now rather than fail half-way when a reader upgrades.
        return ValueTask.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: false));
    }

    // Deferred: a reader takes no lock, and in write-ahead-log mode sees the database as its first statement found it.
    public override ValueTask<DbTransaction> BeginReadAsync(DbConnection connection, CancellationToken cancel = default) =>
        ValueTask.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: true));

    protected override async ValueTask<IDisposable?> EnterWriteAsync(CancellationToken cancel)
    {
        await writer.WaitAsync(cancel);
        return new Release(writer);
    }

    /// <summary>Copies what it can of the log into the file without waiting for readers or the writer.</summary>
    private async Task CheckpointAsync(CancellationToken stop)
    {
        using var timer = new PeriodicTimer(CheckpointEvery);
        try
        {
            while (await timer.WaitForNextTickAsync(stop))
            {
                try
                {
                    var connection = await OpenAsync(stop);
                    try
                    {
                        using var command = connection.CreateCommand();
                        command.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                        await command.ExecuteNonQueryAsync(stop);
                    }
                    finally
                    {
                        await CloseAsync(connection);
                    }
                }
                catch (SqliteException)
                {
                    // Busy or short of something for a moment: the next tick copies the rest.
                }
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    // Finished before it returns, on the caller's thread: whoever stops the service carries on where it was.
    public override ValueTask DisposeAsync()
    {
        closing.Cancel();
        checkpoints.Wait();
        closing.Dispose();
        while (idle.TryPop(out var kept)) kept.Dispose();
        // The last connection to close copies the whole log into the file.
        SqliteConnection.ClearAllPools();
        return ValueTask.CompletedTask;
    }

    private sealed class Release(SemaphoreSlim semaphore) : IDisposable
    {
        private int released;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref released, 1) == 0) semaphore.Release();
        }
    }
}
