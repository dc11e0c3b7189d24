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

    /// <summary>
    /// The session of a token's hash (null when there is none), and its player's entry and rank on a board (null when
    /// the player has no score there): one statement, so the token is checked on the way to the rank.
    /// </summary>
    public Task<(SessionRow? Session, ScoreRow? Entry)> FindRankedAsync(string sessionKey, int period) =>
        db.ReadAsync(async connection =>
        {
            if (db is SqliteDatabase sqlite) return await FindRankedPreparedAsync(sqlite, connection, sessionKey, period);
            var found = (await connection.QueryAsync<SessionRow, ScoreRow, (SessionRow, ScoreRow?)>(
                RankedSql, (session, entry) => (session, entry is { id: > 0 } ? entry : null), new { sessionKey, period }, splitOn: "id")).ToList();
            return found.Count == 0 ? (null, null) : found[0];
        });

    private static readonly string RankedSql = $"""
        SELECT se.account_id, se.created_at, se.replaced_at,
            s.id, s.account_id, s.best_score, s.month, s.year, a.display_name, a.avatar_id, {RankOf("s.best_score")} AS rank
        FROM sessions se
        LEFT JOIN scores s ON s.account_id = se.account_id AND s.period = @period
        LEFT JOIN accounts a ON a.id = s.account_id
        WHERE se.token_hash = @sessionKey
        """;

    /// <summary>The same statement, kept compiled on the connection and read column by column.</summary>
    private static async Task<(SessionRow?, ScoreRow?)> FindRankedPreparedAsync(SqliteDatabase sqlite, DbConnection connection, string sessionKey, int period)
    {
        var command = sqlite.Prepared(connection, null, RankedSql, ("@sessionKey", sessionKey), ("@period", period));
        await using var reader = await command.ExecuteReaderAsync();
        if (!await reader.ReadAsync()) return (null, null);
        var session = new SessionRow
        {
            account_id = reader.GetInt64(0),
            created_at = reader.GetInt64(1),
            replaced_at = reader.IsDBNull(2) ? null : reader.GetInt64(2),
        };
        if (reader.IsDBNull(3) || reader.GetInt64(3) <= 0) return (session, null);
        return (session, new ScoreRow
        {
            id = reader.GetInt64(3),
            account_id = reader.GetInt64(4),
            best_score = reader.GetInt32(5),
            month = reader.GetInt32(6),
            year = reader.GetInt32(7),
            display_name = reader.IsDBNull(8) ? "" : reader.GetString(8),
            avatar_id = reader.IsDBNull(9) ? 0 : reader.GetInt32(9),
            rank = reader.GetInt64(10),
        });
    }

    /// <summary>
    /// One page of a board. Where the page starts is found from the counts, not by walking the board to its offset:
    /// the block holding the entry at the offset, then the range in it, then the score, and how many entries rank
    /// above that score. Only the page's own rows, and the ties before it at its first score, are read from the board.
    /// A database server does it all in one statement; SQLite, which runs a window over rows far slower than it hands
    /// them over, reads each level's counts in board order (a few hundred at most) and they are added up here.
    /// </summary>
    public Task<BoardPage> PageAsync(int period, int page, int pageSize) =>
        db.ReadAsync(async connection =>
        {
            var offset = (long)(page - 1) * pageSize;
            var (rows, total, rank) = db.InProcess
                ? await SeekPageAsync(connection, period, offset, pageSize)
                : await QueryPageAsync(connection, period, offset, pageSize);
            var ranked = new List<(long, ScoreRow)>(rows.Count);
            for (var i = 0; i < rows.Count; i++)
            {
                if (i > 0 && rows[i].best_score != rows[i - 1].best_score) rank = offset + i + 1;
                ranked.Add((rank, rows[i]));
            }
            return new BoardPage(ranked, total);
        });

    private async Task<(List<ScoreRow> Rows, long Total, long FirstRank)> SeekPageAsync(DbConnection connection, int period, long offset, int pageSize)
    {
        // One snapshot: every write changes all the levels in one transaction, so they agree with each other.
        await using var snapshot = await db.BeginReadAsync(connection);
        long above = 0, total = 0;
        int? key = null;
        for (var level = Levels.Length - 1; level >= 0; level--)
        {
            var (table, column, _) = Levels[level];
            var top = level == Levels.Length - 1;
            var range = top ? "" : $" AND {column} >= @low AND {column} < @low + {BucketWidth}";
            var sql = $"SELECT {column}, n FROM {table} WHERE period = @period{range} ORDER BY {column} DESC";
            var low = (long)(key ?? 0) * BucketWidth;
            await using var counts = db is SqliteDatabase sqlite
                ? await sqlite.Prepared(connection, snapshot, sql, ("@period", period), ("@low", low)).ExecuteReaderAsync()
                : await connection.ExecuteReaderAsync(new CommandDefinition(sql, new { period, low }, snapshot));
            key = null;
            while (await counts.ReadAsync())
            {
                var n = counts.GetInt64(1);
                if (key is null && above + n > offset) key = counts.GetInt32(0);
                else if (key is null) above += n;
                if (!top && key is not null) break;
                total += top ? n : 0;
            }
            if (key is null)
            {
                if (top) return ([], total, 0);
                throw new InvalidOperationException($"The board's counts in {table} disagree with the level above.");
            }
        }
        List<ScoreRow> rows;
        await using (var reader = await ((SqliteDatabase)db).Prepared(connection, snapshot, SeekRowsSql,
            ("@period", period), ("@score", key.GetValueOrDefault()), ("@skip", offset - above), ("@limit", pageSize)).ExecuteReaderAsync())
        {
            rows = reader.Parse<ScoreRow>().AsList();
        }
        await snapshot.CommitAsync();
        return (rows, total, above + 1);
    }

    private static readonly string SeekRowsSql = $"WITH top AS ({TopRows("@score", "@skip")}) {PageRows}";

    private static async Task<(List<ScoreRow> Rows, long Total, long FirstRank)> QueryPageAsync(DbConnection connection, int period, long offset, int pageSize)
    {
        var values = new { period, limit = pageSize, offset };
        var rows = (await connection.QueryAsync<ScoreRow>(PageSql, values)).AsList();
        return rows.Count > 0
            ? (rows, rows[0].board_total, rows[0].rank)
            : (rows, await connection.ExecuteScalarAsync<long>("SELECT COALESCE(SUM(n), 0) FROM score_blocks WHERE period = @period", values), 0);
    }

    /// <summary>The board's entries at or below <paramref name="score"/>, best first, <paramref name="skip"/> of them skipped.</summary>
    private static string TopRows(string score, string skip) =>
        $"SELECT id, account_id, best_score, month, year, achieved_at FROM scores WHERE period = @period AND best_score <= {score} " +
        $"ORDER BY best_score DESC, achieved_at, account_id LIMIT @limit OFFSET {skip}";

    /// <summary>The page's rows, joined to their players; the columns of a CTE named board may ride along.</summary>
    private const string PageRows = """
        SELECT top.id, top.account_id, top.best_score, top.month, top.year, a.display_name, a.avatar_id
        FROM top JOIN accounts a ON a.id = top.account_id
        ORDER BY top.best_score DESC, top.achieved_at, top.account_id
        """;

    private static readonly string PageSql = BuildPageSql();

    /// <summary>
    /// Each level's counts in board order, added up as they go (starting from what ranks above the part of the board
    /// the level above narrowed it to); the first whose running sum passes @offset holds the page's first entry.
    /// Past the end of the board no level has a pick, and the page is empty.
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
            sql.Append(CultureInfo.InvariantCulture, $"pick{level} AS MATERIALIZED (SELECT k, upto - n AS above FROM run{level} WHERE upto > @offset ORDER BY k DESC LIMIT 1),\n");
        }
        sql.Append(CultureInfo.InvariantCulture, $"top AS ({TopRows("(SELECT k FROM pick0)", "@offset - (SELECT above FROM pick0)")}),\n");
        sql.Append("board AS MATERIALIZED (SELECT (SELECT above FROM pick0) + 1 AS rank, (SELECT SUM(n) FROM score_blocks WHERE period = @period) AS board_total)\n");
        sql.Append(PageRows.Replace("a.avatar_id\n", "a.avatar_id, board.rank, board.board_total\n", StringComparison.Ordinal)
            .Replace("JOIN accounts a ON a.id = top.account_id\n", "JOIN accounts a ON a.id = top.account_id CROSS JOIN board\n", StringComparison.Ordinal));
        return sql.ToString();
    }

    /// <summary>
    /// The rank on board @period of a score: 1 + the blocks above its own, the ranges above its own in its block, and
    /// the scores above it in its range. Below the blocks, whichever side of the score holds fewer counts is added up:
    /// the counts above it, or the whole range's count less those at or below it.
    /// </summary>
    private static string RankOf(string score)
    {
        var (topTable, topKey, topWidth) = Levels[^1];
        var sql = new StringBuilder().Append(CultureInfo.InvariantCulture,
            $"1 + COALESCE((SELECT SUM(n) FROM {topTable} WHERE period = @period AND {topKey} > {score} / {topWidth}), 0)");
        for (var level = 0; level < Levels.Length - 1; level++)
        {
            var (table, key, width) = Levels[level];
            var (parentTable, parentKey, parentWidth) = Levels[level + 1];
            var own = $"{score} / {width}";
            var parent = $"{score} / {parentWidth}";
            sql.Append(CultureInfo.InvariantCulture, $"""

                + CASE WHEN {own} - {parent} * {BucketWidth} >= {BucketWidth / 2}
                  THEN COALESCE((SELECT SUM(n) FROM {table} WHERE period = @period AND {key} > {own} AND {key} < ({parent} + 1) * {BucketWidth}), 0)
                  ELSE COALESCE((SELECT n FROM {parentTable} WHERE period = @period AND {parentKey} = {parent}), 0)
                     - COALESCE((SELECT SUM(n) FROM {table} WHERE period = @period AND {key} >= {parent} * {BucketWidth} AND {key} <= {own}), 0) END
                """);
        }
        return sql.ToString();
    }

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
