namespace BlockPuzzle.Engine;

/// <summary>The enabled canvases of a context, kept in draw order (sorting order, then creation).</summary>
public sealed class CanvasRegistry
{
    private readonly EngineContext context;
    private readonly List<Canvas> canvases = new();
    private long nextCreationIndex;
    private bool orderDirty;
    private Vector2 placedForScreen = new(-1, -1);

    internal CanvasRegistry(EngineContext context) => this.context = context;

    /// <summary>Enabled canvases in draw order, the last one drawn on top.</summary>
    internal IReadOnlyList<Canvas> InDrawOrder
    {
        get
        {
            if (orderDirty) SortByDrawOrder();
            return canvases;
        }
    }

    internal long NextCreationIndex() => nextCreationIndex++;

    internal void Add(Canvas canvas)
    {
        if (canvases.Contains(canvas)) return;
        canvases.Add(canvas);
        orderDirty = true;
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    internal void MarkOrderDirty() => orderDirty = true;

    private readonly List<ScreenVeil> veils = new();

    /// <summary>Whether any screen veil is enabled on an active object, so the renderer looks for one.</summary>
    internal bool AnyVeilShown
    {
        get
        {
            veils.RemoveAll(v => v.IsDestroyed);
            return veils.Count > 0;
        }
    }

    internal void AddVeil(ScreenVeil veil)
    {
        if (!veils.Contains(veil)) veils.Add(veil);
    }

    internal void RemoveVeil(ScreenVeil veil) => veils.Remove(veil);

    /// <summary>Places every root canvas for the current screen and cameras.</summary>
    public void UpdatePlacements()
    {
        placedForScreen = context.ScreenSize;
        for (var i = 0; i < canvases.Count; i++) canvases[i].UpdatePlacement();
    }

    private void SortByDrawOrder()
    {
        orderDirty = false;
        // Insertion sort: stable, allocation-free and the list is nearly sorted.
        for (var i = 1; i < canvases.Count; i++)
        {
            var item = canvases[i];
            var j = i - 1;
            while (j >= 0 && DrawsAfter(canvases[j], item))
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = item;
        }
    }

    private static bool DrawsAfter(Canvas a, Canvas b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder > b.sortingOrder : a.CreationIndex > b.CreationIndex;
}
