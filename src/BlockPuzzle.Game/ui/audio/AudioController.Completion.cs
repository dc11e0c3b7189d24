using System.Collections;

namespace Project.Game;

public partial class AudioController
{
    private Action? onCompleteAction;

    /// <summary>Stores the one action to run when the sound just started has been heard, replacing one still pending.</summary>
    public void OnComplete(Action? action) => onCompleteAction = action;

    private IEnumerator WaitForClip(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        var action = onCompleteAction;
        // Emptied before running, so an action that plays a click and chains its own next step keeps it.
        onCompleteAction = null;
        action?.Invoke();
    }
}
