/// <summary>The attribution and advert test run: four level events a tenth of a second apart, then the mediation overview.</summary>
public class TestSuilt : ScriptComponent
{
    public const float StepSeconds = 0.1f;
    public static readonly string[] Events = ["LEVEL_UP_15", "LEVEL_UP_20", "LEVEL_UP_25", "LEVEL_UP_30"];

    protected override void Start() { }

    public void OpenTestsuit()
    {
        if (!Context.Log.LogEnabled) return;
        Context.Log.Info("Open Test suit");
        StartCoroutine(TestSuitRoutine());
    }

    public System.Collections.IEnumerator TestSuitRoutine()
    {
        foreach (var name in Events)
        {
            BlockPuzzle.Game.Platform.Analytics.AnalyticsServices.Attribution(Context).TrackEvent(name);
            yield return new WaitForSeconds(StepSeconds);
        }
        BlockPuzzle.Game.Platform.Ads.AdMediation.Of(Context).ShowMediationDebugger();
    }
}
