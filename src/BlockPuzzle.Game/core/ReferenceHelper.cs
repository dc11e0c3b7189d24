namespace Project.Game;

/// <summary>Shared visual references (firework, rank and avatar pictures) and the rank and tracked-amount tables.</summary>
public class ReferenceHelper : Singleton<ReferenceHelper>
{
    public int countResetGame;
    public GameObject? fireWorkParticle;
    public List<Sprite> rankImages = new();
    public List<Sprite> avatarImages = new();

    /// <summary>The texture that holds the avatar pictures.</summary>
    public Texture? avatarAtlas;

    private readonly int[] rankScores = [0, 24000, 30000, 60000, 90000, 120000, 150000, 180000, 210000, 240000, 270000, 300000];
    private readonly int[] trackAmounts = [3, 5, 10, 50, 100, 500];
    private bool resetCountLoaded;

    protected override void OnEnable()
    {
        if (resetCountLoaded) return;
        resetCountLoaded = true;
        LoadResetCount();
    }

    /// <summary>A routine that waits <paramref name="time"/> seconds of game time, then calls <paramref name="func"/>.</summary>
    public System.Collections.IEnumerator DelayCallFunc(float time, Action? func)
    {
        yield return new WaitForSeconds(time);
        func?.Invoke();
    }

    /// <summary>The table itself, not a copy.</summary>
    public int[] AmountTrack() => trackAmounts;

    public void ActiveFireWork(bool active) => fireWorkParticle?.SetActive(active);

    /// <summary>The table itself, not a copy.</summary>
    public int[] NewRankScore() => rankScores;

    /// <summary>One below the first threshold from <paramref name="startIndex"/> on that lies above the score; <paramref name="startIndex"/> when none does.</summary>
    public int CheckNewRankIndex(int score, int startIndex)
    {
        for (var i = Math.Max(startIndex, 0); i < rankScores.Length; i++)
            if (rankScores[i] > score) return i - 1;
        return startIndex;
    }

    /// <summary>The text before the first <paramref name="separator"/>, or all of it when there is none.</summary>
    public string SplitStringCustom(string text, char separator)
    {
        var at = text.IndexOf(separator);
        return at < 0 ? text : text[..at];
    }

    public void LoadResetCount() => countResetGame = StoredSettings.Plain(Context).GetInt("reset_time");
}
