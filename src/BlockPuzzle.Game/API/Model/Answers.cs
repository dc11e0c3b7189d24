namespace API.Model;

// The answers of the web service. Keys are matched by exact name, unknown keys are ignored and a
// missing key leaves its field empty (a nested record or list is then present and empty).

/// <summary>What every answer carries; answers without data are read as this.</summary>
[Serializable]
public class ResBase
{
    public int success;
    public string? message;
}

[Serializable]
public class ResLogin
{
    public int success;
    public string? message;
    public ResLoginData? data = new();
}

[Serializable]
public class ResLoginData
{
    public int id;
    public string? user_name;
    public string? display_name;
    public int coin;
    public int level;
    public int exp;
    public int avatar_id;
    public string? token;
    public int status;
    public bool is_new;
}

[Serializable]
public class ResUserProfile
{
    public int success;
    public int message;
    public ResUserProfileData? data = new();
}

[Serializable]
public class ResUserProfileData
{
    public int user_id;
    public string? user_name;
    public string? display_name;
    public string? fb_id;
    public string? gg_id;
    public string? apple_id;
    public int avatar_id;
    public int coin;
    public int level;
    public int exp;
    public List<ResPropData>? prop_data = new();
}

[Serializable]
public class ResPropData
{
    public int id;
    public int prop_id;
    public int number;
}

[Serializable]
public class ResGetBestScore
{
    public int success;
    public string? message;
    public ResGetBestScoreData? data = new();
}

[Serializable]
public class ResGetBestScoreData
{
    public int id;
    public int user_id;
    public int best_score;
    public int month;
    public int year;
}

[Serializable]
public class ResLeaderboard
{
    public int success;
    public string? message;
    public List<ResUserRankData>? data = new();
    public int total;
    public int pages;
    public int current_page;
}

[Serializable]
public class ResUserRank
{
    public int success;
    public string? message;
    public ResUserRankData? data = new();
}

[Serializable]
public class ResUserRankData
{
    public int rank;
    public int user_id;
    public int best_score;
    public string? display_name;
    public int avatar_id;
    public int month;
    public int year;
}
