namespace Orv.UnitTest;

/// <summary>The developers' corner of the shared canvas: the test-suite and remote-values buttons, shown only in developer mode.</summary>
public class GlobalCanvas : Orv.Utils.Singleton<GlobalCanvas>
{
    public GameObject? testBtn;
    public GameObject? remoteValueBtn;

    protected override void Start()
    {
        var on = Context.Log.LogEnabled;
        testBtn?.SetActive(on);
        remoteValueBtn?.SetActive(on);
    }

    public void OpenTestSuit() => BlockPuzzle.Game.Platform.Ads.AdMediation.Of(Context).ShowMediationDebugger();

    public void OpenRemoteValue() => Orv.Analytic.GameAnalyticController.Instance?.UnitTest();
}
