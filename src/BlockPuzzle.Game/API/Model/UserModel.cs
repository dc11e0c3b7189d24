namespace API.Model;

/// <summary>The signed-in account as the web service returned it, kept under "LOCAL_USER_MODEL".</summary>
[Serializable]
public class UserModel
{
    public int id;
    public string? display_name;
    public string? user_name;
    public string? fb_id;
    public string? gmail;
    public int phone_number;
    public int avatar_id;
    public string? access_token;
}
