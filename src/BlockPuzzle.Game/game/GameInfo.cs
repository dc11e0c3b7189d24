namespace Project.Game;

/// <summary>The game's modes and the addresses of its store review and about pages (scene values).</summary>
public class GameInfo : Singleton<GameInfo>
{
    public List<GameModesInfo> gameModesInfo = new();
    private string ReviewURL_Google = "";
    private string ReviewURL_iOS = "";
    public string AboutURL = "";

    /// <summary>The review address in use: the same on every platform.</summary>
    public static string ReviewURL
    {
        get => ContextState.Of<ReviewAddress>().value;
        set => ContextState.Of<ReviewAddress>().value = value;
    }

    /// <summary>Scene values: the store review addresses.</summary>
    public void SetReviewAddresses(string google, string ios)
    {
        ReviewURL_Google = google;
        ReviewURL_iOS = ios;
    }

    public string IosReviewAddress => ReviewURL_iOS;

    protected override void Start() => ReviewURL = ReviewURL_Google;

    private sealed class ReviewAddress
    {
        public string value = "";
    }
}
