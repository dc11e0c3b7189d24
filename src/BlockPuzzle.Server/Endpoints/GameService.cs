/*
 * Answers the game's sign-in, profile, coin, prop and leaderboard calls on top of an account store
 * and a board store. Calls that change an account check the body's values first, then authenticate
 * the token from the Authorization header, and only then write. Many public methods just pick a
 * key, limit, sign or period and hand over to a shared private helper such as SetValue, AddCoins
 * or Rank. Nothing is kept here between calls, and the month boards take their period from the
 * injected clock on each request.
 */
using BlockPuzzle.Server.Protocol;
using BlockPuzzle.Server.SignIn;
using BlockPuzzle.Server.Storage;
using Microsoft.AspNetCore.Http;

namespace BlockPuzzle.Server.Endpoints;

/// <summary>
/// The calls the game makes, one method each. A method reads its request, checks every value, does its work and
/// returns the answer record; a refused request throws a <see cref="ServiceError"/> before anything is stored.
/// </summary>
public sealed class GameService(AccountStore accounts, BoardStore boards, IdTokenVerifier verifier, LimitSettings limits, TimeProvider clock)
{
    /// <summary>The only prop the game keeps: the free uses of the rotate booster.</summary>
    public const int FreeRotatePropId = 1;

    private const string Done = "ok";
    private const string GoogleProvider = "google";

    private static ResBase Ok => new(ServiceError.Ok, Done);

    /// <summary>
    /// Exchanges a Google ID token for a session token. The Authorization header isn't read here,
    /// since the token it would carry is what this call hands out.
    /// </summary>
    public async Task<object> LoginGoogle(HttpContext context, RequestBody body)
    {
        var subject = body.Text("gg_id", 255);
        var name = DisplayName.Check(body.Text("display_name"), limits.MaxDisplayNameLength);
        // The key says access token, but the value is verified as an ID token; it may be up to 16
        // * 1024 = 16384 long.
        var idToken = body.Text("access_token", 16 * 1024);
        var deviceId = DeviceId(body);
        var player = await verifier.VerifyAsync(idToken, context.RequestAborted);
        // The id the client claims must equal the verified one. The check comes before
        // SignInAsync, so a mismatch reaches no account, and the account is looked up by the
        // verified player, not by gg_id.
        if (player.Subject != subject)
        {
            throw ServiceError.Unauthorized("Sign-in refused: the ID token is for another player.");
        }
        var (account, isNew, token) = await accounts.SignInAsync(GoogleProvider, player, name, deviceId);
        return new ResLogin(ServiceError.Ok, Done, new ResLoginData(
            account.id, "", account.display_name, account.coin, account.level, account.exp, account.avatar_id, token, 1, isNew));
    }

    public async Task<object> GetProfile(HttpContext context, RequestBody body)
    {
        var id = await Authenticate(context, body);
        var (account, props) = await accounts.GetProfileAsync(id);
        return new ResUserProfile(ServiceError.Ok, 0, new ResUserProfileData(
            account.id, "", account.display_name, "", account.subject, "", account.avatar_id, account.coin, account.level, account.exp,
            props.Select(p => new ResPropData(p.id, p.prop_id, p.number)).ToList()));
    }

    /// <summary>
    /// Authenticates first, so that a bad session is refused instead of answered with ok. The
    /// account id is dropped because the store disconnects by token.
    /// </summary>
    public async Task<object> Disconnect(HttpContext context, RequestBody body)
    {
        await Authenticate(context, body);
        await accounts.DisconnectAsync(Token(context));
        return Ok;
    }

    /// <summary>
    /// The device's whole profile after a sign-in or at start-up. Counters keep the larger of the stored and the sent
    /// value, as the game itself merges them; the name and avatar are the device's; the score counts as a best score.
    /// </summary>
    public async Task<object> UpdateUserProfile(HttpContext context, RequestBody body)
    {
        // All values are read before Authenticate, so a value out of range refuses the request
        // before the store is touched. Level starts at 1, the other numbers at 0.
        var coin = body.Int("coin", 0, limits.MaxCoins);
        var exp = body.Int("exp", 0, limits.MaxExp);
        var level = body.Int("level", 1, limits.MaxLevel);
        var propId = PropId(body);
        var propAmount = body.Int("prop_amount", 0, limits.MaxPropCount);
        var bestScore = body.Int("best_score", 0, limits.MaxScore);
        var avatarId = body.Int("avatar_id", 0, limits.MaxAvatarId);
        var name = DisplayName.Check(body.Text("display_name"), limits.MaxDisplayNameLength);
        var id = await Authenticate(context, body);
        // The merge and the score get the same connection and transaction. A further step must use
        // them too, or it would not be part of the same write.
        await accounts.WriteAsync(id, async (connection, transaction) =>
        {
            await accounts.MergeAsync(connection, transaction, id, new ProfileUpload(coin, exp, level, propId, propAmount, avatarId, name));
            // A score of 0 is not recorded, so a player who hasn't scored yet gets no board entry
            // from this call.
            if (bestScore > 0) await boards.RecordAsync(connection, transaction, id, bestScore);
        });
        return Ok;
    }

    /// <summary>
    /// Replaces the balance with the sent value; PlusCoins and MinusCoins change it by an amount
    /// instead.
    /// </summary>
    public Task<object> UpdateCoin(HttpContext context, RequestBody body) => SetValue(context, body, "coin", 0, limits.MaxCoins);

    /// <summary>
    /// The limit for one call depends on the direction: adding is capped by MaxCoinGrant, taking by
    /// MaxCoins, the same bound UpdateCoin has for a whole balance.
    /// </summary>
    public Task<object> PlusCoins(HttpContext context, RequestBody body) => AddCoins(context, body, limits.MaxCoinGrant, +1);

    public Task<object> MinusCoins(HttpContext context, RequestBody body) => AddCoins(context, body, limits.MaxCoins, -1);

    public Task<object> UpdateExp(HttpContext context, RequestBody body) => SetValue(context, body, "exp", 0, limits.MaxExp);

    public Task<object> UpdateLevel(HttpContext context, RequestBody body) => SetValue(context, body, "level", 1, limits.MaxLevel);

    /// <summary>
    /// Shares SetProp with MinusUserProp; only the take flag tells the two apart.
    /// </summary>
    public Task<object> UpdateProp(HttpContext context, RequestBody body) => SetProp(context, body, take: false);

    public Task<object> MinusUserProp(HttpContext context, RequestBody body) => SetProp(context, body, take: true);

    public Task<object> ChangeAvatar(HttpContext context, RequestBody body) => SetValue(context, body, "avatar_id", 0, limits.MaxAvatarId);

    /// <summary>
    /// The name is checked before the session, and the checked result of DisplayName.Check is
    /// stored, passed as a query parameter.
    /// </summary>
    public async Task<object> ChangeDisplayname(HttpContext context, RequestBody body)
    {
        var name = DisplayName.Check(body.Text("display_name"), limits.MaxDisplayNameLength);
        await accounts.UpdateAsync(await Authenticate(context, body), "display_name = @name", new { name });
        return Ok;
    }

    public async Task<object> UpdateBestScore(HttpContext context, RequestBody body)
    {
        var score = body.Int("best_score", 0, limits.MaxScore);
        var id = await Authenticate(context, body);
        // Recording goes through WriteAsync because RecordAsync works on a connection and
        // transaction given to it, as in UpdateUserProfile.
        await accounts.WriteAsync(id, (connection, transaction) => boards.RecordAsync(connection, transaction, id, score));
        return Ok;
    }

    /// <summary>
    /// The two leaderboard calls pass on only the body, so they need neither a session nor a device
    /// id.
    /// </summary>
    public Task<object> GetLeaderboardAllTime(HttpContext context, RequestBody body) => Board(body, Period.AllTime);

    /// <summary>
    /// The month is taken from UTC, so the board changes at midnight UTC for all players, whatever
    /// their local date.
    /// </summary>
    public Task<object> GetLeaderboardCurrentMonth(HttpContext context, RequestBody body) => Board(body, Period.Month(clock.GetUtcNow()));

    public Task<object> GetUserRankAllTime(HttpContext context, RequestBody body) => Rank(context, body, Period.AllTime);

    public Task<object> GetUserRankCurrentMonth(HttpContext context, RequestBody body) => Rank(context, body, Period.Month(clock.GetUtcNow()));

    public Task<object> GetUserBestScoreCurrentMonth(HttpContext context, RequestBody body) =>
        BestScore(context, body, Period.Month(clock.GetUtcNow()));

    public Task<object> GetUserBestScoreLastMonth(HttpContext context, RequestBody body) =>
        BestScore(context, body, Period.PreviousMonth(clock.GetUtcNow()));

    private async Task<object> Board(RequestBody body, int period)
    {
        var page = body.Int("page", 1, int.MaxValue);
        // The lower bound of 1 also keeps the page count below from dividing by zero.
        var pageSize = body.Int("page_size", 1, limits.MaxPageSize);
        var board = await boards.PageAsync(period, page, pageSize);
        var rows = board.Rows.Select(r => Entry(r.Rank, r.Row)).ToList();
        // Rounds the page count up: 41 rows at 20 a page give (41 + 19) / 20 = 3 pages, and an
        // empty board gives 0.
        return new ResLeaderboard(ServiceError.Ok, Done, rows, board.Total, (board.Total + pageSize - 1) / pageSize, page);
    }

    private async Task<object> Rank(HttpContext context, RequestBody body, int period)
    {
        // Called only for its check; the value isn't used.
        DeviceId(body);
        // Session and score row come from one lookup, so this path doesn't use Authenticate. The
        // session has to be checked before the row, or a bad session would be told that it has no
        // score.
        var (session, row) = await boards.FindRankedAsync(AccountStore.SessionKey(Token(context)), period);
        accounts.Check(session);
        if (row is null) throw ServiceError.NotFound("No score on this board yet.");
        return new ResUserRank(ServiceError.Ok, Done, Entry(row.rank, row));
    }

    private async Task<object> BestScore(HttpContext context, RequestBody body, int period)
    {
        var id = await Authenticate(context, body);
        // A month without a row is answered as not found, not as a score of 0.
        var row = await boards.FindAsync(id, period) ?? throw ServiceError.NotFound("No score in that month.");
        return new ResGetBestScore(ServiceError.Ok, Done, new ResGetBestScoreData(row.id, row.account_id, row.best_score, row.month, row.year));
    }

    /// <summary>Sets one of the account's numbers: the body's key is the account's column of the same name.</summary>
    private async Task<object> SetValue(HttpContext context, RequestBody body, string key, int min, int max)
    {
        var value = body.Int(key, min, max);
        // The key becomes part of the SQL text, so it must stay a constant chosen in this class,
        // as "coin", "exp", "level" and "avatar_id" are; only the value travels as a parameter.
        await accounts.UpdateAsync(await Authenticate(context, body), $"{key} = @value", new { value });
        return Ok;
    }

    /// <summary>Adds <c>amount</c> coins (<paramref name="sign"/> +1) or takes them (-1), at most <paramref name="max"/> a call.</summary>
    private async Task<object> AddCoins(HttpContext context, RequestBody body, int max, int sign)
    {
        // The amount can't be negative, so the sign alone sets the direction: 30 with sign -1
        // reaches the store as -30.
        var amount = body.Int("amount", 0, max);
        await accounts.AddCoinsAsync(await Authenticate(context, body), sign * amount, limits.MaxCoins);
        return Ok;
    }

    private async Task<object> SetProp(HttpContext context, RequestBody body, bool take)
    {
        var propId = PropId(body);
        var amount = body.Int("amount", 0, limits.MaxPropCount);
        var id = await Authenticate(context, body);
        // Unlike coins, the amount stays unsigned and the direction goes to the store as the take
        // flag.
        await accounts.WriteAsync(id, (connection, transaction) => accounts.SetPropAsync(connection, transaction, id, propId, amount, take));
        return Ok;
    }

    /// <summary>
    /// The rank is a separate argument because a board page delivers it beside the row, while Rank
    /// reads it from the row itself.
    /// </summary>
    private static ResUserRankData Entry(long rank, ScoreRow row) =>
        new(rank, row.account_id, row.best_score, row.display_name, row.avatar_id, row.month, row.year);

    /// <summary>Every call that carries a token is checked here, after its body has been read and found sound.</summary>
    private Task<long> Authenticate(HttpContext context, RequestBody body)
    {
        // Read only so that a body with an unacceptable device id is refused before the session
        // lookup.
        DeviceId(body);
        return accounts.AuthenticateAsync(Token(context));
    }

    /// <summary>
    /// A missing or repeated header gives an empty string. Otherwise the whole header value is the
    /// token; no scheme word is cut off.
    /// </summary>
    private static string Token(HttpContext context) =>
        context.Request.Headers.Authorization.Count == 1 ? context.Request.Headers.Authorization[0] ?? "" : "";

    private string DeviceId(RequestBody body) => body.Text("device_id", limits.MaxDeviceIdLength);

    /// <summary>
    /// Refuses any id but FreeRotatePropId, so a second prop would need this check widened before
    /// the prop calls and the profile upload accept it.
    /// </summary>
    private static int PropId(RequestBody body)
    {
        var propId = body.Int("prop_id");
        return propId == FreeRotatePropId ? propId : throw ServiceError.BadRequest($"'prop_id' must be {FreeRotatePropId}.");
    }
}
