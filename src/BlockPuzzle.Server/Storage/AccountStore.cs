using System.Data.Common;
using BlockPuzzle.Server.Protocol;
using BlockPuzzle.Server.SignIn;
using Dapper;
using Microsoft.AspNetCore.Http;

namespace BlockPuzzle.Server.Storage;

// Rows as Dapper fills them: settable members, so SQLite's 64-bit integers land in 32-bit fields.

public sealed class Account
{
    public long id { get; set; }
    public string subject { get; set; } = "";
    public string display_name { get; set; } = "";
    public int avatar_id { get; set; }
    public int coin { get; set; }
    public int level { get; set; }
    public int exp { get; set; }
}

public sealed class Prop
{
    public long id { get; set; }
    public int prop_id { get; set; }
    public int number { get; set; }
}

public sealed record ProfileUpload(int coin, int exp, int level, int propId, int propAmount, int avatarId, string name);

public sealed class SessionRow
{
    public long account_id { get; set; }
    public long created_at { get; set; }
    public long? replaced_at { get; set; }
}

/// <summary>Accounts, their sign-in sessions and their counters.</summary>
public sealed class AccountStore(Database db, TimeProvider clock, LimitSettings limits)
{
    /// <summary>Replaced sessions are kept this long, so their owners still hear "signed in on another device".</summary>
    private static readonly TimeSpan ReplacedSessionKept = TimeSpan.FromDays(90);

    /// <summary>
    /// Signs an account in: made on its first sign-in, and every earlier token of it replaced by the new one.
    /// Returns the account, whether it was made now, and the new token.
    /// </summary>
    /// <param name="idToken">The provider's ID token that proves it: taken once, so a copy of it can't sign in again.</param>
    public Task<(Account Account, bool IsNew, string Token)> SignInAsync(string provider, SignedInPlayer idToken, string displayName, string deviceId) =>
        db.WriteAsync(async (connection, transaction) =>
        {
            var now = clock.GetUtcNow();
            var subject = idToken.Subject;
            await TakeIdTokenAsync(connection, transaction, idToken, now);
            var madeId = await connection.ExecuteScalarAsync<long?>(new CommandDefinition(
                """
                INSERT INTO accounts (provider, subject, display_name, created_at) VALUES (@provider, @subject, @displayName, @now)
                ON CONFLICT (provider, subject) DO NOTHING RETURNING id
                """,
                new { provider, subject, displayName, now = now.ToUnixTimeSeconds() }, transaction));
            var accountId = madeId ?? await connection.ExecuteScalarAsync<long>(new CommandDefinition(
                "SELECT id FROM accounts WHERE provider = @provider AND subject = @subject", new { provider, subject }, transaction));
            var seconds = now.ToUnixTimeSeconds();
            await connection.ExecuteAsync(new CommandDefinition(
                """
                DELETE FROM sessions WHERE account_id = @accountId AND replaced_at < @cutoff;
                UPDATE sessions SET replaced_at = @seconds WHERE account_id = @accountId AND replaced_at IS NULL;
                """,
                new { accountId, seconds, cutoff = (now - ReplacedSessionKept).ToUnixTimeSeconds() }, transaction));
            var token = Tokens.New();
            await connection.ExecuteAsync(new CommandDefinition(
                "INSERT INTO sessions (token_hash, account_id, device_id, created_at) VALUES (@hash, @accountId, @deviceId, @seconds)",
                new { hash = Tokens.Hash(token), accountId, deviceId, seconds }, transaction));
            var account = await GetAsync(connection, transaction, accountId);
            return (account, madeId is not null, token);
        }, durable: true);

    /// <summary>The account a token belongs to; refused when it is unknown, expired or replaced by a newer sign-in.</summary>
    public async Task<long> AuthenticateAsync(string? token)
    {
        var hash = SessionKey(token);
        return Check(await db.ReadAsync(connection => connection.QuerySingleOrDefaultAsync<SessionRow>(
            "SELECT account_id, created_at, replaced_at FROM sessions WHERE token_hash = @hash", new { hash })));
    }

    /// <summary>What a token's session is found by (its hash), once the token could be one of ours.</summary>
    public static string SessionKey(string? token)
    {
        if (string.IsNullOrEmpty(token))
        {
            throw ServiceError.Unauthorized("Sign in first: the Authorization header holds no token.");
        }
        if (token.Length > Tokens.MaxLength)
        {
            throw ServiceError.Unauthorized("Sign in again: the token is not one of ours.");
        }
        return Tokens.Hash(token);
    }

    /// <summary>
    /// The account of the session found by a token's hash (read by the caller, perhaps together with what the call
    /// asks for); refused when there is none, or it has expired or been replaced by a newer sign-in.
    /// </summary>
    public long Check(SessionRow? found)
    {
        if (found is null)
        {
            throw ServiceError.Unauthorized("Sign in again: the token is not one of ours.");
        }
        if (found.replaced_at is not null)
        {
            throw new ServiceError(StatusCodes.Status409Conflict, "This account has signed in on another device.", ServiceError.OtherDevice);
        }
        if (clock.GetUtcNow().ToUnixTimeSeconds() - found.created_at > limits.TokenLifetimeDays * 86_400L)
        {
            throw ServiceError.Unauthorized("Sign in again: the token has expired.");
        }
        return found.account_id;
    }

    /// <summary>The device has gone away: noted on its session, which stays valid until a newer sign-in replaces it.</summary>
    public Task DisconnectAsync(string token) =>
        db.WriteAsync((connection, transaction) => connection.ExecuteAsync(new CommandDefinition(
            "UPDATE sessions SET disconnected_at = @now WHERE token_hash = @hash",
            new { now = clock.GetUtcNow().ToUnixTimeSeconds(), hash = Tokens.Hash(token) }, transaction)));

    public Task<(Account Account, IReadOnlyList<Prop> Props)> GetProfileAsync(long accountId) =>
        db.ReadAsync(async connection =>
        {
            var account = await GetAsync(connection, null, accountId);
            var props = await connection.QueryAsync<Prop>(
                "SELECT id, prop_id, number FROM props WHERE account_id = @accountId ORDER BY prop_id", new { accountId });
            return (account, (IReadOnlyList<Prop>)props.AsList());
        });

    /// <summary>
    /// One write of an account's values, counted against its writes per minute: over the limit nothing is written.
    /// </summary>
    public Task WriteAsync(long accountId, Func<DbConnection, DbTransaction, Task> work) =>
        db.WriteAsync(async (connection, transaction) =>
        {
            await CountWriteAsync(connection, transaction, accountId, clock.GetUtcNow());
            await work(connection, transaction);
            return 0;
        });

    /// <summary>Runs one statement on the account's row, with @id bound to it and the given values beside.</summary>
    public Task UpdateAsync(long accountId, string assignments, object values) =>
        WriteAsync(accountId, (connection, transaction) =>
        {
            var parameters = new DynamicParameters(values);
            parameters.Add("id", accountId);
            return connection.ExecuteAsync(new CommandDefinition($"UPDATE accounts SET {assignments} WHERE id = @id", parameters, transaction));
        });

    /// <summary>Adds coins (or takes them, when negative), keeping the balance from 0 to <paramref name="max"/>.</summary>
    public Task AddCoinsAsync(long accountId, int amount, int max) =>
        UpdateAsync(accountId, $"coin = {db.Least(db.Greatest("coin + @amount", "0"), "@max")}", new { amount, max });

    /// <summary>Sets the count of a prop, or takes some away (never below 0).</summary>
    public Task SetPropAsync(DbConnection connection, DbTransaction transaction, long accountId, int propId, int amount, bool take) =>
        connection.ExecuteAsync(new CommandDefinition(take
            ? $"UPDATE props SET number = {db.Greatest("number - @amount", "0")} WHERE account_id = @accountId AND prop_id = @propId"
            : """
              INSERT INTO props (account_id, prop_id, number) VALUES (@accountId, @propId, @amount)
              ON CONFLICT (account_id, prop_id) DO UPDATE SET number = excluded.number
              """,
            new { accountId, propId, amount }, transaction));

    /// <summary>
    /// The device's whole profile: counters keep the larger of the stored and the sent value, as the game itself
    /// merges them; the name and avatar are the device's.
    /// </summary>
    public async Task MergeAsync(DbConnection connection, DbTransaction transaction, long accountId, ProfileUpload sent)
    {
        await connection.ExecuteAsync(new CommandDefinition(
            $"""
            UPDATE accounts SET coin = {db.Greatest("coin", "@coin")}, exp = {db.Greatest("exp", "@exp")},
                level = {db.Greatest("level", "@level")}, avatar_id = @avatarId, display_name = @name
            WHERE id = @accountId
            """,
            new { sent.coin, sent.exp, sent.level, sent.avatarId, sent.name, accountId }, transaction));
        await connection.ExecuteAsync(new CommandDefinition(
            $"""
            INSERT INTO props (account_id, prop_id, number) VALUES (@accountId, @propId, @propAmount)
            ON CONFLICT (account_id, prop_id) DO UPDATE SET number = {db.Greatest("props.number", "excluded.number")}
            """,
            new { accountId, sent.propId, sent.propAmount }, transaction));
    }

    /// <summary>
    /// Meters an account's writes with a token bucket: up to <see cref="LimitSettings.WritesPerMinute"/> at once, refilled
    /// at that many a minute. The bucket is one moment kept on the account's row, when it will be full again: each write
    /// moves it one share later, and a write that would move it more than a minute past now is refused. Kept in the
    /// database, so every copy of the service meters the same bucket.
    /// </summary>
    private async Task CountWriteAsync(DbConnection connection, DbTransaction transaction, long accountId, DateTimeOffset now)
    {
        var perMinute = limits.WritesPerMinute;
        var share = 60_000L / Math.Max(1, perMinute);
        var nowMs = now.ToUnixTimeMilliseconds();
        // Also takes the account's row lock, so one account's writes never interleave.
        var counted = perMinute > 0 && await connection.ExecuteScalarAsync<long?>(new CommandDefinition(
            $"""
            UPDATE accounts SET write_bucket_full_at = {db.Greatest("write_bucket_full_at", "@nowMs")} + @share
            WHERE id = @accountId AND write_bucket_full_at <= @latest RETURNING id
            """,
            new { nowMs, share, latest = nowMs + (perMinute - 1) * share, accountId }, transaction)) is not null;
        if (!counted)
        {
            throw new ServiceError(StatusCodes.Status429TooManyRequests, $"Too many changes: at most {perMinute} a minute.");
        }
    }

    /// <summary>Refuses an ID token that has signed in before; those past their expiry are forgotten, as they are refused anyway.</summary>
    private static async Task TakeIdTokenAsync(DbConnection connection, DbTransaction transaction, SignedInPlayer idToken, DateTimeOffset now)
    {
        await connection.ExecuteAsync(new CommandDefinition(
            "DELETE FROM used_id_tokens WHERE expires_at < @now", new { now = now.ToUnixTimeSeconds() }, transaction));
        var taken = await connection.ExecuteAsync(new CommandDefinition(
            "INSERT INTO used_id_tokens (token_hash, expires_at) VALUES (@hash, @expires) ON CONFLICT (token_hash) DO NOTHING",
            new { hash = idToken.TokenHash, expires = idToken.KeptUntil.ToUnixTimeSeconds() }, transaction));
        if (taken == 0)
        {
            throw ServiceError.Unauthorized("Sign-in refused: this ID token has signed in already; sign in again.");
        }
    }

    private static Task<Account> GetAsync(DbConnection connection, DbTransaction? transaction, long accountId) =>
        connection.QuerySingleAsync<Account>(new CommandDefinition(
            "SELECT id, subject, display_name, avatar_id, coin, level, exp FROM accounts WHERE id = @accountId",
            new { accountId }, transaction));
}
