/*
 * Turns game operations such as login, coin changes and leaderboard queries into calls on the
 * shared APIRequest layer. A public method fills a request record and hands it to Plain, when the
 * answer carries no data, or to Typed, when it does; both serialize the record, build the headers
 * and pass the owner along. Results come back only through the callback, on the frame loop, and a
 * failure arrives there as error text. Null strings in the records are replaced by empty ones, but
 * the token is passed on untouched.
 */
using API;
using API.Model;
using BlockPuzzle.Engine.Json;
using static API.APIRequest;

/// <summary>
/// The game's typed front to its web service: one operation per call, each filling its request
/// record, writing it as JSON and choosing the headers ("Authorization" with the bare token first
/// where the call needs it, then the JSON content type). Made fresh for each use; it keeps nothing.
/// </summary>
public sealed class GameApiClient
{
    private readonly APIRequest request;
    /// <summary>
    /// Goes out with GET calls too, because they also carry a JSON body. The record is immutable,
    /// so one instance can sit in many header lists.
    /// </summary>
    private readonly RequestHeader contentTypeHeader = new("Content-Type", "application/json");
    /// <summary>
    /// When this is null, APIRequest falls back to the callback's target if that is an
    /// EngineObject. A lambda that captures local variables has a closure object as its target, so
    /// without an owner here its callback would still run after the component is destroyed.
    /// </summary>
    private readonly EngineObject? owner;

    /// <param name="owner">The component whose callbacks these are: they are dropped once it is destroyed.</param>
    public GameApiClient(EngineObject? owner = null)
    {
        // Taken once from the game current at construction; the layer is created on first use, and
        // later calls of this client keep going to it.
        request = APIRequest.Instance;
        this.owner = owner;
    }

    /// <summary>
    /// There is no session token yet, so null is passed and no Authorization header is sent; the
    /// idToken travels in the body as access_token.
    /// </summary>
    public void LoginGoogle(string googleUserId, string displayName, string idToken, string deviceId, Action<string?, ResBase?, ResLogin?>? callback) =>
        Typed("users/social/loginGG", RequestMethod.Post, null,
            new ReqLogin { gg_id = googleUserId ?? "", display_name = displayName ?? "", access_token = idToken ?? "", device_id = deviceId ?? "" }, callback);

    /// <summary>
    /// Although this is a GET, the device id goes in the JSON body, not in the address: the request
    /// layer attaches a body whatever the method.
    /// </summary>
    public void GetProfile(string token, string deviceId, Action<string?, ResBase?, ResUserProfile?>? callback) =>
        Typed("users/getProfile", RequestMethod.Get, token, new ReqDeviceId { device_id = deviceId ?? "" }, callback);

    /// <summary>Tells the service the device went away; writes "Log Out InCome" once the call is sent.</summary>
    public void Disconnect(string token, string deviceId, Action<string?, ResBase?>? callback)
    {
        Plain("users/disconnect", RequestMethod.Get, token, new ReqDeviceId { device_id = deviceId ?? "" }, callback);
        // Logged without waiting for the answer, and also when the game is offline, where the
        // failure reaches the callback later from the frame loop.
        EngineContext.Current.Log.Info("Log Out InCome");
    }

    /// <summary>
    /// Carries a single prop id with its amount next to the other profile values, so a second prop
    /// needs a call of its own.
    /// </summary>
    public void UpdateUserProfile(string token, int coin, int exp, int level, int propId, int propAmount, int bestScore, int avatarId,
        string displayName, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/updateUserProfile", RequestMethod.Post, token, new ReqUpdateUserProfile
        {
            coin = coin, exp = exp, level = level, prop_id = propId, prop_amount = propAmount, best_score = bestScore,
            avatar_id = avatarId, display_name = displayName ?? "", device_id = deviceId ?? "",
        }, callback);

    public void UpdateCoin(string token, int coin, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/updateCoin", RequestMethod.Post, token, new ReqUpdateCoin { coin = coin, device_id = deviceId ?? "" }, callback);

    public void PlusCoins(string token, int amount, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/plusCoins", RequestMethod.Post, token, new ReqAmountCoin { amount = amount, device_id = deviceId ?? "" }, callback);

    /// <summary>
    /// Shares its record with PlusCoins, and the path alone gives the direction: taking 50 coins
    /// means passing 50, which is sent as it is, not negated.
    /// </summary>
    public void MinusCoins(string token, int amount, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/minusCoins", RequestMethod.Post, token, new ReqAmountCoin { amount = amount, device_id = deviceId ?? "" }, callback);

    public void UpdateExpOnServer(string token, int exp, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/updateExp", RequestMethod.Post, token, new ReqUpdateExp { exp = exp, device_id = deviceId ?? "" }, callback);

    public void UpdateLevelOnServer(string token, int level, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/updateLevel", RequestMethod.Post, token, new ReqUpdateLevel { level = level, device_id = deviceId ?? "" }, callback);

    public void UpdateProp(string token, int propId, int amount, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/updateProp", RequestMethod.Post, token, new ReqUpdateProp { prop_id = propId, amount = amount, device_id = deviceId ?? "" }, callback);

    /// <summary>
    /// Sends the same record as UpdateProp, so only the path tells the two operations apart.
    /// </summary>
    public void MinusUserProp(string token, int propId, int amount, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/minusUserProp", RequestMethod.Post, token, new ReqUpdateProp { prop_id = propId, amount = amount, device_id = deviceId ?? "" }, callback);

    public void ChangeAvatar(string token, int avatarId, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/changeAvatar", RequestMethod.Post, token, new ReqChangeAvatar { avatar_id = avatarId, device_id = deviceId ?? "" }, callback);

    public void ChangeDisplayname(string token, string displayName, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("users/changeDisplayname", RequestMethod.Post, token, new ReqChangeDisplayname { display_name = displayName ?? "", device_id = deviceId ?? "" }, callback);

    public void UpdateBestScoreOnServer(string token, int bestScore, string deviceId, Action<string?, ResBase?>? callback) =>
        Plain("leaderboard/updateBestScore", RequestMethod.Post, token, new ReqUpdateScore { best_score = bestScore, device_id = deviceId ?? "" }, callback);

    /// <summary>
    /// Needs no sign-in: the null token leaves only the content type header. The page numbers are
    /// sent as given, with no range check here.
    /// </summary>
    public void GetLeaderboardAllTime(int page, int pageSize, Action<string?, ResBase?, ResLeaderboard?>? callback) =>
        Typed("leaderboard/getLeaderboardAllTime", RequestMethod.Get, null, new ReqLeaderboard { page = page, page_size = pageSize }, callback);

    public void GetLeaderboardCurrentMonth(int page, int pageSize, Action<string?, ResBase?, ResLeaderboard?>? callback) =>
        Typed("leaderboard/getLeaderboardCurrentMonth", RequestMethod.Get, null, new ReqLeaderboard { page = page, page_size = pageSize }, callback);

    public void GetUserRankAllTime(string token, string deviceId, Action<string?, ResBase?, ResUserRank?>? callback) =>
        Typed("leaderboard/getUserRankAllTime", RequestMethod.Get, token, new ReqDeviceId { device_id = deviceId ?? "" }, callback);

    public void GetUserRankCurrentMonth(string token, string deviceId, Action<string?, ResBase?, ResUserRank?>? callback) =>
        Typed("leaderboard/getUserRankCurrentMonth", RequestMethod.Get, token, new ReqDeviceId { device_id = deviceId ?? "" }, callback);

    public void GetUserBestScoreCurrentMonth(string token, string deviceId, Action<string?, ResBase?, ResGetBestScore?>? callback) =>
        Typed("leaderboard/getUserBestScoreCurrentMonth", RequestMethod.Get, token, new ReqDeviceId { device_id = deviceId ?? "" }, callback);

    public void GetUserBestScoreLastMonth(string token, string deviceId, Action<string?, ResBase?, ResGetBestScore?>? callback) =>
        Typed("leaderboard/getUserBestScoreLastMonth", RequestMethod.Get, token, new ReqDeviceId { device_id = deviceId ?? "" }, callback);

    /// <summary>
    /// The callback gets the body as a ResBase even when the call failed, if it can be read. A
    /// successful call with an unreadable body gives null for both arguments, so callers must not
    /// take a missing error to mean there is an answer.
    /// </summary>
    private void Plain(string path, RequestMethod method, string? token, object body, Action<string?, ResBase?>? callback) =>
        request.Request(method, path, Json.ToJson(body), Headers(token), callback, owner);

    /// <summary>
    /// T is inferred from the callback's third parameter, which therefore decides how the body is
    /// read. A success that cannot be read as T arrives as the UnreadableAnswer error, so a null
    /// error here does guarantee an answer.
    /// </summary>
    private void Typed<T>(string path, RequestMethod method, string? token, object body, Action<string?, ResBase?, T?>? callback) where T : class =>
        request.Request(method, path, Json.ToJson(body), Headers(token), callback, owner);

    /// <summary>A fresh list: "Authorization" with the token as it is (no scheme word) where the call needs it, then the content type.</summary>
    private List<RequestHeader> Headers(string? token) =>
        token is null ? [contentTypeHeader] : [new RequestHeader("Authorization", token), contentTypeHeader];
}
