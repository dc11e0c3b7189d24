/*
 * Builds the first-play scene in one pass of Build: templates, camera and canvas, board, tray,
 * guide line, overlays, then the step list. Later siblings draw in front, so the order of creation
 * is also the order of layers. The board logic, the spawner and the tutorial steps share the same
 * squares, slots and closing card. The controller finds the steps by their TutorialId, and the
 * starter is given that same id.
 */
using BlockPuzzle.Game.Scenes.Templates;
using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using Tutorial;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;
using Board = Project.Game.Tutorial;

namespace BlockPuzzle.Game.Scenes.Tutorials;

/// <summary>
/// The first-play tutorial scene: the play board and a tray of three slots on the play scene's
/// camera canvas, the guide line over the board, a skip button, the cover and the layer in front
/// of it, the pointing hand and the closing card.
/// </summary>
public static class TutorialSceneBuilder
{
    public const string Name = FirstPlay.SceneName;

    /// <summary>
    /// Centres measured down from the top of the canvas: the guide line, 200 high, covers 130 to
    /// 330, and the skip holder, 160 high, covers 1710 to 1870.
    /// </summary>
    private const float GuideY = 230f;
    private const float SkipY = 1790f;

    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var sprites = new PlaySprites(context);
        ShapeTemplates.RegisterAll(context, sprites);
        EffectTemplates.RegisterAll(context, sprites);
        RegisterCongratulation(context, ui);

        var camera = MainSceneBuilder.BuildCamera(context);
        var root = MainSceneBuilder.BuildCanvas(ui, camera);
        var controllers = ui.Node(root, "Controllers").transform;
        var squareLook = controllers.gameObject.AddComponent<BlockSpriteManager>();
        (squareLook.emptySprite, squareLook.woodSprite, squareLook.crystalSprite) = (sprites.Empty, sprites.Wood, sprites.Crystal);
        var palette = controllers.gameObject.AddComponent<BlockColorControl>();
        (palette.blockColor, palette.brown) = (sprites.BlockColors, sprites.Wood);
        var generator = controllers.gameObject.AddComponent<TutorialGenerateBoard>();
        generator.blockSprites = sprites.BlockColors;

        ScreenLook.FollowBackground(ui.Backdrop(root, ScreenLook.BackgroundName, sprites.Background, Color.white));
        // Has no picture and is fully clear, but still takes touches; the Board component is added
        // to this same object further down.
        var playArea = ui.Backdrop(root, "TutorialPlay", null, Color.clear);
        playArea.raycastTarget = true;
        var area = playArea.transform;

        // BoardTop is an edge while Centre wants a middle, so half the side is added.
        var boardBack = ui.Box(area, "Board", sprites.BoardBack, Color.white, Centre(540f, MainSceneBuilder.BoardTop + MainSceneBuilder.BoardBackSide / 2f, MainSceneBuilder.BoardBackSide, MainSceneBuilder.BoardBackSide));
        var layout = MainSceneBuilder.BoardGrid(ui, boardBack.transform, "BoardContent");
        var squares = new List<Block>();
        // Squares are made row by row, so an index gives its row by division and its column by
        // remainder. With 8 columns, index 19 would be row 2, column 3. The list must keep this
        // order, because the board's check list is looked up by the reverse sum.
        for (var i = 0; i < GameConfig.BoardRows * GameConfig.BoardColumns; i++)
        {
            var square = MainSceneBuilder.BuildSquare(ui, layout.transform, i, sprites);
            square.InitBlock(i / GameConfig.BoardColumns, i % GameConfig.BoardColumns, false);
            // The hit area follows the grid's cell size, so touch and picture agree; a square
            // without a collider is passed over.
            if (square.boxCollider2D is { } hitArea) hitArea.size = layout.cellSize;
            squares.Add(square);
        }
        generator.BoardContent = layout.transform;

        var tray = ui.Area(area, "Tray", Centre(540f, MainSceneBuilder.TrayCentreY, 1000f, 340f));
        ui.Flat(tray, "Shelf", Centre(500f, 170f, 1000f, 340f), BarLight);
        var slots = new Transform[MainSceneBuilder.SlotCentresX.Length];
        // SlotCentresX is in canvas units, but the slots are placed inside the tray, whose left
        // edge is at 540 - 500 = 40; hence the 40 taken off.
        for (var i = 0; i < slots.Length; i++)
            slots[i] = ui.Area(tray, $"Slot-{i}", Centre(MainSceneBuilder.SlotCentresX[i] - 40f, 170f, ShapeTemplates.TouchSide, ShapeTemplates.TouchSide));
        var spawner = tray.gameObject.AddComponent<TutorialSpawnBlock>();
        spawner.blockPlaces = slots;

        var guideLine = ui.LabelAt(area, "GuideText", UiText.Of("tutorial_start"), 50, GuideInk, Centre(540f, GuideY, 980f, 200f));
        // GuideText goes on the label's parent, and that object is the one handed to the
        // ShowGuideText step.
        var guide = guideLine.transform.parent!.gameObject.AddComponent<GuideText>();
        guide.guideText = guideLine;

        var board = playArea.gameObject.AddComponent<Board>();
        board.blockGrid = squares;
        board.screenToWorld = point => ScreenToWorld(camera, point);
        board.tutorialSpawnBlock = spawner;
        board.guideText = guide;
        board.lineBreaks = [new LineBreak { type = ThemeReferenceId.T110, audio = SoundName.Win }, new LineBreak { type = ThemeReferenceId.T112, audio = SoundName.Win }];
        // Turns each expected cell of step 1 into its square with row * columns + column, the
        // reverse of the split used when the squares were made.
        foreach (var (row, column) in Board.ExpectedCells(1)) board._tutorialCheckList.Add(squares[row * GameConfig.BoardColumns + column]);

        // What a step puts back goes under the cover again, so it is kept in a layer drawn before it.
        var controls = ui.Layer(area, "Controls");
        var skipHolder = ui.Area(controls, "SkipControl", Centre(540f, SkipY, 360f, 160f));
        ui.Button(skipHolder, "Skip", ButtonFace.Grey, UiText.Of("skip"), Centre(180f, 80f, 300f, 100f), board.FinishTutorial, fontSize: 44);

        var cover = ui.Backdrop(area, "TutorialCover", ui.Sprites.White, Dim);
        // The cover must come after the board, tray and controls to dim them, and before the
        // tutorial layer, card and hand, which are created next and so stay bright.
        cover.transform.SetAsLastSibling();
        cover.raycastTarget = true;
        cover.gameObject.SetActive(false);
        var layer = ui.Layer(area, "TutorialLayer");

        var popup = ClosingCard(area, ui);
        board.popupEffect = popup;
        board.parentContent = ui.Layer(area, "Congratulations");
        var hand = TutorialWidgets.Hand(area, ui);

        var controller = controllers.gameObject.AddComponent<TutorialController>();
        (controller.hand, controller.container, controller.coverHub) = (hand, layer, cover.gameObject);
        var steps = controllers.gameObject.AddComponent<TutorialSceneTutorial>();
        steps._tutorialSpawn = spawner;
        // Each step names an object, the parent that goes with it, and its action. The two return
        // steps name controls as the parent, since that layer lies behind the cover.
        steps.allEvents =
        [
            new(boardBack.gameObject, area, steps.ShowBoard),
            new(null, null, steps.ShowBlockContainer),
            new(guide.gameObject, area, steps.ShowGuideText),
            new(skipHolder.gameObject, controls, steps.ShowSkip),
            new(null, null, steps.ShowHandAndMove),
            new(null, null, steps.ShowHandAndMove),
            new(null, null, steps.ShowHandAndMove),
            new(popup.gameObject, area, steps.ShowGotItPopup),
            // The closing card stands alone over the dim: the board goes back under the cover.
            new(boardBack.gameObject, controls, steps.ReturnBoard),
            new(skipHolder.gameObject, controls, steps.ReturnSkip),
        ];
        controller.data.Add(new TutorialData { id = TutorialId.TUTORIAL_SCENE, tutorial = steps });
        // The id must match the one the steps were just filed under in controller.data, or the
        // starter would name a tutorial that has no entry.
        controllers.gameObject.AddComponent<TutorialStarter>().tutorial = TutorialId.TUTORIAL_SCENE;
        // Above the cover and the hand, so the player can stop at any step.
        TutorialPause.Build(area, ui);
    }

    /// <summary>The card that closes the tutorial: the theme's closing words and a button into the game.</summary>
    private static PopupEffect ClosingCard(Transform parent, UiKit ui)
    {
        var holder = ui.Area(parent, "GotItPopup", Centre(540f, 960f, 860f, 520f));
        var card = ui.Panel(holder, "Card", Centre(430f, 260f, 860f, 520f));
        var message = ui.LabelAt(card.transform, "Message", "", 46, CardInk, Centre(430f, 190f, 760f, 260f));
        // The click action is empty here; the button is handed to PopupEffect as btn.
        var gotIt = ui.Button(card.transform, "GotIt", ButtonFace.Green, UiText.Of("got_it"), Centre(430f, 420f, 420f, 120f), () => { });
        var popup = holder.gameObject.AddComponent<PopupEffect>();
        (popup.messageTxt, popup.btn, popup.duration, popup.openEaseFx) = (message, gotIt, 0.35f, Ease.OutBack);
        popup.scaleFx = holder.gameObject.AddComponent<ScaleOpenCloseEffect>();
        // Starts at zero scale and switched off, so nothing shows before the popup is opened.
        holder.localScale = Vector3.Zero;
        holder.gameObject.SetActive(false);
        return popup;
    }

    private static void RegisterCongratulation(EngineContext context, UiKit ui)
    {
        // A second build of the scene finds the name taken and keeps the first registration.
        if (context.Templates.Contains(PooledNames.ScoreCongrat)) return;
        context.Templates.Register(PooledNames.ScoreCongrat, root =>
        {
            var glow = root.AddComponent<Image>();
            (glow.sprite, glow.color, glow.raycastTarget) = (ui.Sprites.Get("fx_light"), CheerGlow, false);
            ((RectTransform)root.transform).sizeDelta = new Vector2(640f, 220f);
            ui.Label(root.transform, "Caption", "", 72, Gold);
        });
    }

    /// <summary>
    /// Maps a screen point to the board's plane: x and y come from the camera, and z is set to 0
    /// whatever depth the camera returns.
    /// </summary>
    private static Vector3 ScreenToWorld(Camera camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }
}
