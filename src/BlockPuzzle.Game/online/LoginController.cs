using API;
using API.Model;
using BlockPuzzle.Engine.Json;

namespace Login;

/// <summary>
/// The player's sign-in state as stored under "AUTH_USER", and the calls that carry a signed-in
/// player's values to the web service.
/// </summary>
public class LoginController : Project.Game.Singleton<LoginController>
{
    /// <summary>True when the stored sign-in holds a token.</summary>
    public bool IsLogin() => !string.IsNullOrEmpty(StoredSignIn()?.accessToken);

    /// <summary>The stored token, unchanged, for the "Authorization" header.</summary>
    public string GetToken() => StoredSignIn()?.accessToken ?? "";

    /// <summary>Tells the web service the profile's new coin count when the player is signed in; nothing is awaited.</summary>
    public void UpdateCoins(int coin)
    {
        if (!IsLogin()) return;
        var body = Json.ToJson(new ReqUpdateCoin { coin = coin, device_id = Context.Platform?.DeviceUniqueIdentifier ?? "" });
        APIRequest.Of(Context).Send(RequestMethod.Post, "users/updateCoin", body,
        [
            new("Authorization", GetToken()),
            new("Content-Type", "application/json"),
        ]);
    }

    private AuthUser? StoredSignIn()
    {
        var text = DBController.Instance is { } store && IsAlive(store) ? store.AUTH_USER : null;
        if (string.IsNullOrEmpty(text)) return null;
        try { return Json.FromJson<AuthUser>(text); }
        catch (JsonFormatException) { return null; }
    }
}
