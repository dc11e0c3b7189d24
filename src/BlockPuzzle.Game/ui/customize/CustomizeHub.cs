/*
 * Runs the customise screen from opening to closing. Open builds the cells if needed, hands the
 * categories to the tab row, refreshes the cells and plays the opening scale; Close reverses the
 * scale and then hides the object. Cell taps come back through ApplyItem and tab taps through
 * SelectCategory. The stored item id decides which cell looks applied, so it has to be written
 * before cells are redrawn.
 */
using Project.Game;
using CustomizeBG;

/// <summary>
/// The customise screen: every background item of the catalogue as a disc, filtered by category
/// tabs; tapping an unlocked item applies it as the background at once and stores the choice.
/// </summary>
public class CustomizeHub : ScriptComponent, Project.Game.IPopupHub
{
    public IEffect? main;
    public Template? itemPrefab;
    public Transform? itemContainer;
    public Image? bigCdImg;
    public Text? packNameTxt;
    public CustomizeCategoryController? cateController;

    private Data.CustomizeAssetBundles? customizeAssets;
    private CustomizeCategoryItem? currentCate;
    private readonly List<CustomizeItem> items = new();
    private CustomizeItem? currentItem;
    private bool isSpawned;

    public IReadOnlyList<CustomizeItem> Items => items;
    public CustomizeItem? CurrentItem => currentItem;

    public void SpawAllItem()
    {
        if (isSpawned) return;
        customizeAssets = Data.GameData.Instance.customizeData;
        // Without a loaded catalogue there is nothing to build yet; a later call tries again.
        if (customizeAssets is null) return;
        isSpawned = true;
        ClearItems();
        items.Clear();
        if (itemPrefab is null || itemContainer is null) return;
        // Cells run from the lowest unlock level up, and equal levels keep their catalogue order.
        // A cell's place in the list is therefore not its item id.
        foreach (var record in customizeAssets.data.OrderBy(r => r.levelUnlock))
        {
            var cell = SpawnUtility.Instantiate<CustomizeItem>(itemPrefab, itemContainer);
            cell.Init(record, ApplyItem);
            items.Add(cell);
        }
    }

    public void Open()
    {
        // Opening before the cells exist would hand the tab row no categories.
        SpawAllItem();
        gameObject.SetActive(true);
        if (cateController is not null)
        {
            cateController.SetDelegate(SelectCategory);
            cateController.Init(customizeAssets?.categories ?? new List<Data.CustomizeCategory>());
        }
        // The cells outlive a closing, so locks and icons are read again here in case the level or
        // the applied item has changed since.
        RefreshItems();
        if (main is null) { ShowCurrentItem(); return; }
        main.SetEase(Ease.OutBack).SetDuration(0.5f).Play(Vector3.One);
        // The name and large picture are filled in when the scale ends; without an effect they are
        // set at once above.
        main.OnComplete(ShowCurrentItem);
    }

    public void Close()
    {
        CustomizeNames.PlayClick();
        if (main is null) { Hide(); return; }
        main.SetEase(Ease.InBack).SetDuration(0.3f).Play(Vector3.Zero);
        // Hiding waits for the shrink to finish, because deactivating the object now would cut the
        // animation off.
        main.OnComplete(Hide);
    }

    private void ShowCurrentItem()
    {
        if (FindCurrentItem() is { ItemData: { } record } cell)
        {
            currentItem = cell;
            ShowPack(CustomizeNames.ShownName(Context, record), cell.Bg);
        }
        if (cateController?.GetCurrentCate() is { } tab) currentCate = tab;
    }

    private CustomizeItem? FindCurrentItem()
    {
        var applied = CustomizeNames.AppliedItemId();
        // Searches by id, since the sorted list cannot be indexed with it. No match gives null and
        // leaves the shown pack as it was.
        foreach (var cell in items)
            if (cell.ItemData?.id == applied) return cell;
        return null;
    }

    private void ShowPack(string name, Sprite? sprite)
    {
        if (packNameTxt is not null) packNameTxt.text = name;
        if (bigCdImg is not null) bigCdImg.sprite = sprite;
    }

    private void ClearItems()
    {
        if (itemContainer is null) return;
        for (var i = 0; i < itemContainer.childCount; i++) Destroy(itemContainer.GetChild(i).gameObject);
    }

    private void RefreshItems()
    {
        foreach (var cell in items) cell.CheckUI();
    }

    private void Hide() => gameObject.SetActive(false);

    private void ApplyItem(CustomizeItem cell)
    {
        if (cell.ItemData is not { } record) return;
        CustomizeNames.PlayClick();
        if (Utils.Singleton<DBController>.Instance is { } store)
        {
            // Written before Deselect and Select below, because both redraw from the stored id.
            // With the old id still stored, the previous cell would go on spinning and the new one
            // would not start.
            store.CUSTOMIZE.itemId = record.id;
            store.Save(StoredKeys.CUSTOMIZE, store.CUSTOMIZE);
        }
        // Tapping the current cell again also passes through here, which clears its flag so that
        // Select does not return early.
        currentItem?.Deselect();
        currentItem = cell;
        cell.Select();
        // Set before the event is raised, so a listener that reads CurrentBg already finds the new
        // picture.
        Data.GameData.Instance.CurrentBg = cell.Bg;
        EventDispatcher.Raise(ThemeReferenceId.BG, cell.Bg);
        ShowPack(CustomizeNames.ShownName(Context, record), cell.Bg);
        if (AudioController.Instance is { } audio) audio._CheckToPlayAudio();
    }

    private void SelectCategory(CustomizeCategoryItem tab)
    {
        CustomizeNames.PlayClick();
        currentCate?.Deselect();
        currentCate = tab;
        tab.Select();
        var category = tab.Category?.id ?? Data.CustomizeCategoryId.All;
        // Cells are switched off rather than destroyed, so a later tab can bring them back; All,
        // or a tab without a category, shows the whole list.
        foreach (var cell in items)
            cell.gameObject.SetActive(category == Data.CustomizeCategoryId.All || cell.ItemData?.cateId == category);
    }
}
