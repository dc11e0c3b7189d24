/*
 * Assembles the play scene in code and connects its controllers. Build runs the steps in
 * dependency order: templates, camera and canvas, shared services, board and tray, then the
 * round's controllers, and last the bars, boosters and overlays that point at them. The service
 * and controller components share one "Controllers" object and find their partners through fields
 * set here, several of them in both directions. Layout is written in reference pixels from the
 * top-left corner, while the camera setup maps the canvas height to world units. Objects under the
 * same parent draw in creation order unless moved, so the order of steps also decides what covers
 * what.
 */
using BlockPuzzle.Game.Scenes.Templates;
using Orv.Analytic.RemoteConfig;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// The play scene: the board of the chosen level, the tray of three shapes, the reroll and
/// rotation boosters, the score, the best score and the coin balance, at 1080 x 1920 reference
/// pixels on a camera canvas ten world units high.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>
    /// Also the name the round-end banner passes to LoadScene to start the next round, so the scene
    /// has to be known under this same name.
    /// </summary>
    public const string Name = "MainScene";

    /// <summary>Half the height the camera shows, in world units: 1920 reference pixels make 10 units.</summary>
    public const float CameraHalfHeight = 5f;

    /// <summary>
    /// Booster prices in coins. BuildServices copies them into GameController's price fields, so a
    /// change here takes effect at the next build of the scene.
    /// </summary>
    public const int RerollPrice = 60;
    public const int RotatePrice = 90;

    /// <summary>
    /// Builds the whole scene once. The order matters: later steps use objects, delegates and lists
    /// that earlier ones filled, so move a step only after checking what it reads.
    /// </summary>
    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        // Read once and shared: the same object supplies the coin rewards in BuildServices and is
        // handed to GamePlay below.
        var remote = RemoteValues(context);
        var sprites = new PlaySprites(context);
        ShapeTemplates.RegisterAll(context, sprites);
        EffectTemplates.RegisterAll(context, sprites);
        ScoreLabelTemplate.Register(ui, context);

        var camera = BuildCamera(context);
        var root = BuildCanvas(ui, camera);
        // One object carries the services and the round's controllers, so they live and die
        // together.
        var controllers = ui.Node(root, "Controllers").transform;
        BuildServices(ui, controllers, sprites, remote);
        ScreenLook.FollowBackground(ui.Backdrop(root, ScreenLook.BackgroundName, sprites.Background, Color.white));

        var playArea = ui.Box(root, "GamePlay", null, Color.clear, Corner(0f, 0f, Width, Height));
        playArea.rectTransform.Stretch();
        // The area is fully transparent but still has to receive presses, and pictures without
        // this flag are passed over. Stretching it first lets it cover the whole canvas when the
        // screen is wider than the reference.
        playArea.raycastTarget = true;
        var (squares, boardLayout) = BuildBoard(ui, playArea.transform, sprites);
        // BuildTray fills this list with one mark per slot, in slot order, and the rotator
        // receives that same list.
        var rotateIcons = new List<GameObject?>();
        var slots = BuildTray(ui, playArea.transform, sprites, rotateIcons);

        var gamePlay = playArea.gameObject.AddComponent<GamePlay>();
        gamePlay.remoteConfig = remote;
        // Captures this scene's camera, so GamePlay needs no reference to it. The score controller
        // copies the delegate further down, so it has to be set before that.
        gamePlay.screenToWorld = screen => ScreenToWorld(camera, screen);

        var generator = controllers.gameObject.AddComponent<GameBoardGenerator>();
        generator.blocks = squares;
        generator.gridLayout = boardLayout;
        // The link goes both ways: the generator knows the round and the round knows its
        // generator. The spawner below is tied in the same manner, and replacing either side means
        // updating both fields.
        generator.gamePlay = gamePlay;
        // A missing text resource gives null here rather than an exception, so the generator has
        // to be ready for a null level text.
        generator.loadText = path => context.Resources.Load<TextAsset>(path)?.text;
        gamePlay._boardGenerator = generator;

        var spawner = controllers.gameObject.AddComponent<BlockShapeSpawner>();
        spawner.shapeContainers = slots;
        spawner.gamePlay = gamePlay;
        gamePlay._blockShapeSpawner = spawner;

        var rotator = controllers.gameObject.AddComponent<RotateShapeController>();
        rotator.rotateObject = rotateIcons;
        // ToList gives the rotator a list of its own, so changes to it do not touch the catalogue.
        rotator.nonRotShapeID = ShapeCatalogue.NonRotatingShapeIds.ToList();

        var score = controllers.gameObject.AddComponent<ScoreController>();
        score.screenToWorld = gamePlay.screenToWorld;
        // A month's new best goes to the boards when the player is signed in.
        score.submitBestScore = best => Login.LoginController.Instance.UpdateBestScore(best, null);
        gamePlay.scoreKeeper = score;
        // Created after the play area, so the floating score labels draw over the board and the
        // tray.
        var labels = ui.Node(root, "ScoreLabels");
        ((RectTransform)labels.transform).Stretch();
        score.scoreContainer = labels.transform;

        BuildTopBar(ui, root, sprites, score);
        var (reroll, rotate) = BuildBoosters(ui, root, sprites, spawner, rotator);
        // Set only now because the two need each other: the button is built with the rotator's
        // click handler, so the rotator has to come first and receive the button afterwards.
        rotator.rotateButton = rotate;
        // The tray asks for the reroll button's on or off look after each check of its shapes.
        var look = reroll.gameObject.AddComponent<UIButton>();
        (look.btnRandomOn, look.btnRandomOff) = (sprites.Reroll, sprites.RerollOff);
        BuildNewBestPopup(ui, root, sprites, score);
        // The rewarded-advert offer for a booster the player cannot pay for sits above the round.
        WatchAdScreenTemplate.Place(ui, root, spawner, rotator);
        // Climbs from the first square through its grid to the board's back picture, and from the
        // first slot to the holder shared by the slots. Adding or removing a level in either
        // hierarchy would hand the tutorial the wrong object.
        Tutorials.RoundTutorialBuilder.Place(ui, camera, controllers, squares[0].transform.parent!.parent!.gameObject, slots[0].parent!, rotate.gameObject);
    }

    /// <summary>
    /// The camera stands 100 units in front of the origin, matching the canvas's plane distance, so
    /// the canvas lies at z = 0. With 5 units of half height, 1920 pixels span 10 units, or 192
    /// pixels per unit; an 82-pixel cell is about 0.43 units wide.
    /// </summary>
    internal static Camera BuildCamera(EngineContext context)
    {
        var go = new GameObject(context, "Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -100f);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = CameraHalfHeight;
        camera.backgroundColor = Backstage;
        return camera;
    }

    internal static Transform BuildCanvas(UiKit ui, Camera camera)
    {
        var go = new GameObject(ui.Context, "Canvas", ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        // Screen-space camera mode draws through this camera, so pictures get real world positions
        // that can be compared with converted pointer positions.
        canvas.worldCamera = camera;
        canvas.planeDistance = 100f;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        // Height decides the scale, so the board and the drag limits keep their world size.
        scaler.matchWidthOrHeight = 1f;
        return go.transform;
    }

    // The remote round values of the analytics service once it runs, else their defaults.
    private static GameAnalyticRemoteConfig RemoteValues(EngineContext context) =>
        context.Instances.Get<Orv.Analytic.GameAnalyticController>() is { } analytics && EngineObject.IsAlive(analytics)
            ? analytics.Remote() ?? new GameAnalyticRemoteConfig()
            : new GameAnalyticRemoteConfig();

    /// <summary>
    /// Adds the components the round relies on and gives them their values. Build calls this before
    /// creating the board and controllers, so the services are already in place when those are
    /// made.
    /// </summary>
    private static void BuildServices(UiKit ui, Transform parent, PlaySprites sprites, GameAnalyticRemoteConfig remote)
    {
        var services = parent.gameObject;
        var prices = services.AddComponent<GameController>();
        prices.randomButtonPrice = RerollPrice;
        prices.rotateButtonPrice = RotatePrice;
        // The rewards come from the remote values, unlike the booster prices above, which are
        // constants of this class.
        prices.coinPerOldLevel = remote._oldLvlCoin;
        prices.coinPerNewLevel = remote._newLvlCoin;

        var squares = services.AddComponent<BlockSpriteManager>();
        squares.emptySprite = sprites.Empty;
        squares.woodSprite = sprites.Wood;
        squares.crystalSprite = sprites.Crystal;

        var palette = services.AddComponent<BlockColorControl>();
        palette.blockColor = sprites.BlockColors;
        palette.brown = sprites.Wood;

        // The kinds' copies are geometry for the rotation booster's fit test: kept at zero scale, never seen or hit.
        var kinds = ui.Node(parent, "ShapeTypes");
        kinds.transform.localScale = Vector3.Zero;
        kinds.AddComponent<ShapeTypePreference>().LoadCatalogue();
        services.AddComponent<SpawningPrefab>();
        services.AddComponent<CoinManager>();
        services.AddComponent<GameProgressManager>();
    }

    /// <summary>
    /// Turns a screen point into a point on the canvas plane. The depth passed in does not matter
    /// for x and y under an orthographic camera, and z is forced to 0 to match the board's plane.
    /// </summary>
    private static Vector3 ScreenToWorld(Camera camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }

    /// <summary>
    /// Board measures in reference pixels. Ten cells and nine gaps make 10 x 82 + 9 x 2 = 838, so
    /// the 884-pixel back leaves a rim of 23 on each side. The board runs from 370 down to 1254,
    /// above the tray's shelf, which starts at 1440 - 170 = 1270.
    /// </summary>
    public const float CellSide = 82f;
    public const float CellSpacing = 2f;
    public const float BoardTop = 370f;
    public const float BoardBackSide = 884f;
    public const float TrayCentreY = 1440f;
    /// <summary>
    /// One entry per tray slot: the array's length decides how many slots and rotation marks are
    /// built. The centres are 340 apart around the screen's middle at 540.
    /// </summary>
    public static readonly float[] SlotCentresX = [200f, 540f, 880f];

    /// <summary>
    /// Returns the squares in reading order, row by row, together with the layout that positions
    /// them. The generator needs both, and the list order has to match the grid's child order.
    /// </summary>
    private static (List<Block> Squares, GridLayoutGroup Layout) BuildBoard(UiKit ui, Transform playArea, PlaySprites sprites)
    {
        var back = ui.Box(playArea, "Board", sprites.BoardBack, Color.white, Corner((1080f - BoardBackSide) / 2f, BoardTop, BoardBackSide, BoardBackSide));
        var layout = BoardGrid(ui, back.transform, "BoardContent");
        var grid = layout.gameObject;

        var squares = new List<Block>(GamePlay.BoardRows * GamePlay.BoardColumns);
        for (var i = 0; i < GamePlay.BoardRows * GamePlay.BoardColumns; i++)
            squares.Add(BuildSquare(ui, grid.transform, i, sprites));
        return (squares, layout);
    }

    /// <summary>Side of the 10 x 10 grid of cells with their spacing.</summary>
    public const float GridSide = GamePlay.BoardColumns * CellSide + (GamePlay.BoardColumns - 1) * CellSpacing;

    /// <summary>A grid of the board's cells, rows of ten, centred in its parent.</summary>
    internal static GridLayoutGroup BoardGrid(UiKit ui, Transform parent, string name)
    {
        var grid = ui.Node(parent, name);
        ((RectTransform)grid.transform).Place(new Vector2(0.5f, 0.5f), new Vector2(GridSide, GridSide), Vector2.Zero);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(CellSide, CellSide);
        layout.spacing = new Vector2(CellSpacing, CellSpacing);
        // A fixed column count makes the layout wrap after each ten children, so child index and
        // board position stay in step whatever the parent's size.
        layout.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        layout.constraintCount = GamePlay.BoardColumns;
        return layout;
    }

    /// <summary>
    /// Builds one cell and its stacked pictures. The index counts row by row: with ten columns, 37
    /// gives row 37 / 10 = 3 and column 37 % 10 = 7, named "Block-3-7".
    /// </summary>
    internal static Block BuildSquare(UiKit ui, Transform grid, int index, PlaySprites sprites)
    {
        var go = ui.Node(grid, $"Block-{index / GamePlay.BoardColumns}-{index % GamePlay.BoardColumns}");
        var square = go.AddComponent<Block>();
        // Sized to the layout's cell when the round builds its board.
        square.boxCollider2D = go.AddComponent<BoxCollider2D>();
        square.blockImage = ui.Picture(go.transform, "Image", sprites.Empty, Color.white);
        square.blockImage.rectTransform.Stretch();
        square.filterImage = ui.Picture(go.transform, "Filter", sprites.LineGlow, LineGlow);
        square.filterImage.rectTransform.Stretch(-4, -4, -4, -4);
        // The glow is switched off as an object, while the two hint pictures below stay active and
        // are hidden by a clear colour. Code that shows them has to use the matching switch.
        square.filterImage.gameObject.SetActive(false);
        square.hintImage = ui.Picture(go.transform, "Hint", sprites.Hint, Color.clear);
        square.hintImage.rectTransform.Stretch();
        square.hintFlowImage = ui.Picture(go.transform, "HintFlow", sprites.HintFlow, Color.clear);
        square.hintFlowImage.rectTransform.Stretch();
        square.hintBlock = sprites.Hint;
        square.hintFlowBlock = sprites.HintFlow;
        square.targetSprite = sprites.Crystal;
        return square;
    }

    /// <summary>
    /// Returns the slot transforms from left to right and appends the matching rotation marks to
    /// the caller's list, so index i means the same slot in both.
    /// </summary>
    private static Transform[] BuildTray(UiKit ui, Transform playArea, PlaySprites sprites, List<GameObject?> rotateIcons)
    {
        var slots = new Transform[SlotCentresX.Length];
        var shelf = ui.Box(playArea, "Tray", sprites.Panel, BarLight, Corner(40f, TrayCentreY - 170f, 1000f, 340f));
        // The slots share a holder, which a tutorial lifts above its cover as one.
        var holder = ui.Layer(playArea, "Slots");
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = ui.Node(holder, $"Slot-{i}");
            ((RectTransform)slot.transform).Place(new Vector2(0f, 1f), new Vector2(ShapeTemplates.TouchSide, ShapeTemplates.TouchSide),
                new Vector2(SlotCentresX[i], -TrayCentreY));
            slots[i] = slot.transform;
        }
        // Drawn over the slots, so they are siblings and a slot's only child stays its shape.
        for (var i = 0; i < slots.Length; i++)
        {
            // The mark sits 110 right of and 120 above its slot's centre: for slot 0 that is x =
            // 310 and 1320 pixels from the top.
            var mark = ui.BoxOn(playArea, $"RotateMark-{i}", sprites.RotateIcon, Gold, new Vector2(0f, 1f),
                new Vector2(SlotCentresX[i] + 110f, -(TrayCentreY - 120f)), new Vector2(64f, 64f));
            mark.gameObject.SetActive(false);
            rotateIcons.Add(mark.gameObject);
        }
        // Moves the shelf behind its siblings in the play area, the board included, so it can
        // never cover a shape or a mark.
        shelf.transform.SetAsFirstSibling();
        return slots;
    }

    /// <summary>
    /// Centre line of both boosters, measured down from the top; with a 170-pixel face each spans
    /// 1605 to 1775.
    /// </summary>
    private const float BoosterY = 1690f;

    private static void BuildTopBar(UiKit ui, Transform root, PlaySprites sprites, ScoreController score)
    {
        var bar = ui.Box(root, "TopBar", sprites.Panel, BarLight, Corner(30f, 40f, 1020f, 150f));

        var best = ui.Box(bar.transform, "BestScore", null, Color.clear, Corner(20f, 25f, 300f, 100f));
        ui.Box(best.transform, "Crown", sprites.Crown, Color.white, Corner(0f, 10f, 80f, 80f));
        var bestHolder = ui.Box(best.transform, "BestText", null, Color.clear, Corner(95f, 0f, 205f, 100f));
        score.highScore = ui.Label(bestHolder.transform, "Text", "0", 54, Gold, TextAnchor.MiddleLeft);

        var title = ui.Box(bar.transform, "LevelTitle", null, Color.clear, Corner(320f, 10f, 380f, 130f));
        var level = ui.Box(title.transform, "Level", null, Color.clear, Corner(0f, 5f, 380f, 75f));
        // The level id is passed as a function, so it is read when the text is produced rather
        // than fixed when this line runs.
        ui.Label(level.transform, "Text", UiText.Format("level_number", () => [PlayContext.LevelId]), 56, Ink);
        var mode = ui.Box(title.transform, "Mode", null, Color.clear, Corner(0f, 78f, 380f, 48f));
        ui.Label(mode.transform, "Text", UiText.Of(DifficultyTags.Of(PlayContext.Difficulty)), CaptionSize, Soft);

        // Centre takes the middle point: 865 - 135 = 730 on the left and 1000 on the right, inside
        // the 1020-pixel bar.
        var coinText = ui.CoinPill(bar.transform, "CoinBar", Centre(865f, 75f, 270f, 80f), 48);
        // CoinPill returns the label, so the object that carries the coin components is reached
        // through its parent.
        var coinHolder = coinText.transform.parent!.gameObject;
        coinHolder.AddComponent<CoinBar>().text = coinText;
        coinHolder.AddComponent<CoinAnimation>().coinTexts = [coinText.gameObject];

        var scoreHolder = ui.Box(root, "Score", null, Color.clear, Corner(240f, 205f, 600f, 140f));
        score.txtScore = ui.Label(scoreHolder.transform, "Text", "0", 110, Ink, TextAnchor.MiddleCenter);
    }

    // Shown over the board the first time a round passes the best score: a crown and the new best.
    private static void BuildNewBestPopup(UiKit ui, Transform root, PlaySprites sprites, ScoreController score)
    {
        var popup = ui.BoxOn(root, "NewBestScore", sprites.PanelRaised, NewBestPanel, new Vector2(0.5f, 0.5f),
            new Vector2(0f, -420f), new Vector2(640f, 300f));
        ui.BoxOn(popup.transform, "Crown", sprites.Crown, Color.white, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(110f, 110f));
        var title = ui.Box(popup.transform, "Title", null, Color.clear, Corner(20f, 120f, 600f, 70f));
        ui.Label(title.transform, "Text", UiText.Of("new_best"), 52, Gold);
        var value = ui.Box(popup.transform, "Best", null, Color.clear, Corner(20f, 190f, 600f, 90f));
        score.congraBestScore = ui.Label(value.transform, "Text", "0", 72, Ink, TextAnchor.MiddleCenter);
        score.newBestScore = popup.gameObject;
        score.bestScoreSprite = sprites.PanelRaised;
        // Starts both inactive and at zero scale, so whoever shows it through the score
        // controller's field has to undo both.
        popup.transform.localScale = Vector3.Zero;
        popup.gameObject.SetActive(false);
    }

    /// <summary>
    /// Builds both buttons and their price tags, and leaves the rotator holding its coin effect.
    /// Within each booster the price tag has to come before SpentCoin, which searches the finished
    /// bar for its coin.
    /// </summary>
    private static (Button reroll, Button rotate) BuildBoosters(UiKit ui, Transform root, PlaySprites sprites, BlockShapeSpawner spawner, RotateShapeController rotator)
    {
        var rerollFace = ui.BoxOn(root, "RerollButton", sprites.Reroll, Color.white, new Vector2(0f, 1f), new Vector2(390f, -BoosterY), new Vector2(170f, 170f));
        var reroll = ui.Clickable(rerollFace, spawner.OnRerollButtonCLick);
        var rerollPrice = reroll.gameObject.AddComponent<RandomButton>();
        (rerollPrice.priceText, rerollPrice.priceBar, rerollPrice.adsIcon) = PriceTag(ui, rerollFace.transform, sprites);
        // A second listener beside the reroll action itself: the click both asks for new shapes
        // and starts the coin effect.
        reroll.onClick.AddLayoutListener(SpentCoin(rerollPrice.priceBar).CoinAnimation);

        var rotateFace = ui.BoxOn(root, "RotateButton", sprites.Rotate, Color.white, new Vector2(0f, 1f), new Vector2(690f, -BoosterY), new Vector2(170f, 170f));
        var rotate = ui.Clickable(rotateFace, rotator.ClickRotateButton);
        var rotatePrice = rotate.gameObject.AddComponent<RotateButton>();
        (rotatePrice.priceText, rotatePrice.priceBar, rotatePrice.adsIcon) = PriceTag(ui, rotateFace.transform, sprites);
        // The rotator and the click listener below share this one effect object, so the coin on
        // the price bar carries a single component.
        rotator.coinReductObject = SpentCoin(rotatePrice.priceBar);
        rotate.onClick.AddLayoutListener(rotator.coinReductObject.CoinAnimation);
        return (reroll, rotate);
    }

    // A coin floats up from the price only while the price shows, that is while the balance covers it.
    private static CoinReductObject SpentCoin(GameObject priceBar) =>
        priceBar.transform.Find("Coin")!.gameObject.AddComponent<CoinReductObject>();

    // Under a booster: the price with a coin while the balance covers it, else the watch-an-ad mark.
    private static (Text price, GameObject bar, GameObject ad) PriceTag(UiKit ui, Transform button, PlaySprites sprites)
    {
        var bar = ui.BoxOn(button, "PriceBar", sprites.Panel, PriceBar, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(150f, 56f));
        // SpentCoin looks this child up by the name "Coin" and does not handle a miss, so renaming
        // it makes the scene build fail.
        ui.Box(bar.transform, "Coin", sprites.Coin, Color.white, Corner(8f, 6f, 44f, 44f));
        var holder = ui.Box(bar.transform, "Price", null, Color.clear, Corner(56f, 0f, 86f, 56f));
        var price = ui.Label(holder.transform, "Text", "0", 36, Ink, TextAnchor.MiddleCenter);
        // Shares its spot with the price bar, so the two are alternatives: the booster's component
        // receives both and must show one at a time.
        var ad = ui.BoxOn(button, "AdsIcon", sprites.VideoAd, Color.white, new Vector2(0.5f, 0f), new Vector2(0f, -10f), new Vector2(64f, 64f));
        return (price, bar.gameObject, ad.gameObject);
    }
}
