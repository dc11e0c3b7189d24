using BlockPuzzle.Server.Storage;
using Dapper;

namespace BlockPuzzle.Bench.Server;

/// <summary>
/// Fills a fresh database with players and best scores, as many as asked, inside the database itself (a generated
/// series) so a million players take seconds. Scores lean low, as real ones do; a third of the players also have a
/// score this month. The first <paramref name="signedIn"/> players get tokens the load can use.
/// </summary>
public static class Seeder
{
    public static async Task SeedAsync(Database db, int players, int signedIn, int month)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var postgres = db is PostgresDatabase;
        var series = postgres
            ? $"(SELECT g AS i FROM generate_series(1, {players}) AS g) s"
            : $"(WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players}) SELECT i FROM n) s";
        // A fraction in [0, 1) that differs per player and per use.
        string Fraction(int salt) => postgres
            ? $"(((i::bigint * {2654435761L + salt * 40503L}) % 1000003) / 1000003.0)"
            : $"(((i * {2654435761L + salt * 40503L}) % 1000003) / 1000003.0)";
        var allTime = $"CAST({Fraction(1)} * {Fraction(1)} * 60000 AS INTEGER)";
        await db.WriteAsync(async (connection, transaction) =>
        {
            async Task Run(string sql) => await connection.ExecuteAsync(new CommandDefinition(sql, transaction: transaction, commandTimeout: 600));
            await Run($"INSERT INTO accounts (id, provider, subject, display_name, avatar_id, coin, level, exp, created_at) " +
                $"SELECT i, 'google', 'bench-' || i, 'Player ' || i, i % 12, i % 5000, 1 + i % 60, i % 90000, {now} FROM {series}");
            await Run($"INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) " +
                $"SELECT i, 0, {allTime}, 1 + i % 12, 2026, i FROM {series}");
            await Run($"INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) " +
                $"SELECT i, {month}, CAST({allTime} * {Fraction(2)} AS INTEGER), {month % 100}, {month / 100}, i FROM {series} WHERE i % 3 = 0");
            await Run("INSERT INTO score_counts (period, best_score, n) SELECT period, best_score, COUNT(*) FROM scores GROUP BY period, best_score");
            await Run($"INSERT INTO score_blocks (period, block, n) SELECT period, best_score / {BoardStore.BlockWidth}, COUNT(*) FROM scores GROUP BY period, best_score / {BoardStore.BlockWidth}");
            await Run($"INSERT INTO score_buckets (period, bucket, n) SELECT period, best_score / {BoardStore.BucketWidth}, COUNT(*) FROM scores GROUP BY period, best_score / {BoardStore.BucketWidth}");
            if (postgres)
            {
                await Run("SELECT setval(pg_get_serial_sequence('accounts', 'id'), (SELECT MAX(id) FROM accounts))");
            }
            await connection.ExecuteAsync(new CommandDefinition(
                "INSERT INTO sessions (token_hash, account_id, device_id, created_at) VALUES (@hash, @id, 'bench', @now)",
                Enumerable.Range(1, signedIn).Select(i => new { hash = Tokens.Hash(Token(i)), id = (long)i, now }), transaction));
            return 0;
        });
        // Fresh statistics and visibility, as autovacuum keeps them on a database that has run a while.
        var analyze = postgres ? "VACUUM ANALYZE accounts, sessions, scores, score_counts, score_buckets, score_blocks" : "ANALYZE";
        await db.ReadAsync(connection => connection.ExecuteAsync(new CommandDefinition(analyze, commandTimeout: 600, commandType: System.Data.CommandType.Text)));
    }

    public static string Token(int player) => "bench-token-" + player;
}
