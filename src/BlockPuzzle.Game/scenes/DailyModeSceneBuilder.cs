using BlockPuzzle.Game.Scenes.Screens;
using Project.Game;
using static BlockPuzzle.Game.Scenes.MainSceneWidgets;

namespace BlockPuzzle.Game.Scenes;

/// <summary>
/// The daily screen at 1080 x 1920 reference pixels: the title ribbon, the month card with its
/// calendar, the time left in the month and the play button.
/// </summary>
public static partial class DailyModeSceneBuilder
{
    public const string Name = "DailyMode";
    public const string MenuSceneName = "Main Menu";

    private static readonly Color CardInk = Color.FromBytes(46, 52, 98);
    private static readonly Color CardMuted = Color.FromBytes(132, 138, 186);
    private static readonly Color Night = new(0.05f, 0.06f, 0.2f, 0.45f);
    private static readonly Color ShadowTint = new(0f, 0f, 0f, 0.3f);

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var sprites = new DailySprites(context);
        var root = BuildCanvas();
        PictureAt(root, "Background", sprites.Background, Color.white, 0f, 0f, 1080f, 1920f).rectTransform.Stretch();

        var screen = Node(root, "DailyMode");
        ((RectTransform)screen.transform).Stretch();
        var daily = screen.AddComponent<DailyMode>();

        BuildTitle(screen.transform, sprites);
        BuildHomeButton(screen.transform, sprites, context);
        var calendar = BuildCalendarCard(screen.transform, sprites, daily);
        BuildTimeLeft(screen.transform, sprites);
        BuildPlayButton(screen.transform, sprites, daily);
        calendar.transform.SetAsLastSibling();
        ScreenLook.Apply(root, ScreenLabelTags.Daily);
    }

    private static Transform BuildCanvas()
    {
        var go = new GameObject("Canvas", ui: true);
        go.AddComponent<Canvas>();
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.referenceResolution = new Vector2(1080, 1920);
        scaler.matchWidthOrHeight = 0.5f;
        return go.transform;
    }

    private static void BuildTitle(Transform parent, DailySprites sprites)
    {
        var ribbon = PictureAt(parent, "Title", sprites.Ribbon, Color.white, 110f, 150f, 860f, 210f);
        var title = Label(ribbon.transform, "Label", "Daily Challenge", 70, Color.white, TextAnchor.MiddleCenter);
        title.rectTransform.Stretch(140f, 70f, 140f, 40f);
        Outlined(title, new Color(0.55f, 0.05f, 0.15f, 0.6f));
        var badge = PictureAt(parent, "Badge", sprites.CircleOrange, Color.white, 470f, 60f, 140f, 140f);
        PictureCentred(badge.transform, "Icon", sprites.IconCalendar, Color.white, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(84f, 84f));
    }

    private static void BuildHomeButton(Transform parent, DailySprites sprites, EngineContext context)
    {
        var face = PictureAt(parent, "Home", sprites.CircleBlue, Color.white, 40f, 40f, 130f, 130f);
        PictureCentred(face.transform, "Icon", sprites.IconHome, Color.white, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(76f, 76f));
        // Without the menu in the build (the screen opened on its own) there is nowhere to go home to.
        face.gameObject.SetActive(context.Scenes.IndexOf(MenuSceneName) >= 0);
        void Home()
        {
            AudioController.Play(SoundName.ClickButton);
            GlobalCanvasManager.Instance.TurnOnFade(() => context.Scenes.LoadScene(MenuSceneName));
        }
        ButtonOn(face, Home);
        // Escape goes home like the button, as it goes back on the other screens.
        if (face.gameObject.activeSelf) parent.gameObject.AddComponent<BackKey>().onBack = Home;
    }

    private static void BuildTimeLeft(Transform parent, DailySprites sprites)
    {
        var pill = PictureAt(parent, "TimeLeft", sprites.Panel, Night, 190f, 1450f, 700f, 150f);
        PictureAt(pill.transform, "Icon", sprites.IconCalendar, Color.FromBytes(255, 214, 92), 40f, 35f, 80f, 80f);
        var caption = Label(pill.transform, "Label", "Month ends in", 34, Color.FromBytes(200, 212, 255), TextAnchor.UpperCenter);
        caption.rectTransform.Stretch(100f, 0f, 20f, 18f);
        var time = Label(pill.transform, "Time", "", 56, Color.white, TextAnchor.LowerCenter);
        time.rectTransform.Stretch(100f, 16f, 20f, 0f);
        var remaining = pill.gameObject.AddComponent<RemainingTime>();
        remaining.RemainDateTimeText = time;
    }

    private static void BuildPlayButton(Transform parent, DailySprites sprites, DailyMode daily)
    {
        PictureAt(parent, "PlayShadow", sprites.Shadow, ShadowTint, 250f, 1680f, 580f, 190f);
        var face = PictureAt(parent, "Play", sprites.ButtonPrimary, Color.white, 260f, 1640f, 560f, 180f);
        PictureAt(face.transform, "Icon", sprites.IconPlay, Color.white, 120f, 42f, 90f, 90f);
        var label = Label(face.transform, "Label", "PLAY", 76, Color.white, TextAnchor.MiddleCenter);
        label.rectTransform.Stretch(80f, 10f, 0f, 0f);
        Outlined(label, new Color(0.05f, 0.35f, 0.1f, 0.5f));
        daily.playButton = ButtonOn(face, daily.OnPlayPressed);
    }

    private static void Outlined(Text label, Color color)
    {
        var shadow = label.gameObject.AddComponent<Shadow>();
        shadow.effectColor = color;
        shadow.effectDistance = new Vector2(0f, -4f);
    }
}
