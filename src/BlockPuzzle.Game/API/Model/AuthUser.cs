namespace API.Model;

/// <summary>The sign-in state, kept as JSON text under "AUTH_USER"; signed in while <see cref="accessToken"/> is not empty.</summary>
[Serializable]
public class AuthUser
{
    public string? userId;
    public string? accessToken;
    public LoginType loginType;
}
