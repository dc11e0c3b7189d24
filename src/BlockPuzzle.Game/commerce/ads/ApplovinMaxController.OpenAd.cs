using BlockPuzzle.Game.Platform.Ads;

namespace Orv.Ad;

public partial class ApplovinMaxController
{
    /// <summary>Seconds an app-open advert asked for may stay without any answer before start-up goes on without it.</summary>
    public float openAdAnswerSeconds = 5f;

    private ScheduledCall? openAdWatchdog;
    private bool openAdOnScreen;
    private bool openAdAsked;

    public void ShowOpenAdIfAvailable(Action? onClosed)
    {
        // An app-open advert already asked for is not over yet: a second requester waits for its end
        // too, instead of going on under it (or taking the first one's callback away).
        if (openAdAsked)
        {
            onOpenAdClosed += onClosed;
            return;
        }
        if (isNoAd)
        {
            onClosed?.Invoke();
            RunFirstLaunchDone();
            return;
        }
        if (IsOpenAdAvailable())
        {
            onOpenAdClosed = onClosed;
            openAdOnScreen = false;
            openAdAsked = true;
            Sdk.Show(AdFormat.AppOpen, openAdUnitId);
            openAdWatchdog?.Cancel();
            openAdWatchdog = Invoke(OnOpenAdUnanswered, openAdAnswerSeconds);
            return;
        }
        if (Has(openAdUnitId)) Sdk.Load(AdFormat.AppOpen, openAdUnitId);
        // Nothing to show: the requester (the notice, the splash, a scene load) goes on at once.
        onClosed?.Invoke();
        RunFirstLaunchDone();
    }

    /// <summary>The launch ad asked for has not finished yet: its notice or the advert is showing, or its answer is awaited.</summary>
    public bool IsFirstLaunchAdUnderWay => onFirstLaunchDone is not null;

    public void OpenAdFirstLauchApp(Action? onFinished)
    {
        onFirstLaunchDone = onFinished;
        if (openAdNotice) openAdNotice!.Open();
        // Without the notice nothing would ever ask for the advert, and start-up would wait for good.
        else ShowOpenAdIfAvailable(null);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) return;
        if (skipNextFocusAd)
        {
            skipNextFocusAd = false;
            return;
        }
        if (focusAdEnabled && !isNoAd && IsOpenAdAvailable() && openAdNotice) openAdNotice!.Open();
    }

    private void OnOpenAdEvent(AdNotification notice)
    {
        switch (notice.Kind)
        {
            case AdEventKind.Loaded:
                Context.Log.Info("open ad loaded event.");
                if (!openAdOnNextLoad) break;
                ShowOpenAdIfAvailable(null);
                openAdOnNextLoad = false;
                break;
            case AdEventKind.LoadFailed:
                Context.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "open ad load failed event with code {0}: {1}", notice.Error?.Code, notice.Error?.Message));
                break;
            case AdEventKind.Displayed:
                Context.Log.Info("open ad displayed event.");
                openAdOnScreen = true;
                openAdWatchdog?.Cancel();
                break;
            case AdEventKind.DisplayFailed:
                Context.Log.Info("open ad display failed event.");
                openAdWatchdog?.Cancel();
                RunOpenAdCallbacks();
                break;
            case AdEventKind.Clicked:
                Context.Log.Info("open ad click event.");
                break;
            case AdEventKind.RevenuePaid:
                Context.Log.Info("open ad revenue paid event.");
                break;
            case AdEventKind.Hidden:
                Context.Log.Info("open ad close event.");
                openAdOnScreen = false;
                openAdWatchdog?.Cancel();
                RunOpenAdCallbacks();
                ReportRevenue(notice.Info, "OPENAD");
                Sdk.Load(AdFormat.AppOpen, openAdUnitId);
                break;
        }
    }

    private void OnOpenAdUnanswered()
    {
        openAdWatchdog = null;
        if (openAdOnScreen) return;
        Context.Log.Warning("The app-open advert did not answer; going on without it.");
        RunOpenAdCallbacks();
    }

    private void RunOpenAdCallbacks()
    {
        openAdAsked = false;
        var closed = onOpenAdClosed;
        onOpenAdClosed = null;
        closed?.Invoke();
        RunFirstLaunchDone();
    }

    private void RunFirstLaunchDone()
    {
        var done = onFirstLaunchDone;
        onFirstLaunchDone = null;
        done?.Invoke();
    }
}
