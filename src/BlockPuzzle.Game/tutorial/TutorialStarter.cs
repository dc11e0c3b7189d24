using System.Collections;

namespace Tutorial;

/// <summary>Scene wiring: plays one tutorial once the scene's objects have all started.</summary>
public class TutorialStarter : ScriptComponent
{
    public TutorialId tutorial;

    protected override void Start() => StartCoroutine(PlayAfterStart());

    private IEnumerator PlayAfterStart()
    {
        yield return null;
        TutorialController.Instance.PlayFromId(tutorial);
    }
}
