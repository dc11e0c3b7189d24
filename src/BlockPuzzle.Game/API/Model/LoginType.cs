namespace API.Model;

/// <summary>How the player signed in; stored as its number.</summary>
public enum LoginType
{
    None = 0,
    OwnAccount = 1,
    Google = 2,
    Facebook = 3,
}
