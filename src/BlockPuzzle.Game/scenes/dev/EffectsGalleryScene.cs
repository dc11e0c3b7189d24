/*
 * Lays out fourteen cards in a two-column grid under a header and keeps an effect running on each
 * one. Build creates the canvas and one EffectsGalleryLoop, then calls the card methods in array
 * order, passing each the UI kit, its own card and that loop. A card method builds its objects,
 * sets up the component and registers callbacks; from then on the loop drives everything. Running
 * state sits in captured locals, so cards do not affect one another, though the coins of the fly
 * card are drawn outside their card.
 */
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>A developers' page with every effect component running in a loop, each on a labelled card.</summary>
public static class EffectsGalleryScene
{
    public const string Name = "EffectsGallery";

    /// <summary>
    /// Two cards of 480 with gaps of 40 before, between and after them take 1080 across.
    /// </summary>
    private const float CardWidth = 480f;
    private const float CardHeight = 220f;

    public static void Build(SceneBuild build)
    {
        var ui = build.Ui;
        var root = ui.Canvas("EffectsGallery");
        ui.Backdrop(root, "Background", null, Night);
        var header = ui.Block(root, "Header", NightPanel, Corner(0, 0, Width, 150), raised: true);
        ui.Label(header.transform, "Label", "Effects gallery", 64, Ink);
        // The loop must exist before the card methods run, since each of them registers its
        // callbacks on it.
        var loop = root.gameObject.AddComponent<EffectsGalleryLoop>();

        // The position in this array decides the slot on the page: even indexes go left, odd ones
        // right, so inserting a card shifts all that follow.
        Action<UiKit, Transform, EffectsGalleryLoop>[] cards =
        [
            ScaleCard, FadeCard, FlashCard, ScaleOpenCloseCard, FadeOpenCloseCard, AmountCard, RotateCard,
            PopupCard, PopupAnimationCard, FlyCard, RectMoveLoopCard, ShakeCard, PoolCard, CutImageCard,
        ];
        for (var i = 0; i < cards.Length; i++)
        {
            // The remainder picks the column and the whole-number division below picks the row.
            // Card 5 is in column 1 and row 2, so x is 40 + 520 = 560 and y is 180 + 2 * 244 =
            // 668.
            var x = 40f + i % 2 * (CardWidth + 40f);
            var y = 180f + i / 2 * (CardHeight + 24f);
            var card = ui.Block(root, $"Card {i}", NightPanel, Corner(x, y, CardWidth, CardHeight), raised: true);
            cards[i](ui, card.transform, loop);
        }
    }

    /// <summary>The card's title and a line on what it shows, across its top.</summary>
    private static void Title(UiKit ui, Transform card, string title, string line)
    {
        ui.Label(ui.Area(card, "Title", Corner(20, 8, 440, 44)), "Label", title, 32, Ink, TextAnchor.MiddleLeft);
        ui.Label(ui.Area(card, "Line", Corner(20, 50, 440, 34)), "Label", line, 22, Soft, TextAnchor.MiddleLeft);
    }

    /// <summary>A square to animate, in the card's lower part.</summary>
    private static Image Subject(UiKit ui, Transform card, string name, Color color, float x, float size = 90f)
    {
        // The corner given here is only a starting place, because Place sets the final anchor,
        // position and pivot below.
        var image = ui.Block(card, name, color, Corner(0, 0, size, size), raised: true);
        // Pivot in the middle, so scales and turns happen about the square's centre.
        var centre = new Vector2(x + size / 2f, -155f);
        // Anchored to the card's top left, so y runs downwards as negative values. With x 60 and
        // size 90 the centre is (105, -155), and the square spans 110 to 200 of the card's 220
        // height.
        image.rectTransform.Place(new Vector2(0f, 1f), new Vector2(size, size), centre, new Vector2(0.5f, 0.5f));
        return image;
    }

    /// <summary>A one-line text that a card updates as its effect runs.</summary>
    private static Text Readout(UiKit ui, Transform card, float x, float width)
    {
        // A top of 130 and a height of 50 put the text's middle at 155, level with the centre of a
        // Subject. It stays empty until a callback writes to it.
        return ui.Label(ui.Area(card, "Readout", Corner(x, 130, width, 50)), "Label", "", 26, Ink, TextAnchor.MiddleLeft);
    }

    private static void ScaleCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "ScaleEffect", "Play(true) grows to 1.3, Close() shrinks");
        var scale = Subject(ui, card, "Scaled", Accents[0], 60).gameObject.AddComponent<ScaleEffect>();
        (scale.scaleSize, scale.duration, scale.ease) = (1.3f, 0.4f, Ease.OutBack);
        loop.Every(1.6f, () => scale.Play(true));
        // Runs on the same period as the growth but half of it later, so the two calls keep
        // alternating.
        loop.Every(1.6f, scale.Close, first: 0.8f);
    }

    private static void FadeCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "FadeEffect", "colour fades in and out, action on each end");
        var fade = Subject(ui, card, "Faded", Accents[1], 60).gameObject.AddComponent<FadeEffect>();
        (fade.colorAppear, fade.colorDisappear, fade.duration) = (Accents[1], Accents[5] with { a = 0.15f }, 0.6f);
        var readout = Readout(ui, card, 200, 260);
        var appear = false;
        var ends = 0;
        loop.Every(1.2f, () =>
        {
            // Starting from false, the first beat plays the appearing fade.
            appear = !appear;
            // The callback is attached anew to each Play, and ends changes only when a fade
            // completes, so the number can lag behind the beats.
            fade.Play(appear).OnComplete(() => readout.text = $"fade ends: {++ends}");
        });
    }

    private static void FlashCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "FlashEffect", "looping alpha flash 0.15 to 1");
        var flash = Subject(ui, card, "Flashing", Accents[2], 60).gameObject.AddComponent<FlashEffect>();
        (flash.minAlpha, flash.maxAlpha, flash.duration) = (0.15f, 1f, 0.6f);
        // Registered with Once, unlike the other cards, because the flash repeats without further
        // calls. Config is applied before Play starts it.
        loop.Once(() =>
        {
            flash.Config(true);
            flash.Play();
        });
    }

    private static void ScaleOpenCloseCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "ScaleOpenCloseEffect", "opens to (1,1,1), closes to (0,0,0)");
        var panel = Subject(ui, card, "Panel", Accents[3], 60);
        var effect = panel.gameObject.AddComponent<ScaleOpenCloseEffect>();
        var readout = Readout(ui, card, 200, 260);
        var open = false;
        loop.Every(1.5f, () =>
        {
            open = !open;
            // Captured as a fresh local on each beat, so a completion reports the move it belongs
            // to even if open has flipped since.
            var shown = open ? "opened" : "closed";
            // The ease is set again on each beat because it differs by direction; ease and
            // duration both have to be in place before Play. At 0.45 the move ends well within the
            // 1.5 beat.
            effect.SetEase(open ? Ease.OutBack : Ease.InBack).SetDuration(0.45f)
                .Play(open ? Vector3.One : Vector3.Zero).OnComplete(() => readout.text = shown);
        });
    }

    private static void FadeOpenCloseCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "FadeOpenCloseEffect", "alpha to 1, then to 0");
        var effect = Subject(ui, card, "Panel", Accents[4], 60).gameObject.AddComponent<FadeOpenCloseEffect>();
        var readout = Readout(ui, card, 200, 260);
        var alpha = 0;
        loop.Every(1.3f, () =>
        {
            // Turns 0 into 1 and 1 into 0, so the value serves both as the state and as the target
            // passed to Play.
            alpha = 1 - alpha;
            var shown = $"alpha {alpha} reached";
            effect.SetEase(Ease.InOutSine).SetDuration(0.6f).Play(alpha).OnComplete(() => readout.text = shown);
        });
    }

    private static void AmountCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "AmountEffect", "fill to 1, then to 0 (clamped)");
        var track = ui.Block(card, "Track", Night, Corner(30, 125, 420, 40));
        // The bar has the same size as its track, so a fill of 1 covers it fully and a fill of 0
        // leaves only the track visible.
        var bar = ui.Block(track.transform, "Fill", Accents[3], Corner(0, 0, 420, 40));
        (bar.type, bar.fillMethod, bar.fillAmount) = (Image.Type.Filled, Image.FillMethod.Horizontal, 0f);
        var effect = bar.gameObject.AddComponent<AmountEffect>();
        var full = false;
        loop.Every(1.4f, () =>
        {
            full = !full;
            // Overshoots the 0 to 1 range at both ends to show the clamping; the bar still rests
            // at exactly full or empty. Passing null exercises the path without a completion
            // action.
            effect.SetEase(Ease.InOutCubic).SetDuration(1f).Play(full ? 1.5f : -0.2f).OnComplete(null);
        });
    }

    private static void RotateCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "RotateEffect / RotateSelf", "spin, stop and spin again; a random spin");
        var effect = Subject(ui, card, "Spinner", Accents[5], 60).gameObject.AddComponent<RotateEffect>();
        effect.playOnAwake = true;
        Subject(ui, card, "SelfSpinner", Accents[0], 300).gameObject.AddComponent<Project.Game.RotateSelf>();
        // Must agree with playOnAwake: the spinner is taken to be turning already, so the first
        // beat flips this to false and calls Stop.
        var playing = true;
        loop.Every(1f, () =>
        {
            playing = !playing;
            if (playing) effect.Play();
            else effect.Stop();
        }, first: 1f);
    }

    /// <summary>
    /// The full set of trigger names declared on each window animator, whichever two of them it
    /// plays.
    /// </summary>
    private static readonly string[] WindowTriggers = ["Open", "Close", "FadeIn", "FadeOut"];

    private static void PopupCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "PopupEffect", "Open(message) and Close() on a beat");
        var root = ui.Area(card, "Popup", Corner(40, 92, 400, 120));
        var panel = ui.Block(root, "Panel", Ink, Corner(0, 0, 400, 120), raised: true);
        panel.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle, the position names the panel's centre: half of 400 across
        // and half of 120 down. Change these together with the size.
        panel.rectTransform.anchoredPosition = new Vector2(200f, -60f);
        var message = ui.Label(panel.transform, "Label", "", 30, Night);
        var popup = root.gameObject.AddComponent<PopupEffect>();
        popup.messageTxt = message;
        // The scale effect sits on the panel and not on the popup's root, so the root keeps its
        // own scale while the panel grows and shrinks.
        popup.scaleFx = panel.gameObject.AddComponent<ScaleOpenCloseEffect>();
        (popup.openEaseFx, popup.closeEaseFx, popup.duration) = (Ease.OutBack, Ease.InBack, 0.35f);
        // Hides the panel until the first Open, as no opening has run yet.
        panel.transform.localScale = Vector3.Zero;
        var shown = 0;
        // Counts from 1, and the changing number shows that each opening sets the text again.
        loop.Every(2.4f, () => popup.Open($"Message {++shown}"));
        // Leaves the message up for 1.6 of each 2.4 period, then 0.8 for closing, which takes
        // 0.35.
        loop.Every(2.4f, popup.Close, first: 1.6f);
    }

    private static void PopupAnimationCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "PopupAnimation", "Open/FadeIn on add, Close/FadeOut, destroy");
        // Registers the window once under a name; the beats below only copy it, so changes to its
        // look belong in BuildWindow.
        var window = ui.Context.Templates.Register("EffectsGalleryWindow", go => BuildWindow(ui, go));
        // Links the two callbacks: the adding one stores the newest copy and the removing one uses
        // it 1.8 into the period. An earlier copy cannot be reached from here once it is replaced.
        PopupAnimation? current = null;
        loop.Every(2.4f, () =>
        {
            var copy = EngineObject.Instantiate(window, card);
            current = copy.GetComponent<PopupAnimation>();
            current!.OnWindowAdded();
        });
        loop.Every(2.4f, () =>
        {
            // The test skips the beat when there is no live window, such as before the first one
            // has been added.
            if (current) current!.OnWindowRemove();
        }, first: 1.8f);
    }

    private static void BuildWindow(UiKit ui, GameObject window)
    {
        window.GetComponent<RectTransform>()!.Place(new Vector2(0f, 1f), new Vector2(440f, 110f), new Vector2(20f, -100f), new Vector2(0f, 1f));
        var black = ui.Backdrop(window.transform, "BlackLay", null, Color.black with { a = 0f });
        // The layer starts clear and reaches an alpha of only 0.6 at t = 1, so the card behind
        // stays visible through it.
        Animate(black.gameObject, "FadeIn", "FadeOut", (go, t) => go.GetComponent<Image>()!.color = Color.black with { a = 0.6f * t });
        var content = ui.Block(window.transform, "Content", Accents[4], Corner(120, 10, 200, 90), raised: true);
        content.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // The centre of a block whose corner is at (120, 10): 120 + 100 across and 10 + 45 down.
        // This makes the content grow from its middle without shifting.
        content.rectTransform.anchoredPosition = new Vector2(220f, -55f);
        content.transform.localScale = Vector3.Zero;
        ui.Label(content.transform, "Label", "Window", 30, Ink);
        Animate(content.gameObject, "Open", "Close", (go, t) => go.transform.localScale = new Vector3(t));
        var popup = window.AddComponent<PopupAnimation>();
        popup.WindowContent = content.gameObject;
        popup.BlackLayImage = black;
    }

    /// <summary>An animator that plays <paramref name="show"/> from 0 to 1 and <paramref name="hide"/> back, on those triggers.</summary>
    private static void Animate(GameObject go, string show, string hide, Action<GameObject, float> apply)
    {
        var controller = new AnimatorController(go.name);
        // The default state drives apply with 0, which keeps the object in its hidden pose until
        // its show trigger is fired.
        controller.defaultState = controller.AddState("Idle", new AnimationClip("Idle", 0f, (g, _) => apply(g, 0f)));
        controller.AddState(show, new AnimationClip(show, 0.3f, apply));
        // Uses the popup's own destroy delay as its length, so the two stay matched if that
        // constant changes. The reversed time takes apply from 1 at the start to 0 at the end.
        controller.AddState(hide, new AnimationClip(hide, PopupAnimation.DestroyDelay, (g, t) => apply(g, 1f - t)));
        foreach (var trigger in WindowTriggers)
        {
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
            // An any-state transition lets hide interrupt show at any point, without waiting for
            // its clip to end. Triggers outside the pair are declared with no transition, so they
            // have no effect on this object.
            if (trigger == show || trigger == hide) controller.AddAnyStateTransition(trigger).WhenTrigger(trigger);
        }
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
    }

    private static void FlyCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "FakeObjectFly / CurveMove", "six coins from the world origin, one after another");
        var target = Subject(ui, card, "To", Accents[1], 390, 50);
        // Each coin carries its own CurveMove, so the template must have that component before it
        // is handed to the flyer.
        var coin = ui.Context.Templates.Register("EffectsGalleryCoin", go =>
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

    private static void RectMoveLoopCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "RectMoveLoop", "left, left, right: panels take turns");
        var view = ui.Block(card, "View", Night, Corner(90, 95, 300, 110));
        // Clips the panels to the 300 wide view; without it the waiting panel would be drawn
        // across the arrow button beside the view.
        view.gameObject.AddComponent<RectMask2D>();
        var first = SlidePanel(ui, view.transform, "A", Accents[0], 0f);
        // Starts one view width to the right. At 280 wide it spans 160 to 440 from the view's
        // centre, beyond its edge at 150, so only the first panel is visible.
        var second = SlidePanel(ui, view.transform, "B", Accents[3], 300f);
        // The buttons get empty actions at first because the slider needs references to them
        // before its own click methods can be attached.
        var left = ui.Button(card, "<", ButtonFace.Grey, "<", Centre(50, 155, 60, 110), () => { });
        var right = ui.Button(card, ">", ButtonFace.Grey, ">", Centre(430, 155, 60, 110), () => { });
        var slider = card.gameObject.AddComponent<RectMoveLoop>();
        (slider.leftBtn, slider.rightBtn, slider.firstRect, slider.secondRect) = (left, right, first, second);
        // Attached after the fields are set, so a click cannot reach a slider that lacks its
        // buttons or panels.
        left.onClick.AddListener(slider.LeftClick);
        right.onClick.AddListener(slider.RightClick);
        var beat = 0;
        loop.Every(1.2f, () =>
        {
            // Beats 0 and 1 go left and beat 2 goes right, then the pattern repeats, so each round
            // ends one step further left. This also has a panel come in from either side.
            if (beat++ % 3 == 2) slider.RightClick();
            else slider.LeftClick();
        }, first: 1f);
    }

    private static RectTransform SlidePanel(UiKit ui, Transform view, string name, Color color, float x)
    {
        var panel = ui.Picture(view, name, null, color);
        // Anchored at the view's centre, so x is the offset from the middle and 0 means fully in
        // view.
        panel.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(280f, 90f), new Vector2(x, 0f));
        ui.Label(panel.transform, "Label", $"Panel {name}", 34, Ink);
        return panel.rectTransform;
    }

    private static void ShakeCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "ShakeSelf", "endless 1 degree wobble while enabled");
        var badge = Subject(ui, card, "Badge", Accents[1], 60, 100);
        badge.gameObject.AddComponent<ShakeSelf>();
        var readout = Readout(ui, card, 200, 260);
        var on = false;
        loop.Every(2f, () =>
        {
            on = !on;
            // The component has no play call here; switching enabled is what starts and stops the
            // wobble, and the readout follows the same flag.
            badge.GetComponent<ShakeSelf>()!.enabled = on;
            readout.text = on ? "shaking" : "still";
        });
    }

    private static void PoolCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "NewPool", "six hidden copies; a caller shows some");
        var chip = ui.Context.Templates.Register("EffectsGalleryChip", go =>
        {
            go.GetComponent<RectTransform>()!.sizeDelta = new Vector2(50f, 50f);
            go.AddComponent<Image>().color = Accents[5];
        });
        var holder = ui.Area(card, "Pool", Corner(30, 110, 420, 90));
        var pool = holder.gameObject.AddComponent<NewPool>();
        var shown = 0;
        loop.Every(0.5f, () =>
        {
            // Filled before GetPool is called, so the list read on the next line already holds
            // copies on the first beat.
            pool.PoolObjects(chip, 6);
            var copies = pool.GetPool();
            // Cycles through 1 to 6 and back to 1, as 6 % 6 + 1 is 1, so at least one chip always
            // shows. The list must not be empty, since a remainder by zero throws.
            shown = shown % copies.Count + 1;
            // Positions are set on each beat along with visibility. Six chips 70 apart run from
            // -175 to 175, centred on the holder, with gaps of 20 between their 50 wide squares.
            for (var i = 0; i < copies.Count; i++)
            {
                ((RectTransform)copies[i].transform).anchoredPosition = new Vector2(-175f + i * 70f, 0f);
                // Shows the first copies up to the count and hides the rest, so a wrap from 6 to 1
                // turns five off at once.
                copies[i].SetActive(i < shown);
            }
        });
    }

    private static void CutImageCard(UiKit ui, Transform card, EffectsGalleryLoop loop)
    {
        Title(ui, card, "CutImage", "10 x 10 tiles, three frames a tile");
        var cutter = card.gameObject.AddComponent<CutImage>();
        (cutter.width, cutter.height, cutter.column, cutter.row) = (40, 40, 10, 10);
        // Matches the width and height set above. Ten columns and ten rows cut the 40 by 40
        // picture into 100 tiles of 4 by 4 pixels.
        cutter.texture = new ReadableTexture("EffectsGalleryPicture", 40, 40);
        var readout = Readout(ui, card, 30, 420);
        // The cutting is a coroutine spread over frames. At three frames a tile, 100 tiles need
        // about 300 frames, or 5 seconds at 60 frames a second, which fits the 6 second beat.
        loop.Every(6f, () => cutter.StartCoroutine(cutter.CutSprite()));
        // Polls the cutter four times a second instead of waiting for the end, so the tile count
        // is seen rising while the coroutine works.
        loop.Every(0.25f, () => readout.text = $"tiles: {cutter.listCutImage.Count}   done: {(cutter.isCutDone ? "yes" : "no")}");
    }
}
