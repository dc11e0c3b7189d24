using System.Data.Common;
using System.Globalization;
using System.Text;
using Dapper;

namespace BlockPuzzle.Server.Storage;

public sealed class ScoreRow
{
    public long id { get; set; }
    public long account_id { get; set; }
    public int period { get; set; }
    public int best_score { get; set; }
    public int month { get; set; }
    public int year { get; set; }
    public string display_name { get; set; } = "";
    public int avatar_id { get; set; }
    /// <summary>Filled only where the query ranks the row.</summary>
    public long rank { get; set; }
    /// <summary>Filled only by a page: the number of entries on the board.</summary>
    public long board_total { get; set; }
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
    public const int BucketWidth = 256;

    /// <summary>Records a score on the all-time board and on this month's, where it beats the player's best there.</summary>
    public async Task RecordAsync(DbConnection connection, DbTransaction transaction, long accountId, int score)
    {
        var now = clock.GetUtcNow();
        var utc = now.UtcDateTime;
        var month = Period.Month(now);
        var held = (await connection.QueryAsync<ScoreRow>(new CommandDefinition(
            "SELECT period, best_score FROM scores WHERE account_id = @accountId AND period IN (@allTime, @month)",
            new { accountId, allTime = Period.AllTime, month }, transaction))).ToDictionary(r => r.period, r => r.best_score);
        var beaten = new[] { Period.AllTime, month }.Where(p => !held.TryGetValue(p, out var best) || best < score).ToList();
        if (beaten.Count == 0) return;

        // One command for the score rows and their counts: one round trip to the database, whatever changed.
        var values = new DynamicParameters(new { accountId, score, month = utc.Month, year = utc.Year, at = now.ToUnixTimeMilliseconds() });
        var rows = string.Join(", ", beaten.Select((period, i) =>
        {
            values.Add($"s{i}", period);
            return $"(@accountId, @s{i}, @score, @month, @year, @at)";
        }));
        var sql = new StringBuilder($"""
            INSERT INTO scores (account_id, period, best_score, month, year, achieved_at) VALUES {rows}
            ON CONFLICT (account_id, period) DO UPDATE SET best_score = excluded.best_score, month = excluded.month,
                year = excluded.year, achieved_at = excluded.achieved_at;
            """);

        // The counts are the rows every writer shares: changed last, so they are held for the least time, and in one
        // order (board, then value) so that two writers never wait on each other in a circle.
        var counts = new List<(int Period, int Value, int Change)>();
        var buckets = new List<(int Period, int Value, int Change)>();
        foreach (var period in beaten)
        {
            var old = held.TryGetValue(period, out var best) ? best : (int?)null;
            if (old is { } before) counts.Add((period, before, -1));
            counts.Add((period, score, +1));
            if (old is { } was && was / BucketWidth == score / BucketWidth) continue;
            if (old is { } previous) buckets.Add((period, previous / BucketWidth, -1));
            buckets.Add((period, score / BucketWidth, +1));
        }
        AppendCounts(sql, values, "score_counts", "best_score", "c", counts);
        AppendCounts(sql, values, "score_buckets", "bucket", "b", buckets);
        await connection.ExecuteAsync(new CommandDefinition(sql.ToString(), values, transaction));
    }

    /// <summary>The player's entry on a board, or null when the player has no score there.</summary>
    public Task<ScoreRow?> FindAsync(long accountId, int period) =>
        db.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<ScoreRow>(
            """
            SELECT s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id
            FROM scores s JOIN accounts a ON a.id = s.account_id WHERE s.account_id = @accountId AND s.period = @period
            """,
            new { accountId, period }));

    /// <summary>The player's entry and rank on a board, or null when the player has no score there; one round trip.</summary>
    public Task<ScoreRow?> FindRankedAsync(long accountId, int period) =>
        db.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<ScoreRow>(
            $"""
            SELECT s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id, {RankOf("s.best_score")} AS rank
            FROM scores s JOIN accounts a ON a.id = s.account_id WHERE s.account_id = @accountId AND s.period = @period
            """,
            new { accountId, period }));

    /// <summary>
    /// One page of a board. The skipped rows are walked in the board's index alone (and not at all past the end of
    /// the board) and only the page's rows are joined. A database server gets it all in one query, the board's size
    /// and the first row's rank riding along; SQLite, where a large statement costs more to prepare than three small
    /// ones, gets three.
    /// </summary>
    public Task<BoardPage> PageAsync(int period, int page, int pageSize) =>
        db.ReadAsync(async connection =>
        {
            const string Total = "(SELECT COALESCE(SUM(n), 0) FROM score_buckets WHERE period = @period)";
            const string Rows = """
                SELECT s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id{0}
                FROM top JOIN scores s ON s.account_id = top.account_id AND s.period = @period
                JOIN accounts a ON a.id = top.account_id{1}
                ORDER BY top.best_score DESC, top.achieved_at, top.account_id
                """;
            const string Top = "SELECT account_id, best_score, achieved_at FROM scores WHERE period = @period{0} ORDER BY best_score DESC, achieved_at, account_id LIMIT @limit OFFSET @offset";
            var offset = (long)(page - 1) * pageSize;
            var values = new { period, limit = pageSize, offset };
            List<ScoreRow> rows;
            long total, rank;
            if (db.InProcess)
            {
                total = await connection.ExecuteScalarAsync<long>($"SELECT {Total}", values);
                var top = string.Format(CultureInfo.InvariantCulture, Top, "");
                rows = offset >= total ? [] : (await connection.QueryAsync<ScoreRow>(
                    $"WITH top AS ({top}) {string.Format(CultureInfo.InvariantCulture, Rows, "", "")}", values)).AsList();
                rank = rows.Count == 0 ? 0 : await connection.ExecuteScalarAsync<long>($"SELECT {RankOf("@score")}", new { period, score = rows[0].best_score });
            }
            else
            {
                var top = string.Format(CultureInfo.InvariantCulture, Top, $" AND @offset < {Total}");
                var board = $"SELECT {Total} AS board_total, {RankOf("(SELECT MAX(best_score) FROM top)")} AS rank";
                rows = (await connection.QueryAsync<ScoreRow>(
                    $"WITH top AS MATERIALIZED ({top}), board AS MATERIALIZED ({board}) " +
                    string.Format(CultureInfo.InvariantCulture, Rows, ", board.board_total, board.rank", " CROSS JOIN board"), values)).AsList();
                total = rows.Count > 0 ? rows[0].board_total : await connection.ExecuteScalarAsync<long>($"SELECT {Total}", values);
                rank = rows.Count > 0 ? rows[0].rank : 0;
            }
            var ranked = new List<(long, ScoreRow)>(rows.Count);
            for (var i = 0; i < rows.Count; i++)
            {
                if (i > 0 && rows[i].best_score != rows[i - 1].best_score) rank = offset + i + 1;
                ranked.Add((rank, rows[i]));
            }
            return new BoardPage(ranked, total);
        });

    /// <summary>The rank on board @period of a score: the counts of the ranges above its own, and of the scores above it in its own.</summary>
    private static string RankOf(string score) =>
        $"""
        1 + COALESCE((SELECT SUM(n) FROM score_buckets b WHERE b.period = @period AND b.bucket > {score} / {BucketWidth}), 0)
          + COALESCE((SELECT SUM(n) FROM score_counts c WHERE c.period = @period AND c.best_score > {score}
                      AND c.best_score < ({score} / {BucketWidth} + 1) * {BucketWidth}), 0)
        """;

    /// <summary>Adds each change to its count in one statement; a count that goes down always exists already.</summary>
    private static void AppendCounts(StringBuilder sql, DynamicParameters values, string table, string key, string prefix, List<(int Period, int Value, int Change)> changes)
    {
        if (changes.Count == 0) return;
        var rows = string.Join(", ", changes.Select((change, i) =>
        {
            values.Add($"{prefix}p{i}", change.Period);
            values.Add($"{prefix}v{i}", change.Value);
            values.Add($"{prefix}c{i}", change.Change);
            return $"(@{prefix}p{i}, @{prefix}v{i}, @{prefix}c{i})";
        }));
        sql.Append($"INSERT INTO {table} (period, {key}, n) VALUES {rows} ON CONFLICT (period, {key}) DO UPDATE SET n = {table}.n + excluded.n;\n");
    }
}
