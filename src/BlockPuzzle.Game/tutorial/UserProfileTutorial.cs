using System.Collections;
using Project.Game;
using Utilities;

namespace Tutorial;

/// <summary>
/// Points the player at the profile button. The copy's avatar stops following avatar changes at
/// once, and the real button's avatar is registered again shortly after, so it keeps following them.
/// </summary>
public class UserProfileTutorial : ScreenTutorial
{
    private const float RegisterDelay = 0.1f;

    protected override ThemeReferenceId PopupText => ThemeReferenceId.T120;

    protected override void AfterCopy(GameObject copy)
    {
        if (AvatarOf(copy.transform) is { } copied) Destroy(copied);
        if (CurrentObj() is { } real) StartCoroutine(RegisterAgainLater(real));
    }

    protected override void OnEnding() => GameEventBus.RemoveAllListeners(GameEventId.RunAnotherTutorial);

    private IEnumerator RegisterAgainLater(GameObject selfObj)
    {
        yield return new WaitForSeconds(RegisterDelay);
        if (IsAlive(selfObj) && AvatarOf(selfObj.transform) is { } avatar) avatar.RegisterAgain();
    }

    private static SpriteEventAutoChange? AvatarOf(Transform control) =>
        control.childCount > 0 && control.GetChild(0).childCount > 0
            ? control.GetChild(0).GetChild(0).gameObject.GetComponent<SpriteEventAutoChange>()
            : null;
}
