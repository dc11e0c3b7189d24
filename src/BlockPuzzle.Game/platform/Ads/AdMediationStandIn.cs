namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>
/// The desktop's own advert mediation: loads end after a delay as the script says, full-screen
/// adverts are house adverts put in the window by a presenter (or ended by the script in tests),
/// and every notification reaches the game on a later frame. Nothing is fetched from anywhere.
/// </summary>
public sealed class AdMediationStandIn : IAdMediationSdk
{
    private readonly EngineContext context;
    private readonly IAdPresenter? presenter;
    private readonly HashSet<(AdFormat, string)> ready = new();
    private readonly Dictionary<string, AdViewPosition> views = new(StringComparer.Ordinal);
    private readonly HashSet<string> visibleViews = new(StringComparer.Ordinal);

    public AdMediationStandIn(EngineContext context, IAdPresenter? presenter = null, AdScript? script = null)
    {
        this.context = context ?? throw new ArgumentNullException(nameof(context));
        this.presenter = presenter;
        Script = script ?? new AdScript();
    }

    public event Action<SdkConfiguration>? SdkInitialized;
    public event Action? ConsentDialogDismissed;
    public event Action<AdNotification>? Notified;

    public AdScript Script { get; }

    /// <summary>What the service reports about the consent dialog when it has started.</summary>
    public ConsentDialogState ConsentState { get; set; } = ConsentDialogState.DoesNotApply;

    /// <summary>Seconds from <see cref="InitializeSdk"/> to the started notification.</summary>
    public float InitializeDelaySeconds { get; set; } = 0.2f;

    /// <summary>When false, the consent dialog stays until <see cref="DismissConsentDialog"/>.</summary>
    public bool AutoDismissConsentDialog { get; set; } = true;

    public string SdkKey { get; private set; } = "";
    public bool IsAgeRestrictedUser { get; private set; }
    public bool DoNotSell { get; private set; }
    public bool? HasUserConsent { get; private set; }
    public bool IsInitialized { get; private set; }
    public int ConsentDialogsShown { get; private set; }
    public int DebuggerOpenings { get; private set; }

    /// <summary>Every load and show asked for, as "format unit" lines, for checks.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>The game time of each entry of <see cref="Requests"/>.</summary>
    public List<float> RequestTimes { get; } = new();

    public IReadOnlyCollection<string> VisibleViews => visibleViews;

    public void SetSdkKey(string key) => SdkKey = key ?? "";
    public void SetIsAgeRestrictedUser(bool restricted) => IsAgeRestrictedUser = restricted;
    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;
    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;
    public void ShowMediationDebugger()
    {
        DebuggerOpenings++;
        context.Log.Info("Mediation overview: house adverts, nothing fetched.");
    }

    public void InitializeSdk()
    {
        if (IsInitialized) return;
        Later(InitializeDelaySeconds, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke(new SdkConfiguration(ConsentState));
        });
    }

    public void ShowConsentDialog()
    {
        ConsentDialogsShown++;
        if (AutoDismissConsentDialog) Later(0f, DismissConsentDialog);
    }

    public void DismissConsentDialog() => ConsentDialogDismissed?.Invoke();

    public void Load(AdFormat format, string adUnitId)
    {
        Record($"load {format} {adUnitId}");
        var outcome = Script.NextLoad(adUnitId);
        Later(outcome.DelaySeconds, () =>
        {
            if (outcome.Succeeds)
            {
                ready.Add((format, adUnitId));
                Notify(format, AdEventKind.Loaded, adUnitId);
            }
            else
            {
                Notify(format, AdEventKind.LoadFailed, adUnitId, new AdErrorInfo(outcome.Error, "No house advert for this unit."));
            }
        });
    }

    public bool IsReady(AdFormat format, string adUnitId) => ready.Contains((format, adUnitId));

    public void CreateView(AdFormat format, string adUnitId, AdViewPosition position)
    {
        views[adUnitId] = position;
        // A view loads its first advert by itself, as the service's banners do.
        Later(Script.NextLoad(adUnitId).DelaySeconds, () => Notify(format, AdEventKind.Loaded, adUnitId));
    }

    public void SetExtraParameter(string adUnitId, string key, string value) { }

    public void SetBackgroundColor(string adUnitId, Color color) { }

    public void ShowView(AdFormat format, string adUnitId)
    {
        if (!views.TryGetValue(adUnitId, out var position) || !visibleViews.Add(adUnitId)) return;
        presenter?.ShowView(format, adUnitId, position);
    }

    public void HideView(AdFormat format, string adUnitId)
    {
        if (!visibleViews.Remove(adUnitId)) return;
        presenter?.HideView(format, adUnitId);
    }

    private void Record(string request)
    {
        Requests.Add(request);
        RequestTimes.Add(context.Time.time);
    }

    private void Notify(AdFormat format, AdEventKind kind, string adUnitId, AdErrorInfo? error = null) =>
        Notified?.Invoke(new AdNotification(format, kind, adUnitId, AdInfo.House(adUnitId), error));

    // Notifications never arrive inside the call that caused them.
    private void Later(float seconds, Action action) => context.Scheduler.AddDelayed(action, seconds, realtime: true);

    private bool raisedFocusLoss;

    /// <summary>A full-screen advert is on screen.</summary>
    public bool IsShowing { get; private set; }

    public void Show(AdFormat format, string adUnitId, string? placement = null, string? customData = null)
    {
        Record($"show {format} {adUnitId}");
        if (IsShowing || !ready.Remove((format, adUnitId)))
        {
            var code = IsShowing ? AdErrorCode.FullscreenAdAlreadyShowing : AdErrorCode.FullscreenAdNotReady;
            Later(0f, () => Notify(format, AdEventKind.DisplayFailed, adUnitId, new AdErrorInfo(code, "The advert could not be shown.")));
            return;
        }

        var outcome = Script.NextShow(adUnitId);
        if (outcome is { Ending: AdShowEnding.DisplayFailed })
        {
            Later(0f, () => Notify(format, AdEventKind.DisplayFailed, adUnitId, new AdErrorInfo(AdErrorCode.Unspecified, "The advert could not be shown.")));
            return;
        }

        if (outcome is { Ending: AdShowEnding.NoAnswer }) return;
        IsShowing = true;
        Later(0f, () =>
        {
            LoseFocus();
            Notify(format, AdEventKind.Displayed, adUnitId);
            if (format == AdFormat.AppOpen) Notify(format, AdEventKind.RevenuePaid, adUnitId);
            if (outcome is null && presenter is not null)
            {
                presenter.Present(format, adUnitId, watched => Close(format, adUnitId, watched));
                return;
            }
            var ending = outcome ?? AdShowOutcome.Watched();
            Later(ending.Seconds, () => Close(format, adUnitId, ending.Ending == AdShowEnding.Watched));
        });
    }

    private void Close(AdFormat format, string adUnitId, bool watched)
    {
        if (!IsShowing) return;
        IsShowing = false;
        if (watched && format == AdFormat.Rewarded) Notify(format, AdEventKind.RewardReceived, adUnitId);
        Notify(format, AdEventKind.Hidden, adUnitId);
        RegainFocus();
    }

    // A panel in the window takes no focus, so the pair a phone would give is raised here; only a
    // loss raised by us is given back, so a real loss during the advert stays the player's.
    private void LoseFocus()
    {
        raisedFocusLoss = context.HasFocus;
        if (raisedFocusLoss) context.NotifyFocus(false);
    }

    private void RegainFocus()
    {
        if (!raisedFocusLoss) return;
        raisedFocusLoss = false;
        context.NotifyFocus(true);
    }
}
