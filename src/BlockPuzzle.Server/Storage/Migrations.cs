using System.Data.Common;
using Dapper;

namespace BlockPuzzle.Server.Storage;

/// <summary>
/// The schema, one numbered step at a time. A step is never changed once shipped: a change is a new step.
/// Applied at start-up inside one transaction, so a database is always at a whole step.
/// </summary>
public static class Migrations
{
    private static readonly Func<Database, string>[] Steps =
    [
        db => $"""
            CREATE TABLE accounts (
                id {db.IdentityColumn},
                provider TEXT NOT NULL,
                subject TEXT NOT NULL,
                display_name TEXT NOT NULL,
                avatar_id INTEGER NOT NULL DEFAULT 0,
                coin INTEGER NOT NULL DEFAULT 0,
                level INTEGER NOT NULL DEFAULT 1,
                exp INTEGER NOT NULL DEFAULT 0,
                created_at BIGINT NOT NULL,
                write_window BIGINT NOT NULL DEFAULT 0,
                write_count INTEGER NOT NULL DEFAULT 0,
                UNIQUE (provider, subject)
            );
            CREATE TABLE sessions (
                token_hash TEXT PRIMARY KEY,
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                device_id TEXT NOT NULL,
                created_at BIGINT NOT NULL,
                replaced_at BIGINT NULL,
                disconnected_at BIGINT NULL
            );
            CREATE INDEX sessions_by_account ON sessions (account_id);
            CREATE TABLE props (
                id {db.IdentityColumn},
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                prop_id INTEGER NOT NULL,
                number INTEGER NOT NULL,
                UNIQUE (account_id, prop_id)
            );
            CREATE TABLE scores (
                id {db.IdentityColumn},
                account_id BIGINT NOT NULL REFERENCES accounts (id),
                period INTEGER NOT NULL,
                best_score INTEGER NOT NULL,
                month INTEGER NOT NULL,
                year INTEGER NOT NULL,
                achieved_at BIGINT NOT NULL,
                UNIQUE (account_id, period)
            );
            CREATE INDEX scores_by_board ON scores (period, best_score DESC, achieved_at, account_id);
            CREATE TABLE score_counts (
                period INTEGER NOT NULL,
                best_score INTEGER NOT NULL,
                n INTEGER NOT NULL,
                PRIMARY KEY (period, best_score)
            );
            CREATE TABLE score_buckets (
                period INTEGER NOT NULL,
                bucket INTEGER NOT NULL,
                n INTEGER NOT NULL,
                PRIMARY KEY (period, bucket)
            );
            """,
        // Ranges of 256 scores instead of 1,024: a rank adds up fewer counts on the boards players make.
        _ => $"""
            DELETE FROM score_buckets;
            INSERT INTO score_buckets (period, bucket, n)
            SELECT period, best_score / {BoardStore.BucketWidth}, SUM(n) FROM score_counts GROUP BY period, best_score / {BoardStore.BucketWidth};
            """,
        // Blocks of 65,536 scores above the ranges: a rank adds up a few hundred counts however widely scores spread.
        _ => $"""
            CREATE TABLE score_blocks (
                period INTEGER NOT NULL,
                block INTEGER NOT NULL,
                n INTEGER NOT NULL,
                PRIMARY KEY (period, block)
            );
            INSERT INTO score_blocks (period, block, n)
            SELECT period, best_score / {BoardStore.BlockWidth}, SUM(n) FROM score_counts GROUP BY period, best_score / {BoardStore.BlockWidth};
            """,
        // Writes metered by a token bucket instead of a count per calendar minute, and each ID token signs in once.
        // write_window and write_count are no longer read; they stay for copies of the previous version still
        // running while the others are upgraded.
        _ => """
            ALTER TABLE accounts ADD COLUMN write_bucket_full_at BIGINT NOT NULL DEFAULT 0;
            CREATE TABLE used_id_tokens (
                token_hash TEXT PRIMARY KEY,
                expires_at BIGINT NOT NULL
            );
            CREATE INDEX used_id_tokens_by_expiry ON used_id_tokens (expires_at);
            """,
        // SQLite: the counts kept in their key's order (a rank's range of counts is read straight through, not looked
        // up one row at a time), and the board's index holding all a page shows of a score, so a page reads no row.
        db => db.InProcess
            ? $"""
              {KeptInKeyOrder("score_counts", "best_score")}
              {KeptInKeyOrder("score_buckets", "bucket")}
              {KeptInKeyOrder("score_blocks", "block")}
              CREATE INDEX scores_on_board ON scores (period, best_score DESC, achieved_at, account_id, id, month, year);
              DROP INDEX scores_by_board;
              """
            : "SELECT 1",
    ];

    public static int Latest => Steps.Length;

    /// <summary>A count table made again as SQLite's WITHOUT ROWID table: its rows stored in its key's order.</summary>
    private static string KeptInKeyOrder(string table, string key) => $"""
        CREATE TABLE {table}_kept (period INTEGER NOT NULL, {key} INTEGER NOT NULL, n INTEGER NOT NULL, PRIMARY KEY (period, {key})) WITHOUT ROWID;
        INSERT INTO {table}_kept (period, {key}, n) SELECT period, {key}, n FROM {table};
        DROP TABLE {table};
        ALTER TABLE {table}_kept RENAME TO {table};
        """;

    /// <param name="upTo">The last step to apply (tests stop short of the latest to try the later steps on old data).</param>
    internal static async Task ApplyAsync(Database db, DbConnection connection, DbTransaction transaction, TimeProvider clock, CancellationToken cancel, int? upTo = null)
    {
        await connection.ExecuteAsync(new CommandDefinition(
            "CREATE TABLE IF NOT EXISTS schema_steps (step INTEGER PRIMARY KEY, applied_at BIGINT NOT NULL)",
            transaction: transaction, cancellationToken: cancel));
        var done = await connection.ExecuteScalarAsync<int>(new CommandDefinition(
            "SELECT COALESCE(MAX(step), 0) FROM schema_steps", transaction: transaction, cancellationToken: cancel));
        if (done > Steps.Length)
        {
            throw new InvalidOperationException($"The database is at schema step {done}, newer than this service ({Steps.Length}).");
        }
        for (var step = done + 1; step <= (upTo ?? Steps.Length); step++)
        {
            await connection.ExecuteAsync(new CommandDefinition(Steps[step - 1](db), transaction: transaction, cancellationToken: cancel));
            await connection.ExecuteAsync(new CommandDefinition(
                "INSERT INTO schema_steps (step, applied_at) VALUES (@step, @now)",
                new { step, now = clock.GetUtcNow().ToUnixTimeSeconds() }, transaction, cancellationToken: cancel));
        }
    }
}
