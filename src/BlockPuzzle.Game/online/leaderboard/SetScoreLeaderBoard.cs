/// <summary>
/// One board entry on a single bar: a rank number or a top-three badge, the avatar, the name and
/// the score, over a background. It only shows what it is handed; whoever holds it decides which
/// form it takes and which badge stands for which place. The player's own entry under each board
/// is such a bar.
/// </summary>
public class SetScoreLeaderBoard : ScriptComponent
{
    public Image? barBackground;
    public Image? topImage;
    public Text? userRank;
    public Image? userAvatar;
    public Text? userName;
    public Text? userScore;

    /// <summary>The plain form: the rank as a number, no badge.</summary>
    public void SetDataUser(int rank, Sprite? avatar, string name, int score)
    {
        Wired(topImage).gameObject.SetActive(false);
        Wired(userRank).gameObject.SetActive(true);
        Fill(rank, avatar, name, score);
    }

    /// <summary>The top-three form: the badge stands for the place, the rank number is hidden.</summary>
    public void SetDataUserOnTop3(Sprite? badge, Sprite? avatar, string name, int score)
    {
        Wired(topImage).gameObject.SetActive(true);
        Wired(userRank).gameObject.SetActive(false);
        topImage.sprite = badge;
        Show(avatar, name, score);
    }

    /// <summary>New values in whichever form the bar has now.</summary>
    public void SetDataPlayer(int rank, Sprite? avatar, string name, int score) => Fill(rank, avatar, name, score);

    public void SetBackground(Sprite? picture) => Wired(barBackground).sprite = picture;

    /// <summary>Shows or hides the whole bar; a hidden bar keeps what it shows.</summary>
    public void StatusGameObject(bool shown) => gameObject.SetActive(shown);

    private void Fill(int rank, Sprite? avatar, string name, int score)
    {
        Wired(userRank).text = LeaderBoardItem.Digits(rank);
        Show(avatar, name, score);
    }

    private void Show(Sprite? avatar, string name, int score)
    {
        Wired(userAvatar).sprite = avatar;
        Wired(userName).text = name;
        Wired(userScore).text = LeaderBoardItem.Digits(score);
    }
}
