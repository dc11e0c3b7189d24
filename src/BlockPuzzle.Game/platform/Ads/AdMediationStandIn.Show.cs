/*
 * Takes a full-screen advert from request to end. Show uses up a loaded advert, asks the script
 * for its outcome and, through the scheduler, reports it displayed; the presenter or a timed delay
 * then calls Close, which reports the end. IsShowing spans that time and turns other shows away,
 * while raisedFocusLoss pairs the focus calls.
 */
namespace BlockPuzzle.Game.Platform.Ads;

public sealed partial class AdMediationStandIn
{
    private bool raisedFocusLoss;

    /// <summary>A full-screen advert is on screen.</summary>
    public bool IsShowing { get; private set; }

    public void Show(AdFormat format, string adUnitId, string? placement = null, string? customData = null)
    {
        Record($"show {format} {adUnitId}");
        // While another advert shows, the short-circuit skips Remove and this unit stays ready;
        // otherwise Remove uses it up, and the unit needs a new load.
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
        // Set before the delayed step, so a second Show in the same frame is already refused.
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
        // A repeated call with nothing showing raises no second reward or Hidden.
        if (!IsShowing) return;
        // Cleared before notifying, so a handler of Hidden can start the next show.
        IsShowing = false;
        if (watched && format == AdFormat.Rewarded) Notify(format, AdEventKind.RewardReceived, adUnitId);
        Notify(format, AdEventKind.Hidden, adUnitId);
        RegainFocus();
    }

    // A panel in the window takes no focus, so the pair a phone would give is raised here; only a
    // loss raised by us is given back, so a real loss during the advert stays the player's.
    private void LoseFocus()
    {
        // With focus already lost this is false, and RegainFocus later does nothing.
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
