using BlockPuzzle.Server.Storage;
using Dapper;

namespace BlockPuzzle.Bench.Server;

/// <summary>How the seeded best scores spread over the 0 to 10,000,000 a score may reach.</summary>
internal enum Spread
{
    /// <summary>Evenly over the whole cap: the widest a board can be.</summary>
    Cap,
    /// <summary>The product of six even draws: most players low (half below about 30,000), a long tail up to the cap.</summary>
    Skew,
}

/// <summary>
/// Fills a fresh database with players and best scores, as many as asked, inside the database itself (a generated
/// series) so a million players take seconds; a third of the players also have a score this month. The first
/// <paramref name="signedIn"/> players get tokens the load can use.
/// </summary>
internal static class Seeder
{
    public const int MaxScore = 10_000_000;

    public static async Task SeedAsync(Database db, int players, int signedIn, int month, Spread spread)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var postgres = db is PostgresDatabase;
        var series = postgres
            ? $"(SELECT g AS i FROM generate_series(1, {players}) AS g) s"
            : $"(WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < {players}) SELECT i FROM n) s";
        // A fraction in [0, 1) that differs per player and per salt.
        string Fraction(int salt) => postgres
            ? $"(((i::bigint * {2654435761L + salt * 40503L}) % 1000003) / 1000003.0)"
            : $"(((i * {2654435761L + salt * 40503L}) % 1000003) / 1000003.0)";
        string Whole(string value) => postgres ? $"FLOOR({value})::integer" : $"CAST({value} AS INTEGER)";
        var draw = spread == Spread.Cap ? Fraction(1) : string.Join(" * ", Enumerable.Range(1, 6).Select(Fraction));
        var allTime = $"{draw} * {MaxScore + 1}";
        await db.WriteAsync(async (connection, transaction) =>
        {
            async Task Run(string sql) => await connection.ExecuteAsync(new CommandDefinition(sql, transaction: transaction, commandTimeout: 600));
            await Run($"INSERT INTO accounts (id, provider, subject, display_name, avatar_id, coin, level, exp, created_at) " +
                $"SELECT i, 'google', 'bench-' || i, 'Player ' || i, i % 12, i % 5000, 1 + i % 60, i % 90000, {now} FROM {series}");
            await Run($"INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) " +
                $"SELECT i, 0, {Whole(allTime)}, 1 + i % 12, 2026, i FROM {series}");
            await Run($"INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) " +
                $"SELECT i, {month}, {Whole($"{allTime} * {Fraction(7)}")}, {month % 100}, {month / 100}, i FROM {series} WHERE i % 3 = 0");
            await Run("INSERT INTO score_counts (period, best_score, n) SELECT period, best_score, COUNT(*) FROM scores GROUP BY period, best_score");
            await Run($"INSERT INTO score_buckets (period, bucket, n) SELECT period, best_score / {BoardStore.BucketWidth}, COUNT(*) FROM scores GROUP BY period, best_score / {BoardStore.BucketWidth}");
            await Run($"INSERT INTO score_blocks (period, block, n) SELECT period, best_score / {BoardStore.BlockWidth}, COUNT(*) FROM scores GROUP BY period, best_score / {BoardStore.BlockWidth}");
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

    /// <summary>A score drawn as the seeded ones are.</summary>
    public static int Score(Spread spread, Random random)
    {
        var draw = random.NextDouble();
        if (spread == Spread.Skew) for (var i = 1; i < 6; i++) draw *= random.NextDouble();
        return (int)(draw * (MaxScore + 1));
    }

    public static string Token(int player) => "bench-token-" + player;
}
