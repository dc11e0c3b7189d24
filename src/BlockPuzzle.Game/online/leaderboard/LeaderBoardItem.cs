using System.Globalization;
using API.Model;

/// <summary>
/// One row of a board: the rank as a number or, for the first three places, a badge; the avatar;
/// the name as plain text; the score. List rows of the first three places get the top
/// background, other ranked rows the plain one; an unranked row (-1) and the player's own row
/// keep the background they have. The own row shows its entry on its score bar, when it has one.
/// </summary>
public class LeaderBoardItem : ScriptComponent
{
    /// <summary>What an entry without a place on the board shows instead of a rank.</summary>
    public const string NoRank = "##";

    public Sprite? Rank1Sprite;
    public Sprite? Rank2Sprite;
    public Sprite? Rank3Sprite;
    public ResUserRankData? user;
    public Text? RankText;
    public Image? RankImage;
    public Image? AvatarImage;
    public Text? UserName;
    public Text? Score;
    public Image? BackgroundSprite;
    public Sprite? topBgSprite;
    public Sprite? nonTopBgSprite;

    /// <summary>The picture of an avatar id the game has no picture for.</summary>
    public Sprite? fallbackAvatar;

    /// <summary>Set on the player's own row: the entry is shown on this score bar, made of the row's own elements.</summary>
    public SetScoreLeaderBoard? bar;

    public void Init(ResUserRankData entry, bool isOwnRow)
    {
        user = entry;
        var onTop = entry.rank is >= 1 and <= 3;
        var badge = entry.rank switch { 1 => Rank1Sprite, 2 => Rank2Sprite, 3 => Rank3Sprite, _ => null };
        var avatar = Avatar(entry.avatar_id);
        // Names are other players' own words: shown as they are, never read as markup.
        var name = entry.display_name ?? "";
        if (isOwnRow && bar is not null)
        {
            if (onTop) bar.SetDataUserOnTop3(badge, avatar, name, entry.best_score);
            else bar.SetDataUser(entry.rank, avatar, name, entry.best_score);
            bar.StatusGameObject(true);
        }
        else
        {
            Wired(RankImage).gameObject.SetActive(onTop);
            Wired(RankText).gameObject.SetActive(!onTop);
            if (onTop) RankImage.sprite = badge;
            Wired(AvatarImage).sprite = avatar;
            Wired(UserName).text = name;
            Wired(Score).text = Digits(entry.best_score);
            if (!isOwnRow && entry.rank != -1) SetBackgroundItem(onTop ? topBgSprite : nonTopBgSprite);
        }
        // On the board a place reads "#4", and an entry without one "##".
        if (!onTop) Wired(RankText).text = entry.rank == -1 ? NoRank : RankLabel(entry.rank);
    }

    public void SetBackgroundItem(Sprite? sprite) => Wired(BackgroundSprite).sprite = sprite;

    // An id the service or an older profile gives that has no picture shows the stand-in, not an error.
    private Sprite? Avatar(int id)
    {
        var avatars = Data.GameData.Instance.AvatarData;
        return id >= 0 && id < avatars.Count ? avatars[id] : fallbackAvatar;
    }

    private static string RankLabel(int rank) => string.Format(CultureInfo.InvariantCulture, "#{0}", rank);

    /// <summary>A number's plain digits, without grouping.</summary>
    public static string Digits(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
}
