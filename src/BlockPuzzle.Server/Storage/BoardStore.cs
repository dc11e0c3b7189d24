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
/// the boards keep counts beside the scores at three widths: how many players hold each score, each range of
/// <see cref="BucketWidth"/> scores and each block of <see cref="BlockWidth"/>. A rank adds up the blocks above the
/// score, the ranges above it in its block and the scores above it in its range: at most a few hundred counts,
/// however many players there are and however widely their scores spread.
/// </summary>
public sealed class BoardStore(Database db, TimeProvider clock)
{
    public const int BucketWidth = 256;
    public const int BlockWidth = BucketWidth * BucketWidth;

    /// <summary>The count tables from the narrowest up; each width is <see cref="BucketWidth"/> times the one before.</summary>
    private static readonly (string Table, string Key, int Width)[] Levels =
        [("score_counts", "best_score", 1), ("score_buckets", "bucket", BucketWidth), ("score_blocks", "block", BlockWidth)];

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
        for (var level = 0; level < Levels.Length; level++)
        {
            var (table, key, width) = Levels[level];
            var changes = new List<(int Period, int Value, int Change)>();
            foreach (var period in beaten)
            {
                var old = held.TryGetValue(period, out var best) ? best : (int?)null;
                if (old is { } same && same / width == score / width) continue;
                if (old is { } before) changes.Add((period, before / width, -1));
                changes.Add((period, score / width, +1));
            }
            AppendCounts(sql, values, table, key, $"l{level}", changes);
        }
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
    /// One page of a board, in one statement. Where the page starts is found from the counts, not by walking the
    /// board to its offset: the block holding the entry at the offset, then the range in it, then the score, and how
    /// many entries rank above that score. Only the page's own rows, and the ties before it at its first score, are
    /// read from the board.
    /// </summary>
    public Task<BoardPage> PageAsync(int period, int page, int pageSize) =>
        db.ReadAsync(async connection =>
        {
            var offset = (long)(page - 1) * pageSize;
            var values = new { period, limit = pageSize, offset };
            var rows = (await connection.QueryAsync<ScoreRow>(PageSql, values)).AsList();
            var total = rows.Count > 0 ? rows[0].board_total : await connection.ExecuteScalarAsync<long>($"SELECT {Total}", values);
            var rank = rows.Count > 0 ? rows[0].rank : 0;
            var ranked = new List<(long, ScoreRow)>(rows.Count);
            for (var i = 0; i < rows.Count; i++)
            {
                if (i > 0 && rows[i].best_score != rows[i - 1].best_score) rank = offset + i + 1;
                ranked.Add((rank, rows[i]));
            }
            return new BoardPage(ranked, total);
        });

    private const string Total = "(SELECT COALESCE(SUM(n), 0) FROM score_blocks WHERE period = @period)";

    private static readonly string PageSql = BuildPageSql();

    /// <summary>
    /// Each level's counts in board order, added up as they go (starting from what ranks above the part of the board
    /// the level below was narrowed to); the first whose running sum passes @offset holds the page's first entry.
    /// </summary>
    private static string BuildPageSql()
    {
        var sql = new StringBuilder("WITH ");
        var top = Levels.Length - 1;
        for (var level = top; level >= 0; level--)
        {
            var (table, key, _) = Levels[level];
            var above = level == top ? "0" : $"(SELECT above FROM pick{level + 1})";
            var within = level == top ? "" : $" AND {key} >= (SELECT k FROM pick{level + 1}) * {BucketWidth} AND {key} < ((SELECT k FROM pick{level + 1}) + 1) * {BucketWidth}";
            sql.Append(CultureInfo.InvariantCulture, $"run{level} AS (SELECT {key} AS k, n, {above} + SUM(n) OVER (ORDER BY {key} DESC) AS upto FROM {table} WHERE period = @period{within}),\n");
            sql.Append(CultureInfo.InvariantCulture, $"pick{level} AS (SELECT k, upto - n AS above FROM run{level} WHERE upto > @offset ORDER BY k DESC LIMIT 1),\n");
        }
        // Past the end of the board no level has a pick, and the page is empty.
        sql.Append("""
            top AS (SELECT account_id, best_score, achieved_at FROM scores WHERE period = @period AND best_score <= COALESCE((SELECT k FROM pick0), -1)
                ORDER BY best_score DESC, achieved_at, account_id LIMIT @limit OFFSET @offset - COALESCE((SELECT above FROM pick0), 0))
            SELECT s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id,
                (SELECT above FROM pick0) + 1 AS rank, 
            """);
        sql.Append(Total).Append("""
             AS board_total
            FROM top JOIN scores s ON s.account_id = top.account_id AND s.period = @period
            JOIN accounts a ON a.id = top.account_id
            ORDER BY top.best_score DESC, top.achieved_at, top.account_id
            """);
        return sql.ToString();
    }

    /// <summary>
    /// The rank on board @period of a score: the blocks above its own, the ranges above its own in its block, and the
    /// scores above it in its range.
    /// </summary>
    private static string RankOf(string score) =>
        $"""
        1 + COALESCE((SELECT SUM(n) FROM score_blocks b WHERE b.period = @period AND b.block > {score} / {BlockWidth}), 0)
          + COALESCE((SELECT SUM(n) FROM score_buckets b WHERE b.period = @period AND b.bucket > {score} / {BucketWidth}
                      AND b.bucket < ({score} / {BlockWidth} + 1) * {BucketWidth}), 0)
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
