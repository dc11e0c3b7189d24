using System.Data.Common;
using Dapper;

namespace BlockPuzzle.Server.Storage;

public sealed class ScoreRow
{
    public long id { get; set; }
    public long account_id { get; set; }
    public int best_score { get; set; }
    public int month { get; set; }
    public int year { get; set; }
    public string display_name { get; set; } = "";
    public int avatar_id { get; set; }
}

public sealed record BoardPage(IReadOnlyList<(long Rank, ScoreRow Row)> Rows, long Total);

/// <summary>
/// The all-time and monthly boards of best scores. A rank is 1 + the number of better scores (equal scores share a
/// rank; the earlier of them is listed first). Counting better scores row by row would cost a scan of the board, so
/// the boards keep counts beside the scores: how many players hold each score, and how many hold a score in each
/// range of <see cref="BucketWidth"/>. A rank then adds up at most a few thousand counts, whatever the board's size.
/// </summary>
public sealed class BoardStore(Database db, TimeProvider clock)
{
    public const int BucketWidth = 1024;

    /// <summary>Records a score on the all-time board and on this month's, where it beats the player's best there.</summary>
    public async Task RecordAsync(DbConnection connection, DbTransaction transaction, long accountId, int score)
    {
        var now = clock.GetUtcNow();
        var utc = now.UtcDateTime;
        // Score rows first, counts last and in one order (board, then score): the counts are the rows every writer
        // shares, so they are held for the least time and never taken in an order that could deadlock.
        var changes = new List<(int Period, int? Old)>(2);
        foreach (var period in new[] { Period.AllTime, Period.Month(now) })
        {
            var old = await connection.ExecuteScalarAsync<int?>(new CommandDefinition(
                "SELECT best_score FROM scores WHERE account_id = @accountId AND period = @period", new { accountId, period }, transaction));
            if (old >= score) continue;
            var row = new { accountId, period, score, month = utc.Month, year = utc.Year, at = now.ToUnixTimeMilliseconds() };
            await connection.ExecuteAsync(new CommandDefinition(old is null
                ? "INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) VALUES (@accountId, @period, @score, @month, @year, @at)"
                : "UPDATE scores SET best_score = @score, month = @month, year = @year, achieved_at = @at WHERE account_id = @accountId AND period = @period",
                row, transaction));
            changes.Add((period, old));
        }
        foreach (var (period, old) in changes)
        {
            if (old is { } before) await CountAsync(connection, transaction, "score_counts", "best_score", period, before, -1);
            await CountAsync(connection, transaction, "score_counts", "best_score", period, score, +1);
            if (old is { } was && was / BucketWidth == score / BucketWidth) continue;
            if (old is { } previous) await CountAsync(connection, transaction, "score_buckets", "bucket", period, previous / BucketWidth, -1);
            await CountAsync(connection, transaction, "score_buckets", "bucket", period, score / BucketWidth, +1);
        }
    }

    /// <summary>The player's entry on a board, or null when the player has no score there.</summary>
    public Task<ScoreRow?> FindAsync(long accountId, int period) =>
        db.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<ScoreRow>(
            """
            SELECT s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id
            FROM scores s JOIN accounts a ON a.id = s.account_id WHERE s.account_id = @accountId AND s.period = @period
            """,
            new { accountId, period }));

    public Task<long> RankAsync(int period, int score) => db.ReadAsync(connection => RankAsync(connection, period, score));

    public Task<BoardPage> PageAsync(int period, int page, int pageSize) =>
        db.ReadAsync(async connection =>
        {
            var total = await connection.ExecuteScalarAsync<long>(
                "SELECT COALESCE(SUM(n), 0) FROM score_buckets WHERE period = @period", new { period });
            var rows = (await connection.QueryAsync<ScoreRow>(
                """
                SELECT s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id
                FROM scores s JOIN accounts a ON a.id = s.account_id
                WHERE s.period = @period ORDER BY s.best_score DESC, s.achieved_at, s.account_id LIMIT @limit OFFSET @offset
                """,
                new { period, limit = pageSize, offset = (long)(page - 1) * pageSize })).AsList();
            var ranked = new List<(long, ScoreRow)>(rows.Count);
            long rank = 0;
            for (var i = 0; i < rows.Count; i++)
            {
                if (i == 0) rank = await RankAsync(connection, period, rows[0].best_score);
                else if (rows[i].best_score != rows[i - 1].best_score) rank = (long)(page - 1) * pageSize + i + 1;
                ranked.Add((rank, rows[i]));
            }
            return new BoardPage(ranked, total);
        });

    private static async Task<long> RankAsync(DbConnection connection, int period, int score)
    {
        var bucket = score / BucketWidth;
        var better = await connection.ExecuteScalarAsync<long>(
            """
            SELECT COALESCE((SELECT SUM(n) FROM score_buckets WHERE period = @period AND bucket > @bucket), 0)
                 + COALESCE((SELECT SUM(n) FROM score_counts WHERE period = @period AND best_score > @score AND best_score < @bucketEnd), 0)
            """,
            new { period, bucket, score, bucketEnd = (bucket + 1L) * BucketWidth });
        return better + 1;
    }

    private static Task CountAsync(DbConnection connection, DbTransaction transaction, string table, string key, int period, int value, int change) =>
        connection.ExecuteAsync(new CommandDefinition(change > 0
            ? $"INSERT INTO {table} (period, {key}, n) VALUES (@period, @value, 1) ON CONFLICT (period, {key}) DO UPDATE SET n = {table}.n + 1"
            : $"UPDATE {table} SET n = n - 1 WHERE period = @period AND {key} = @value",
            new { period, value }, transaction));
}
