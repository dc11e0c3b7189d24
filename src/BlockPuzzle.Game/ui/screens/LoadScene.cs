using System.Collections;
using System.Globalization;

namespace Project.Game;

/// <summary>Loads a scene of the build list in the background, showing the progress as a bar and a percentage.</summary>
public class LoadScene : ScriptComponent
{
    public int sceneID;
    public Image? LoadingImg;
    public Text? progressText;

    protected override void Start()
    {
        base.Start();
        StartCoroutine(LoadAsync());
    }

    private IEnumerator LoadAsync()
    {
        var operation = Context.Scenes.LoadSceneAsync(sceneID);
        while (!operation.isDone)
        {
            ShowProgress(operation.progress);
            yield return null;
        }
    }

    public void ShowProgress(float progress)
    {
        // The loader reports up to 0.9 before activation; a later 1.0 must not overfill the bar.
        var x = Math.Clamp(progress / 0.9f, 0f, 1f);
        Wired(LoadingImg).fillAmount = x;
        Wired(progressText).text = string.Format(CultureInfo.InvariantCulture, "{0:0}%", x * 100f);
    }
}
