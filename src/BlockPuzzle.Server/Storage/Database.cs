using System.Data.Common;

namespace BlockPuzzle.Server.Storage;

/// <summary>
/// The service's one database, SQLite or PostgreSQL. Everything else speaks plain parameterised SQL that both
/// understand; the few words they spell differently come from here.
/// </summary>
public abstract class Database : IAsyncDisposable
{
    /// <summary>The column type of a generated 64-bit row id.</summary>
    public abstract string IdentityColumn { get; }

    /// <summary>The larger of two values, as this database spells it.</summary>
    public abstract string Greatest(string a, string b);

    /// <summary>The smaller of two values, as this database spells it.</summary>
    public abstract string Least(string a, string b);

    public abstract string Name { get; }

    /// <summary>
    /// Runs inside this process: a statement costs its preparing, not a round trip, so several small statements beat
    /// one large one. A database server is the other way round.
    /// </summary>
    public virtual bool InProcess => false;

    public abstract Task<DbConnection> OpenAsync(CancellationToken cancel = default);

    /// <summary>Runs <paramref name="work"/> in one write transaction, committed only if it returns.</summary>
    /// <param name="durable">
    /// Wait until the commit is on disk. Mirrored progress doesn't: the game keeps it and sends it all again at its next
    /// start, so a crash of the database server may forget its last fraction of a second, never a whole write and never
    /// the file. Sign-ins and the schema do wait, since a forgotten token would lock its player out.
    /// </param>
    public async Task<T> WriteAsync<T>(Func<DbConnection, DbTransaction, Task<T>> work, CancellationToken cancel = default, bool durable = false)
    {
        // Opened before the writers' turn is taken, so the turn is held only for the transaction itself.
        var connection = await OpenAsync(cancel);
        try
        {
            using var writing = await EnterWriteAsync(cancel);
            await using var transaction = await BeginWriteAsync(connection, durable, cancel);
            var result = await work(connection, transaction);
            await transaction.CommitAsync(cancel);
            return result;
        }
        finally
        {
            await CloseAsync(connection);
        }
    }

    public async Task<T> ReadAsync<T>(Func<DbConnection, Task<T>> work, CancellationToken cancel = default)
    {
        var connection = await OpenAsync(cancel);
        try
        {
            return await work(connection);
        }
        finally
        {
            await CloseAsync(connection);
        }
    }

    /// <summary>Hands back a connection from <see cref="OpenAsync"/> once its transaction, if any, has ended.</summary>
    public virtual ValueTask CloseAsync(DbConnection connection) => connection.DisposeAsync();

    /// <summary>Brings the schema up to date; safe when several copies of the service start together.</summary>
    public async Task MigrateAsync(TimeProvider clock, CancellationToken cancel = default, int? upTo = null)
    {
        using var writing = await EnterWriteAsync(cancel);
        var connection = await OpenAsync(cancel);
        try
        {
            await using var transaction = await BeginWriteAsync(connection, durable: true, cancel);
            await LockForMigrationAsync(connection, transaction, cancel);
            await Migrations.ApplyAsync(this, connection, transaction, clock, cancel, upTo);
            await transaction.CommitAsync(cancel);
        }
        finally
        {
            await CloseAsync(connection);
        }
    }

    protected virtual ValueTask<DbTransaction> BeginWriteAsync(DbConnection connection, bool durable, CancellationToken cancel) =>
        connection.BeginTransactionAsync(cancel);

    /// <summary>A read-only transaction: the statements in it see one snapshot of the database.</summary>
    public virtual async ValueTask<DbTransaction> BeginReadAsync(DbConnection connection, CancellationToken cancel = default) =>
        await connection.BeginTransactionAsync(System.Data.IsolationLevel.RepeatableRead, cancel);

    protected virtual Task LockForMigrationAsync(DbConnection connection, DbTransaction transaction, CancellationToken cancel) =>
        Task.CompletedTask;

    /// <summary>Held around a write transaction; SQLite takes one writer at a time, so its writers queue here.</summary>
    protected virtual ValueTask<IDisposable?> EnterWriteAsync(CancellationToken cancel) => ValueTask.FromResult<IDisposable?>(null);

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
