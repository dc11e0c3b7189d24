/// <summary>
/// Asks the device, once every <see cref="recheckTime"/> real seconds, whether it has a network to
/// reach the internet through, and raises <see cref="GameEventId.ShowNetworkError"/> while it has none.
/// The game's web service is never asked: when only the service is away, its calls fail quietly and
/// the game plays on.
/// </summary>
public class NetworkChecker : ScriptComponent
{
    public float recheckTime = 1f;
    public NetworkCheckerHub? _networkCheckerHub;
    public bool forceNotCheck;

    // Real seconds since the last check: the no-connection screen stops game time, and the checks go on under it.
    private float sinceCheck;
    private bool started;

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        _networkCheckerHub?.Listen();
        started = true;
        CheckConnection();
    }

    protected override void Update()
    {
        if (!started) return;
        sinceCheck += Context.Time.unscaledDeltaTime;
        if (sinceCheck < recheckTime) return;
        sinceCheck -= recheckTime;
        CheckConnection();
    }

    public void CheckConnection()
    {
        if (forceNotCheck)
        {
            Context.Log.Info("not check wifi");
            return;
        }
        if (!Reachable(Context)) GameEventBus.Raise(GameEventId.ShowNetworkError);
    }

    /// <summary>Whether the device says it can reach the internet; a game without a platform is taken to.</summary>
    public static bool Reachable(EngineContext context) => context.Platform?.InternetReachable ?? true;
}

/// <summary>
/// The no-connection screen: it opens on the checker's event, stops game time while it shows, and
/// closes only once the device has a network again, giving back the game speed it found.
/// </summary>
public class NetworkCheckerHub : ScriptComponent
{
    public RectTransform? main;
    public bool isShowing;
    public float savedTimeScale;

    private readonly List<Action<object?>> registered = new();

    public void RegisterEvent() => Listen();

    public void Listen()
    {
        Action<object?> listener = Show;
        registered.Add(listener);
        GameEventBus.AddListener(GameEventId.ShowNetworkError, listener);
    }

    public void Show(object? argument)
    {
        if (isShowing) return;
        savedTimeScale = Context.Time.timeScale;
        isShowing = true;
        gameObject.SetActive(true);
        // Labels fill themselves after a short delay in game time, which stands still under this screen.
        foreach (var label in GetComponentsInChildren<Project.Game.LocalizedText>()) label.SetLocalizedText();
        Context.Time.timeScale = 0f;
        Wired(main).DOScale(Vector3.One, 0.5f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    public void Close()
    {
        if (!NetworkChecker.Reachable(Context)) return;
        Wired(main).DOScale(Vector3.Zero, 0.5f).SetEase(Ease.OutBack).SetUpdate(true).OnComplete(Hide);
    }

    public void Hide()
    {
        Context.Time.timeScale = savedTimeScale;
        isShowing = false;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (registered.Count > 0)
        {
            GameEventBus.RemoveListener(GameEventId.ShowNetworkError, registered[^1]);
            registered.RemoveAt(registered.Count - 1);
        }
        base.OnDestroy();
    }
}
