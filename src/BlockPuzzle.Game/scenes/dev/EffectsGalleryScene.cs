using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>A developers' page with every effect component running in a loop, each on a labelled card.</summary>
public static partial class EffectsGalleryScene
{
    public const string Name = "EffectsGallery";

    private const float CardWidth = 480f;
    private const float CardHeight = 220f;

    public static void Build(Scene scene)
    {
        var root = Canvas("EffectsGallery");
        Panel(root, "Background", Night).rectTransform.Stretch();
        var header = Block(root, "Header", Card, 0, 0, 1080, 150, shadow: true);
        Label(header.transform, "Effects gallery", 64, Ink, TextAnchor.MiddleCenter);
        var loop = root.gameObject.AddComponent<EffectsGalleryLoop>();

        Action<Transform, EffectsGalleryLoop>[] cards =
        [
            ScaleCard, FadeCard, FlashCard, ScaleOpenCloseCard, FadeOpenCloseCard, AmountCard, RotateCard,
            PopupCard, PopupAnimationCard, FlyCard, RectMoveLoopCard, ShakeCard, PoolCard, CutImageCard,
        ];
        for (var i = 0; i < cards.Length; i++)
        {
            var x = 40f + i % 2 * (CardWidth + 40f);
            var y = 180f + i / 2 * (CardHeight + 24f);
            var card = Block(root, $"Card {i}", Card, x, y, CardWidth, CardHeight, shadow: true);
            cards[i](card.transform, loop);
        }
    }

    /// <summary>The card's title and a line on what it shows, across its top.</summary>
    private static void Title(Transform card, string title, string line)
    {
        var top = Block(card, "Title", Color.clear, 20, 8, 440, 44);
        top.raycastTarget = false;
        Label(top.transform, title, 32, Ink);
        var sub = Block(card, "Line", Color.clear, 20, 50, 440, 34);
        sub.raycastTarget = false;
        Label(sub.transform, line, 22, Muted);
    }

    /// <summary>A square to animate, in the card's lower part.</summary>
    private static Image Subject(Transform card, string name, Color color, float x, float size = 90f)
    {
        var image = Panel(card, name, color, shadow: true);
        // Pivot in the middle, so scales and turns happen about the square's centre.
        var centre = new Vector2(x + size / 2f, -155f);
        image.rectTransform.Place(new Vector2(0f, 1f), new Vector2(size, size), centre, new Vector2(0.5f, 0.5f));
        return image;
    }

    /// <summary>A one-line text that a card updates as its effect runs.</summary>
    private static Text Readout(Transform card, float x, float width)
    {
        var box = Block(card, "Readout", Color.clear, x, 130, width, 50);
        box.raycastTarget = false;
        return Label(box.transform, "", 26, Ink);
    }
}
