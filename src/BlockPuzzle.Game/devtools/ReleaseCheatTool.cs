namespace Orv.UnitTest;

/// <summary>
/// The hidden developer-mode switch. Nine taps on the two targets in the right order show a code
/// field; the right code stores a one-launch flag, and the next launch finds it, clears it and
/// runs with the log switch on: developer mode, for that launch only. Nothing else changes in the
/// launch where the code is typed, and a wrong tap or a wrong text shows nothing at all.
/// </summary>
public class ReleaseCheatTool : Orv.Utils.Singleton<ReleaseCheatTool>
{
    public InputField? inputCode;
    public List<int> unlockSequence = new();
    public int sequenceIndex;
    public bool isUnlocked;
    public string accessCode = "";
    public DeveloperModeFlag? developerModeFlag;

    /// <summary>Runs in the wake step, before any other component starts and reads the switch.</summary>
    protected override void OnInstanceReady()
    {
        developerModeFlag = new DeveloperModeFlag(StoredSettings.Plain(Context));
        if (developerModeFlag.IsEnabled())
        {
            developerModeFlag.SetEnabled(false);
            Context.Log.LogEnabled = true;
        }
        else
        {
            Context.Log.LogEnabled = false;
        }
        if (inputCode is not null)
        {
            inputCode.gameObject.SetActive(false);
            inputCode.onValueChanged.AddListener(OnInputCodeChangedValue);
        }
    }

    public void OnEnabledCheatClick(int id)
    {
        if (isUnlocked) return;
        sequenceIndex = sequenceIndex < unlockSequence.Count && unlockSequence[sequenceIndex] == id ? sequenceIndex + 1 : 0;
        // An empty sequence (settings that did not read) never unlocks.
        if (unlockSequence.Count > 0 && sequenceIndex >= unlockSequence.Count)
        {
            isUnlocked = true;
            ShowCodeField();
        }
    }

    public void OnInputCodeChangedValue(string text)
    {
        if (accessCode.Length == 0 || !string.Equals(text, accessCode, StringComparison.Ordinal)) return;
        inputCode?.gameObject.SetActive(false);
        developerModeFlag?.SetEnabled(true);
    }

    public void ShowCodeField()
    {
        if (inputCode is null) return;
        inputCode.gameObject.SetActive(true);
        inputCode.ActivateInputField();
    }
}
