/*
 * Declares the JSON answers as positional records, an envelope of success and message with, in all
 * but ResBase, a data payload. ServiceJson writes property names unchanged, so the parameter names
 * are the wire keys, and renaming one changes what the client receives.
 */
namespace BlockPuzzle.Server.Protocol;

// The answer records, keys and key order exactly as the game reads them.

public sealed record ResBase(int success, string message);

public sealed record ResLogin(int success, string message, ResLoginData data);

public sealed record ResLoginData(
    long id, string user_name, string display_name, int coin, int level, int exp, int avatar_id,
    string token, int status, bool is_new);

/// <summary>The profile answer's <c>message</c> is a number, unlike every other answer's.</summary>
public sealed record ResUserProfile(int success, int message, ResUserProfileData data);

public sealed record ResUserProfileData(
    long user_id, string user_name, string display_name, string fb_id, string gg_id, string apple_id,
    int avatar_id, int coin, int level, int exp, IReadOnlyList<ResPropData> prop_data);

public sealed record ResPropData(long id, int prop_id, int number);

public sealed record ResGetBestScore(int success, string message, ResGetBestScoreData data);

public sealed record ResGetBestScoreData(long id, long user_id, int best_score, int month, int year);

public sealed record ResLeaderboard(
    int success, string message, IReadOnlyList<ResUserRankData> data, long total, long pages, int current_page);

public sealed record ResUserRank(int success, string message, ResUserRankData data);

/// <summary>
/// Shared by ResLeaderboard, as list rows, and ResUserRank, as a single value, so a changed key
/// reaches both answers.
/// </summary>
public sealed record ResUserRankData(
    long rank, long user_id, int best_score, string display_name, int avatar_id, int month, int year);
