namespace API.Model;

// The bodies the game sends to its web service. Each is written as one compact JSON object whose
// keys are the field names in declaration order; texts start empty so that every key is present.

[Serializable]
public class ReqLogin
{
    public string user_name = "";
    public string password = "";
    public string display_name = "";
    public string fb_id = "";
    public string gg_id = "";
    public string apple_id = "";
    public string access_token = "";
    public string device_id = "";
}

[Serializable]
public class ReqDeviceId
{
    public string device_id = "";
}

[Serializable]
public class ReqUpdateCoin
{
    public int coin;
    public string device_id = "";
}

[Serializable]
public class ReqAmountCoin
{
    public int amount;
    public string device_id = "";
}

[Serializable]
public class ReqUpdateExp
{
    public int exp;
    public string device_id = "";
}

[Serializable]
public class ReqUpdateLevel
{
    public int level;
    public string device_id = "";
}

[Serializable]
public class ReqUpdateProp
{
    public int prop_id;
    public int amount;
    public string device_id = "";
}

[Serializable]
public class ReqChangeAvatar
{
    public int avatar_id;
    public string device_id = "";
}

[Serializable]
public class ReqChangeDisplayname
{
    public string display_name = "";
    public string device_id = "";
}

[Serializable]
public class ReqUpdateUserProfile
{
    public int coin;
    public int exp;
    public int level;
    public int prop_id;
    public int prop_amount;
    public int best_score;
    public int avatar_id;
    public string display_name = "";
    public string device_id = "";
}

[Serializable]
public class ReqUpdateScore
{
    public int best_score;
    public string device_id = "";
}

[Serializable]
public class ReqLeaderboard
{
    public int page;
    public int page_size;
}
