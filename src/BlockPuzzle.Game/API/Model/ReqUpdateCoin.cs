namespace API.Model;

/// <summary>The body of "users/updateCoin": the profile's coin count and the device.</summary>
[Serializable]
public class ReqUpdateCoin
{
    public int coin;
    public string? device_id;
}
