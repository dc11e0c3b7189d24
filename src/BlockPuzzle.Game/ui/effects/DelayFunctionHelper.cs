using System.Collections;

namespace Project.Game;

/// <summary>
/// Runs actions once after a wait in seconds of game time, each as a routine on this helper.
/// Stopping the helper, or switching it off, drops every pending action.
/// </summary>
public class DelayFunctionHelper : Singleton<DelayFunctionHelper>
{
    /// <summary>Runs the action after the wait, on a later frame even for a wait of 0.</summary>
    public void DelayFunction(float waitTime, Action? action) => StartCoroutine(Delay(waitTime, action));

    /// <summary>Drops every pending action, whoever asked for it.</summary>
    public void Stop() => StopAllCoroutines();

    // The engine ends routines when the object goes inactive; a disabled helper drops them too.
    protected override void OnDisable() => StopAllCoroutines();

    private static IEnumerator Delay(float waitTime, Action? action)
    {
        yield return new WaitForSeconds(waitTime);
        action?.Invoke();
    }
}
