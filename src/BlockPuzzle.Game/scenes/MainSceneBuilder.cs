using BlockPuzzle.Game.Scenes.Templates;
using Orv.Analytic.RemoteConfig;
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// The play scene: the board of the chosen level, the tray of three shapes, the reroll and
/// rotation boosters, the score, the best score and the coin balance, at 1080 x 1920 reference
/// pixels on a camera canvas ten world units high.
/// </summary>
public static partial class MainSceneBuilder
{
    public const string Name = "MainScene";

    /// <summary>Half the height the camera shows, in world units: 1920 reference pixels make 10 units.</summary>
    public const float CameraHalfHeight = 5f;

    public const int RerollPrice = 60;
    public const int RotatePrice = 90;

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var remote = RemoteValues(context);
        var sprites = new PlaySprites(context);
        ShapeTemplates.RegisterAll(context, sprites);
        EffectTemplates.RegisterAll(context, sprites);
        ScoreLabelTemplate.Register(context);

        var camera = BuildCamera();
        var root = BuildCanvas(camera);
        var controllers = Node(root, "Controllers").transform;
        BuildServices(controllers, sprites, remote);
        PictureAt(root, "Background", sprites.Background, Color.white, 0f, 0f, 1080f, 1920f).rectTransform.Stretch();

        var playArea = PictureAt(root, "GamePlay", null, Color.clear, 0f, 0f, 1080f, 1920f);
        playArea.rectTransform.Stretch();
        playArea.raycastTarget = true;
        var (squares, boardLayout) = BuildBoard(playArea.transform, sprites);
        var rotateIcons = new List<GameObject?>();
        var slots = BuildTray(playArea.transform, sprites, rotateIcons);

        var gamePlay = playArea.gameObject.AddComponent<GamePlay>();
        gamePlay.remoteConfig = remote;
        gamePlay.screenToWorld = screen => ScreenToWorld(camera, screen);

        var generator = controllers.gameObject.AddComponent<GameBoardGenerator>();
        generator.blocks = squares;
        generator.gridLayout = boardLayout;
        generator.gamePlay = gamePlay;
        generator.loadText = path => context.Resources.Load<TextAsset>(path)?.text;
        gamePlay._boardGenerator = generator;

        var spawner = controllers.gameObject.AddComponent<BlockShapeSpawner>();
        spawner.shapeContainers = slots;
        spawner.gamePlay = gamePlay;
        gamePlay._blockShapeSpawner = spawner;

        var rotator = controllers.gameObject.AddComponent<RotateShapeController>();
        rotator.rotateObject = rotateIcons;
        rotator.nonRotShapeID = ShapeCatalogue.NonRotatingShapeIds.ToList();

        var score = controllers.gameObject.AddComponent<ScoreController>();
        score.screenToWorld = gamePlay.screenToWorld;
        gamePlay.scoreKeeper = score;
        var labels = Node(root, "ScoreLabels");
        ((RectTransform)labels.transform).Stretch();
        score.scoreContainer = labels.transform;

        BuildTopBar(root, sprites, score);
        var (reroll, rotate) = BuildBoosters(root, sprites, spawner, rotator);
        rotator.rotateButton = rotate;
        // The tray asks for the reroll button's on or off look after each check of its shapes.
        var look = reroll.gameObject.AddComponent<UIButton>();
        (look.btnRandomOn, look.btnRandomOff) = (sprites.Reroll, sprites.RerollOff);
        BuildNewBestPopup(root, sprites, score);
        // The rewarded-advert offer for a booster the player cannot pay for sits above the round.
        WatchAdScreenTemplate.Place(root, spawner, rotator);
        ScreenLook.Apply(root, ScreenLabelTags.RoundScene);
    }

    internal static Camera BuildCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(0f, 0f, -100f);
        var camera = go.AddComponent<Camera>();
        camera.orthographicSize = CameraHalfHeight;
        camera.backgroundColor = Color.FromBytes(18, 22, 52);
        return camera;
    }

    internal static Transform BuildCanvas(Camera camera)
    {
        var go = new GameObject("Canvas", ui: true);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = 100f;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        // Height decides the scale, so the board and the drag limits keep their world size.
        scaler.matchWidthOrHeight = 1f;
        return go.transform;
    }

    // The remote round values of the analytics service once it runs, else their defaults.
    private static GameAnalyticRemoteConfig RemoteValues(EngineContext context) =>
        context.Instances.Get<Orv.Analytic.GameAnalyticController>() is { } analytics && EngineObject.IsAlive(analytics)
            ? analytics.Remote() ?? new GameAnalyticRemoteConfig()
            : new GameAnalyticRemoteConfig();

    private static void BuildServices(Transform parent, PlaySprites sprites, GameAnalyticRemoteConfig remote)
    {
        var services = parent.gameObject;
        var prices = services.AddComponent<GameController>();
        prices.randomButtonPrice = RerollPrice;
        prices.rotateButtonPrice = RotatePrice;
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
        var kinds = Node(parent, "ShapeTypes");
        kinds.transform.localScale = Vector3.Zero;
        kinds.AddComponent<ShapeTypePreference>().LoadCatalogue();
        services.AddComponent<SpawningPrefab>();
        services.AddComponent<CoinManager>();
        services.AddComponent<GameProgressManager>();
    }

    private static Vector3 ScreenToWorld(Camera camera, Vector2 screen)
    {
        var world = camera.ScreenToWorldPoint(new Vector3(screen, 0f));
        return new Vector3(world.X, world.Y, 0f);
    }
}
