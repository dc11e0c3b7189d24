using System.Collections;
using Project.Game;

namespace Tutorial;

/// <summary>
/// Scene wiring of the round: once the board is built and the tray dealt, plays the booster
/// tutorial in the round the play loop feeds it (the second, while it is not done), and only when
/// the board leaves its cells free.
/// </summary>
public class PropTutorialStarter : ScriptComponent
{
    private const float ReadySeconds = 3f;

    protected override void Start() => StartCoroutine(StartWhenDealt());

    public static bool IsDue(DBController store) => !store.TUTORIAL_PROP_ACTIVE && store.PLAY_TIME_NUM == 1;

    private IEnumerator StartWhenDealt()
    {
        var store = DBController.Instance;
        if (!IsDue(store)) yield break;
        var waited = 0f;
        while (waited < ReadySeconds && !BlockShapeSpawner.Instance.AreAllContainersFilled())
        {
            waited += Time.deltaTime;
            yield return null;
        }
        // The dealt shapes finish growing in first, so the copy and the hand meet a settled screen.
        yield return new WaitForSeconds(0.4f);
        if (!BlockShapeSpawner.Instance.AreAllContainersFilled() || !PropTutorial.CanStart(GamePlay.Instance)) yield break;
        TutorialController.Instance.PlayFromId(TutorialId.PROP);
    }
}
