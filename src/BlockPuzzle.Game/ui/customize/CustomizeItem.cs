/*
 * Draws one background item and forwards its tap when the item is unlocked. Init binds the record
 * and callback, then CheckUI works out the look from the player's level and the stored item id, so
 * calling it again after either changes is enough to bring the cell up to date. Select and
 * Deselect flip a flag and redraw; they do not store the choice, which the apply callback must do
 * first.
 */
using System.Globalization;
using Theme;

/// <summary>
/// One disc of the customise list: name, preview and status icon; a lock with its unlock level while
/// the player's level is too low; a spin while it is the applied item. Taps reach the screen only
/// when the item is unlocked.
/// </summary>
public class CustomizeItem : ScriptComponent
{
    /// <summary>
    /// These are positions in statusIcons, so whoever fills that list must keep this order.
    /// </summary>
    private const int UnlockedIcon = 0;
    private const int AppliedIcon = 1;
    private const int LockedIcon = 2;
    private const int NearlyUnlockedIcon = 3;

    public Text? nameText;
    public Text? lockText;
    public Image? miniBgImg;
    public Image? cdStatusIcon;
    public List<Sprite> statusIcons = new();
    public IEffect? cdRotateFx;
    public GameObject? lockCover;
    public Button? selectBtn;

    /// <summary>
    /// Guards Select against repeating itself; the icon and spin follow the stored id, not this
    /// flag.
    /// </summary>
    private bool isSelecting;
    private Data.CustomizeData? itemData;
    private Sprite? bg;
    private Action<CustomizeItem>? onApply;

    public Sprite? Bg => bg;
    public Data.CustomizeData? ItemData => itemData;
    public bool IsSelecting => isSelecting;

    public void Init(Data.CustomizeData item, Action<CustomizeItem> apply)
    {
        itemData = item;
        onApply = apply;
        var gameData = Data.GameData.Instance;
        bg = item.bg ?? gameData.DefaultBg;
        cdRotateFx?.Stop();
        if (nameText is not null) nameText.text = CustomizeNames.ShownName(Context, item);
        // The text shows levelUnlock + 1 because unlocking needs a level above levelUnlock: a
        // value of 4 reads as 5, and the item opens at level 5.
        if (lockText is not null)
            lockText.text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", ThemeController.Instance.GetReferrence<string>(ThemeReferenceId.T46) ?? "", item.levelUnlock + 1);
        ShowMiniBg(gameData);
        CheckUI();
        if (selectBtn is null) return;
        selectBtn.onClick.RemoveAllListeners();
        selectBtn.onClick.AddListener(OnPressed);
    }

    public void CheckUI()
    {
        if (itemData is null) return;
        var level = CustomizeNames.CurrentLevel();
        var locked = !CustomizeNames.IsUnlocked(itemData);
        // The level text and the cover are separate objects, so both have to be switched together.
        lockText?.gameObject.SetActive(locked);
        lockCover?.SetActive(locked);
        if (locked)
        {
            ShowIcon(itemData.levelUnlock == level + 2 ? NearlyUnlockedIcon : LockedIcon);
            return;
        }
        var applied = CustomizeNames.AppliedItemId() == itemData.id;
        ShowIcon(applied ? AppliedIcon : UnlockedIcon);
        if (applied) cdRotateFx?.Play();
        else cdRotateFx?.Stop();
    }

    public void Select()
    {
        if (isSelecting || itemData is null || !CustomizeNames.IsUnlocked(itemData)) return;
        isSelecting = true;
        CheckUI();
    }

    public void Deselect()
    {
        isSelecting = false;
        CheckUI();
    }

    private void ShowMiniBg(Data.GameData gameData)
    {
        if (miniBgImg is not null) miniBgImg.sprite = itemData?.miniBg ?? gameData.DefaultMiniBg;
    }

    private void ShowIcon(int index)
    {
        // With too few icons the badge keeps its present sprite instead of failing on the index.
        if (cdStatusIcon is not null && index < statusIcons.Count) cdStatusIcon.sprite = statusIcons[index];
    }

    private void OnPressed()
    {
        // The lock is checked at the tap, not when the listener is added, so a level gained since
        // then counts.
        if (itemData is not null && CustomizeNames.IsUnlocked(itemData)) onApply?.Invoke(this);
    }
}
