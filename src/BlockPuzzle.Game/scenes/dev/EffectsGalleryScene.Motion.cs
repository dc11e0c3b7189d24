/*
 * Builds the gallery cards for movement, shaking, pooling and picture cutting. Each card method
 * titles its card, sets up the component on show and hands its steps to the shared
 * EffectsGalleryLoop, which runs them when the page starts and then repeats them. Counters and
 * flags such as beat, on and shown live in the closures, so each card keeps its own state between
 * beats.
 */
using Project.Game;
using static BlockPuzzle.Game.Scenes.Dev.GalleryWidgets;

namespace BlockPuzzle.Game.Scenes.Dev;

public static partial class EffectsGalleryScene
{
    private static void FlyCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "FakeObjectFly / CurveMove", "six coins from the world origin, one after another");
        var target = Subject(card, "To", Accents[1], 390, 50);
        // Registered as a template rather than placed on the card, so no coin shows here by
        // itself; the fly component gets it as the thing to send out.
        var coin = Context.Templates.Register("EffectsGalleryCoin", go =>
        {
            go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(34f, 34f);
            go.AddComponent<Image>().color = Accents[2];
            go.AddComponent<CurveMove>();
        });
        var fly = card.gameObject.AddComponent<FakeObjectFly>();
        fly.flyTemplate = coin;
        // As the level screen does: from the world origin, drawn above the other cards.
        loop.Every(1.5f, () => fly.ObjectFly(Vector3.Zero, 6f, target.transform, card.parent!));
    }

    private static void RectMoveLoopCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "RectMoveLoop", "left, left, right: panels take turns");
        var view = Block(card, "View", Night, 90, 95, 300, 110);
        view.gameObject.AddComponent<RectMask2D>();
        var first = SlidePanel(view.transform, "A", Accents[0], 0f);
        // The view is 300 wide, so an offset of 300 puts the second panel exactly one view width
        // to the right, where the mask hides it.
        var second = SlidePanel(view.transform, "B", Accents[3], 300f);
        // The buttons are made with empty actions because the slider needs them first; its click
        // handlers are added once it exists.
        var left = Button(card, "<", Muted, 20, 100, 60, () => { });
        var right = Button(card, ">", Muted, 400, 100, 60, () => { });
        var slider = card.gameObject.AddComponent<RectMoveLoop>();
        (slider.leftBtn, slider.rightBtn, slider.firstRect, slider.secondRect) = (left, right, first, second);
        left.onClick.AddListener(slider.LeftClick);
        right.onClick.AddListener(slider.RightClick);
        var beat = 0;
        // The first step waits one second, then beats 0 and 1 go left and beat 2 goes right, at
        // about 1.0, 2.2 and 3.4 seconds, before the pattern repeats.
        loop.Every(1.2f, () =>
        {
            if (beat++ % 3 == 2) slider.RightClick();
            else slider.LeftClick();
        }, first: 1f);
    }

    private static RectTransform SlidePanel(Transform view, string name, Color color, float x)
    {
        var panel = Panel(view, name, color);
        // At 280 wide in a 300 view a centred panel leaves 10 units each side; one at x = 300
        // spans 160 to 440, past the view's edge at 150.
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(280f, 90f), new Vector2(x, 0f));
        Label(panel.transform, $"Panel {name}", 34, Color.white, TextAnchor.MiddleCenter);
        return panel.rectTransform;
    }

    private static void ShakeCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "ShakeSelf", "endless 1 degree wobble while enabled");
        var badge = Subject(card, "Badge", Accents[1], 60, 100);
        badge.gameObject.AddComponent<ShakeSelf>();
        var readout = Readout(card, 200, 260);
        // The step flips the flag before using it and also runs at the start, so the badge begins
        // with two seconds of shaking, then two still.
        var on = false;
        loop.Every(2f, () =>
        {
            on = !on;
            badge.GetComponent<ShakeSelf>()!.enabled = on;
            readout.text = on ? "shaking" : "still";
        });
    }

    private static void PoolCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "NewPool", "six hidden copies; a caller shows some");
        var chip = Context.Templates.Register("EffectsGalleryChip", go =>
        {
            go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(50f, 50f);
            go.AddComponent<Image>().color = Accents[5];
        });
        var holder = Block(card, "Pool", Color.clear, 30, 110, 420, 90);
        holder.raycastTarget = false;
        var pool = holder.gameObject.AddComponent<NewPool>();
        var shown = 0;
        loop.Every(0.5f, () =>
        {
            pool.PoolObjects(chip, 6);
            var copies = pool.GetPool();
            // Cycles through 1 to the number of copies: with six, 5 gives 6 and 6 gives 1, so at
            // least one chip shows. An empty pool would throw here, as the remainder divides by
            // its count.
            shown = shown % copies.Count + 1;
            for (var i = 0; i < copies.Count; i++)
            {
                ((RectTransform)copies[i].transform).anchoredPosition = new Vector2(-175f + i * 70f, 0f);
                copies[i].SetActive(i < shown);
            }
        });
    }

    private static void CutImageCard(Transform card, EffectsGalleryLoop loop)
    {
        Title(card, "CutImage", "10 x 10 tiles, three frames a tile");
        var cutter = card.gameObject.AddComponent<CutImage>();
        (cutter.width, cutter.height, cutter.column, cutter.row) = (40, 40, 10, 10);
        cutter.texture = new ReadableTexture("EffectsGalleryPicture", 40, 40);
        var readout = Readout(card, 30, 420);
        // Registered before the readout, so the cut has been started when the tiles are first
        // counted. Going by the card's title, 100 tiles at three frames each take 300 frames,
        // about 5 seconds at 60 frames a second, which fits the 6-second beat.
        loop.Every(6f, () => cutter.StartCoroutine(cutter.CutSprite()));
        // The readout polls the cutter's list and flag four times a second, so it can lag the cut
        // by up to a quarter second.
        loop.Every(0.25f, () => readout.text = $"tiles: {cutter.listCutImage.Count}   done: {(cutter.isCutDone ? "yes" : "no")}");
    }
}
