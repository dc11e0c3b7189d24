/*
 * Builds one fixed UI tree under a canvas for the benchmarks to step and draw, from loops and
 * constants alone, so each build gives the same load. Build places the elements through the Panel
 * and Label helpers, counts them as it goes, starts the endless tweens and returns the component
 * that receives the drag. The total goes into the static ElementCount, which is zero until Build
 * has run.
 */
namespace BlockPuzzle.Bench;

/// <summary>
/// A busy game-like screen: a 10 x 10 board of cells, a tray, a header with labels, a list of
/// rows: about 300 UI elements, 50 of them tweening forever, and one piece that follows a drag.
/// </summary>
internal static class BenchScene
{
    public const int TweenCount = 50;

    public static DragFollower Build(EngineContext context)
    {
        var canvasObject = new GameObject(context, "Canvas", ui: true);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var root = canvasObject.transform as RectTransform ?? throw new InvalidOperationException("no rect");

        // Starts at 1 for the canvas itself. The background makes 2, the cells 102, the labels
        // 162, the rows 232, one dot 233 and the piece 234; the fillers then bring it to 300.
        var elements = 1;
        var background = Panel(context, root, "Background", new Color(0.11f, 0.13f, 0.24f));
        background.rectTransform.Stretch();
        elements++;

        var tweened = new List<RectTransform>();
        for (var row = 0; row < 10; row++)
            for (var col = 0; col < 10; col++)
            {
                var cell = Panel(context, root, $"Cell {row},{col}", (row + col) % 2 == 0 ? new Color(0.2f, 0.25f, 0.45f) : new Color(0.25f, 0.3f, 0.5f));
                cell.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(90, 90), new Vector2(-450 + col * 100 + 50, 600 - row * 100 - 50));
                // Picks cells 0, 4, 8 up to 96, which is 25 and just reaches the cap of TweenCount
                // / 2.
                if (tweened.Count < TweenCount / 2 && (row * 10 + col) % 4 == 0) tweened.Add(cell.rectTransform);
                elements++;
            }

        for (var i = 0; i < 60; i++)
        {
            var label = Label(context, root, $"Label {i}", i % 3 == 0 ? "Score 12345" : i % 3 == 1 ? "Level 7" : "Играть ещё");
            label.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(300, 50), new Vector2(-360 + (i % 3) * 360, -150 - (i / 3) * 40));
            elements++;
        }

        for (var i = 0; i < 70; i++)
        {
            var row = Panel(context, root, $"Row {i}", new Color(0.3f, 0.5f, 0.8f, 0.6f));
            row.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(160, 30), new Vector2(-500 + (i % 7) * 160, -900 + (i / 7) * 34));
            // Every third row adds 24 more, from row 0 to row 69, so the list stands at 49 after
            // this loop.
            if (tweened.Count < TweenCount && i % 3 == 0) tweened.Add(row.rectTransform);
            elements++;
        }

        // Tops the list up to exactly TweenCount. With 49 collected it adds a single dot, and it
        // adds more if the loops above come to pick fewer.
        for (var i = 0; tweened.Count < TweenCount; i++)
        {
            var dot = Panel(context, root, $"Dot {i}", new Color(1f, 0.8f, 0.2f));
            dot.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(20, 20), new Vector2(-500 + i * 40, 860));
            tweened.Add(dot.rectTransform);
            elements++;
        }

        // Durations run from 0.50 s to 0.99 s, so the tweens do not turn round together. Endless
        // loops keep them all active however long the warm-up lasts.
        for (var i = 0; i < tweened.Count; i++)
            tweened[i].DOScale(1.15f, 0.5f + 0.01f * i).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var piece = Panel(context, root, "Dragged piece", new Color(0.9f, 0.3f, 0.4f));
        // Has to agree with HeadlessBench.DragPath, which presses at (540, 360) on a 1080 x 1920
        // screen: the centre (540, 960) shifted by (0, -600). If the piece were moved well away
        // alone, the press would miss it.
        piece.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(200, 200), new Vector2(0, -600));
        elements++;
        while (elements < 300)
        {
            var filler = Panel(context, root, $"Spark {elements}", new Color(1f, 1f, 1f, 0.2f));
            filler.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(12, 12), new Vector2(-520 + elements % 50 * 21, 920));
            elements++;
        }
        ElementCount = elements;
        return piece.gameObject.AddComponent<DragFollower>();
    }

    public static int ElementCount { get; private set; }

    private static Image Panel(EngineContext context, RectTransform parent, string name, Color color)
    {
        var go = new GameObject(context, name, ui: true);
        go.transform.SetParent(parent, false);
        var image = go.AddComponent<Image>();
        image.color = color;
        return image;
    }

    private static Text Label(EngineContext context, RectTransform parent, string name, string text)
    {
        var go = new GameObject(context, name, ui: true);
        go.transform.SetParent(parent, false);
        var label = go.AddComponent<Text>();
        label.text = text;
        label.fontSize = 32;
        label.color = Color.white;
        label.raycastTarget = false;
        return label;
    }
}
