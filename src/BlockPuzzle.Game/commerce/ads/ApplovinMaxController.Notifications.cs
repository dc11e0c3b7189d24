/*
 * Turns advert notifications into reloads, callbacks and reports. OnAdNotification sends each one
 * to the handler for its format. The interstitial and rewarded handlers each keep a failure count,
 * which spaces out their reloads and returns to zero on a successful load. Full-screen adverts
 * that were shown or rewarded raise the lifetime count and report revenue, while banners and MRECs
 * only report revenue. The requesters' callbacks live in shared fields, so the order of
 * notifications decides which of them run.
 */
using BlockPuzzle.Game.Platform.Ads;

namespace Orv.Ad;

public partial class ApplovinMaxController
{
    /// <summary>Longest back-off between two loads of a format, as a power of two seconds.</summary>
    public const int MaxRetryExponent = 6;

    private void OnAdNotification(AdNotification notice)
    {
        // A banner or MREC notification of any kind other than Loaded matches no case and is
        // dropped.
        switch (notice.Format)
        {
            case AdFormat.AppOpen: OnOpenAdEvent(notice); break;
            case AdFormat.Interstitial: OnInterstitialEvent(notice); break;
            case AdFormat.Rewarded: OnRewardedEvent(notice); break;
            case AdFormat.Banner when notice.Kind == AdEventKind.Loaded: ReportRevenue(notice.Info, "BANNER"); break;
            case AdFormat.Mrec when notice.Kind == AdEventKind.Loaded: ReportRevenue(notice.Info, "MREC"); break;
        }
    }

    private void OnInterstitialEvent(AdNotification notice)
    {
        switch (notice.Kind)
        {
            case AdEventKind.Loaded:
                Context.Log.Info("Interstitial loaded");
                interstitialRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                // Counted before the delay is worked out, so the first failure passes 1 and waits
                // 2 seconds.
                interstitialRetryAttempt++;
                Retry(interstitialRetryAttempt, "Interstitial failed to load with error code: " + CodeOf(notice), LoadInterstitial);
                break;
            case AdEventKind.Displayed:
                CountAd();
                ReportRevenue(notice.Info, "INTERSTITIAL");
                break;
            case AdEventKind.DisplayFailed:
                Context.Log.Info("Interstitial failed to display with error code: " + CodeOf(notice));
                LoadInterstitial();
                // The requester's continuation (the pause button opens the settings) must not be lost.
                RunInterstitialClosed();
                break;
            case AdEventKind.Hidden:
                Context.Log.Info("Interstitial dismissed");
                RunInterstitialClosed();
                LoadInterstitial();
                break;
        }
    }

    private void OnRewardedEvent(AdNotification notice)
    {
        switch (notice.Kind)
        {
            case AdEventKind.Loaded:
                Context.Log.Info("Rewarded ad loaded");
                rewardedRetryAttempt = 0;
                break;
            case AdEventKind.LoadFailed:
                rewardedRetryAttempt++;
                Retry(rewardedRetryAttempt, "Rewarded ad failed to load with error code: " + CodeOf(notice), LoadRewardedAd);
                break;
            case AdEventKind.Displayed:
                Context.Log.Info("Rewarded ad displayed");
                break;
            case AdEventKind.DisplayFailed:
                Context.Log.Info("Rewarded ad failed to display with error code: " + CodeOf(notice));
                LoadRewardedAd();
                break;
            case AdEventKind.Clicked:
                Context.Log.Info("Rewarded ad clicked");
                break;
            case AdEventKind.RewardReceived:
                // Remembered until Hidden, which uses it to tell a rewarded viewing from one
                // closed early.
                rewardGranted = true;
                Context.Log.Info("Rewarded ad received reward");
                onRewarded?.Invoke();
                CountAd();
                ReportRevenue(notice.Info, "REWARD");
                break;
            case AdEventKind.Hidden:
                Context.Log.Info("Rewarded ad dismissed");
                LoadRewardedAd();
                if (!rewardGranted) onClosedWithoutReward?.Invoke();
                // Cleared only after the check above, so the next advert starts as unrewarded.
                rewardGranted = false;
                break;
        }
    }

    /// <summary>Seconds before the next load after this many failures in a row: 2, 4, 8 ... 64, then 64.</summary>
    public static float RetryDelaySeconds(int attempt) => MathF.Pow(2f, Math.Min(MaxRetryExponent, attempt));

    /// <summary>
    /// Schedules one load after the back-off. A third failure in a row waits 2^3 = 8 seconds; a
    /// seventh is capped at exponent 6 and waits 64.
    /// </summary>
    private void Retry(int attempt, string message, Action load)
    {
        var delay = RetryDelaySeconds(attempt);
        Context.Log.Info(message);
        Invoke(load, delay);
    }

    private void RunInterstitialClosed()
    {
        // Cleared first, so that a stray second notification does not run it again.
        var closed = onInterstitialClosed;
        // The field is emptied before the call, so a continuation that sets a new one keeps it.
        onInterstitialClosed = null;
        closed?.Invoke();
    }

    /// <summary>
    /// Adds one to the stored lifetime count, then checks the new value for a milestone: going from
    /// 2 to 3 sends "WATCH_3_ADS". Milestones match exact counts, so the count must rise in single
    /// steps. Without a store nothing is counted or sent.
    /// </summary>
    private void CountAd()
    {
        if (adPrefsStore is null) return;
        adPrefsStore.SetLifetimeAdCount(adPrefsStore.lifetimeAdCount + 1);
        AdReports.ReportAdWatchMilestone(adPrefsStore.lifetimeAdCount);
    }

    /// <summary>
    /// A missing placement is reported as empty text.
    /// </summary>
    private static void ReportRevenue(AdInfo info, string adType) =>
        AdReports.ReportAdRevenue(info.Revenue, info.AdUnitIdentifier, adType, info.RevenuePrecision, info.NetworkName, info.Placement ?? "");

    /// <summary>
    /// A notification without an error reads as Unspecified, so the log messages have a code either
    /// way.
    /// </summary>
    private static string CodeOf(AdNotification notice) => (notice.Error?.Code ?? AdErrorCode.Unspecified).ToString();
}
