using System.Collections;
using Project.Game;
using Theme;

/// <summary>
/// Announces the background that the player's new level has just unlocked, shows it on a disk and
/// applies it as the background in use with one press. It pays no coins: the item is the reward.
/// </summary>
public class RewardPopup : ScriptComponent
{
    public IEffect? scaleFx;
    public IEffect? diskScaleFx;
    public Ease openEaseFx = Ease.OutBack;
    public Ease closeEaseFx = Ease.InBack;
    public float duration = 0.4f;
    public Image? diskImage;
    public Text? unlockText;

    /// <summary>True while the popup shows or is opening or closing.</summary>
    public bool IsShown => gameObject.activeSelf;

    public void Open()
    {
        if (!HasUnlockedItem()) return;
        gameObject.SetActive(true);
        diskImage?.gameObject.SetActive(false);
        ShowDisk();
        var item = UnlockedItem()!;
        var name = item.GetDisplayName(CustomizeNames.DeviceLanguage(Context));
        if (unlockText is not null) unlockText.text = ThemeText(ThemeReferenceId.T87) + " " + name + " " + ThemeText(ThemeReferenceId.T88);
        StartCoroutine(RevealDisk());
        Play(scaleFx, openEaseFx, duration, Vector3.One, () => { });
    }

    public void Close() => Play(scaleFx, closeEaseFx, duration, Vector3.Zero, OnClosed);

    public void ConfirmButton()
    {
        // The level may have moved on while the popup was up; then there is nothing left to apply.
        if (UnlockedItem() is not { } item)
        {
            Close();
            return;
        }
        var background = GetUnlockedBackground();
        Data.GameData.Instance.CurrentBg = background;
        ThemeController.Instance.ChangeBackground(ThemeReferenceId.BG, background);
        var store = DBController.Instance;
        store.CUSTOMIZE.itemId = item.id;
        store.Save(StoredKeys.CUSTOMIZE, store.CUSTOMIZE);
        AudioController.Instance._CheckToPlayAudio();
        Close();
    }

    private bool HasUnlockedItem() => UnlockedItem() is not null;

    // The first item, in list order, that the current level has just made available.
    private Data.CustomizeData? UnlockedItem()
    {
        var level = DBController.Instance.USER_PROFILE.level;
        return Data.GameData.Instance.customizeData?.data.FirstOrDefault(item => item.levelUnlock == level - 1);
    }

    private Sprite? GetUnlockedBackground() => UnlockedItem()?.bg ?? Data.GameData.Instance.DefaultBg;

    private void ShowDisk()
    {
        if (diskImage is null) return;
        diskImage.gameObject.SetActive(true);
        diskImage.sprite = GetUnlockedBackground();
    }

    private IEnumerator RevealDisk()
    {
        yield return new WaitForSeconds(0.5f);
        Play(diskScaleFx, Ease.Linear, duration, Vector3.One, () => { });
    }

    private void OnClosed()
    {
        ResetDisk();
        gameObject.SetActive(false);
    }

    private void ResetDisk() => Play(diskScaleFx, Ease.Linear, 0f, Vector3.Zero, () => { });

    // A new motion takes over from one still running, completion included.
    private static void Play(IEffect? effect, Ease ease, float seconds, Vector3 scale, Action done)
    {
        if (effect is null) { done(); return; }
        effect.DoKill();
        effect.SetEase(ease).SetDuration(seconds).Play(scale).OnComplete(done);
    }

    private static string ThemeText(ThemeReferenceId id) => ThemeController.Instance.GetReferrence<string>(id) ?? "";
}
