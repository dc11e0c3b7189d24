/*
 * Builds one tab per category the first time Init runs and keeps a marker line under the tapped
 * one. A tap goes first to the handler given through SetDelegate, which does the recolouring and
 * filtering, and then the marker slides over. The marker's first placement runs later, in a
 * coroutine.
 */
using CustomizeBG;

/// <summary>The customise screen's row of category tabs, with a marker that slides under the tapped tab.</summary>
public class CustomizeCategoryController : ScriptComponent
{
    public Template? prefab;
    public Transform? container;
    public RectTransform? line;
    public float duration = 0.3f;

    private bool isInit;
    private readonly List<CustomizeCategoryItem> cateItems = new();
    private Action<CustomizeCategoryItem>? onCateSelected;

    public IReadOnlyList<CustomizeCategoryItem> Tabs => cateItems;

    public void Init(List<Data.CustomizeCategory> categories)
    {
        if (isInit) return;
        // Set before the prefab check, so a call that finds no prefab or container also counts as
        // the one initialisation.
        isInit = true;
        ClearCategories();
        cateItems.Clear();
        if (prefab is null || container is null) return;
        foreach (var category in categories)
        {
            var tab = SpawnUtility.Instantiate<CustomizeCategoryItem>(prefab, container);
            tab.Init(category, OnCateClicked);
            cateItems.Add(tab);
        }
        StartCoroutine(PlaceLineLater());
    }

    public void SetDelegate(Action<CustomizeCategoryItem> action) => onCateSelected = action;

    /// <summary>
    /// Null until tabs exist, or when no tab carries the stored category.
    /// </summary>
    public CustomizeCategoryItem? GetCurrentCate()
    {
        var stored = Utils.Singleton<DBController>.Instance?.CUSTOMIZE.categoryId ?? Data.CustomizeCategoryId.All;
        foreach (var tab in cateItems)
            if (tab.Category?.id == stored) return tab;
        return null;
    }

    private void ClearCategories()
    {
        if (container is null) return;
        for (var i = 0; i < container.childCount; i++) Destroy(container.GetChild(i).gameObject);
    }

    private System.Collections.IEnumerator PlaceLineLater()
    {
        // The row's layout has to place the new tabs before their positions are worth reading,
        // hence the short wait.
        yield return new WaitForSeconds(0.1f);
        if (line is null || cateItems.Count == 0) yield break;
        var first = cateItems[0];
        line.SetParent(first.transform, true);
        // Keeping the world pose across the new parent can leave a compensating scale, so it is
        // reset to one.
        line.localScale = Vector3.One;
        var position = line.position;
        line.position = new Vector3(first.GetAnchorPosition().X, position.Y, position.Z);
    }

    private void OnCateClicked(CustomizeCategoryItem tab)
    {
        onCateSelected?.Invoke(tab);
        MoveLine(tab);
    }

    private void MoveLine(CustomizeCategoryItem tab)
    {
        if (line is null) return;
        // Ends a slide still running from an earlier tap, so two tweens do not pull the marker to
        // different tabs.
        line.DOKill();
        var height = line.sizeDelta.Y;
        line.DOMoveX(tab.GetAnchorPosition().X, duration);
        line.DOSizeDelta(new Vector2(tab.GetWidth(), height), duration);
    }
}
