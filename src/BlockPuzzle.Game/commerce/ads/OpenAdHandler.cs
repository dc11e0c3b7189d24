using System.Collections;
using Orv.Ad;

/// <summary>Loads a scene, showing an app-open advert first when one is ready within five seconds.</summary>
public class OpenAdHandler : ScriptComponent
{
    public const float AdWaitSeconds = 5f;
    public const float PanelSeconds = 2f;

    public GameObject? openAdPanel;
    public Coroutine? waitRoutine;
    public Coroutine? timeoutRoutine;
    public string sceneName = "";

    private bool sceneRequested;

    public void LoadSceneWithOpenAd(string sceneName)
    {
        this.sceneName = sceneName;
        sceneRequested = false;
        timeoutRoutine = StartCoroutine(TimeOut());
        waitRoutine = StartCoroutine(WaitForAd());
    }

    private IEnumerator TimeOut()
    {
        yield return new WaitForSeconds(AdWaitSeconds);
        StopCoroutine(waitRoutine);
        LoadScene();
    }

    private IEnumerator WaitForAd()
    {
        yield return new WaitUntil(() => ApplovinMaxController.Instance is { } ads && ads && ads.IsOpenAdAvailable());
        StopCoroutine(timeoutRoutine);
        openAdPanel?.SetActive(true);
        yield return new WaitForSeconds(PanelSeconds);
        // The controller calls back when the advert closes, and at once when there is none to show.
        ApplovinMaxController.Instance.ShowOpenAdIfAvailable(LoadScene);
    }

    private void LoadScene()
    {
        // The advert may answer after this scene has gone; and only one load per request.
        if (!this || sceneRequested) return;
        sceneRequested = true;
        Context.Scenes.LoadScene(sceneName);
    }
}
