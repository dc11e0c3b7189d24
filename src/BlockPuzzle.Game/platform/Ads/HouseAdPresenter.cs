namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>
/// Draws the stand-in's house adverts over everything: full-screen panels that count down and
/// close themselves or on the close button, and banner and rectangle strips in their positions.
/// </summary>
public sealed partial class HouseAdPresenter : ScriptComponent, IAdPresenter
{
    public const int SortingOrder = 30000;

    /// <summary>Seconds an interstitial or app-open house advert stays before closing itself.</summary>
    public float fullScreenSeconds = 4f;

    /// <summary>Seconds a rewarded house advert must be watched for its reward.</summary>
    public float rewardedSeconds = 5f;

    private readonly Dictionary<string, GameObject> viewObjects = new(StringComparer.Ordinal);
    private RectTransform? root;
    private GameObject? panel;
    private Text? countdown;
    private Image? progress;
    private float shownSeconds;
    private Action<bool>? closed;
    private float endsAt;
    private int shownSecond = -1;

    /// <summary>The full-screen house advert's close button while one is shown.</summary>
    public Button? CloseButton { get; private set; }

    public bool IsPresenting => panel is not null;

    /// <summary>Makes the presenter on its own object, kept across scene loads.</summary>
    public static HouseAdPresenter Create(EngineContext context)
    {
        var go = new GameObject(context, "HouseAds", ui: true);
        DontDestroyOnLoad(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        var presenter = go.AddComponent<HouseAdPresenter>();
        presenter.root = (RectTransform)go.transform;
        return presenter;
    }

    public void Present(AdFormat format, string adUnitId, Action<bool> onClosed)
    {
        Dismiss(watched: false);
        closed = onClosed;
        var rewarded = format == AdFormat.Rewarded;
        shownSeconds = rewarded ? rewardedSeconds : fullScreenSeconds;
        endsAt = Context.Time.unscaledTime + shownSeconds;
        shownSecond = -1;
        panel = BuildFullScreen(format, rewarded);
    }

    public void ShowView(AdFormat format, string adUnitId, AdViewPosition position)
    {
        HideView(format, adUnitId);
        viewObjects[adUnitId] = BuildView(format, position);
    }

    public void HideView(AdFormat format, string adUnitId)
    {
        if (!viewObjects.Remove(adUnitId, out var view)) return;
        Destroy(view);
    }

    protected override void Update()
    {
        if (panel is null) return;
        var left = endsAt - Context.Time.unscaledTime;
        if (left <= 0f)
        {
            Dismiss(watched: true);
            return;
        }
        if (progress is not null && shownSeconds > 0f) progress.fillAmount = 1f - left / shownSeconds;
        var second = (int)MathF.Ceiling(left);
        if (second == shownSecond || countdown is null) return;
        shownSecond = second;
        countdown.text = second.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The close button: before the end it closes without the reward.</summary>
    public void CloseEarly() => Dismiss(watched: false);

    private void Dismiss(bool watched)
    {
        if (panel is null) return;
        Destroy(panel);
        panel = null;
        countdown = null;
        progress = null;
        CloseButton = null;
        var callback = closed;
        closed = null;
        callback?.Invoke(watched);
    }
}
