using BlockPuzzle.Engine.Platform;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>Level mode: the panel of six difficulties and, slid in beside it, the level map of the chosen one.</summary>
public static partial class LevelModeBuilder
{
    public const string Name = "LevelMode";

    private static readonly Color[] ModeTints =
    [
        Color.FromBytes(72, 200, 120), Color.FromBytes(70, 150, 255), Color.FromBytes(255, 176, 59),
        Color.FromBytes(168, 104, 255), Color.FromBytes(255, 110, 90), Color.FromBytes(70, 60, 110),
    ];

    public static void Build(Scene scene)
    {
        var context = EngineContext.Current;
        var sprites = new UiSprites(context);
        var root = Canvas("LevelModeCanvas", 0);
        Backdrop(root, "Background", sprites.Background, Color.white);
        var exits = root.gameObject.AddComponent<LevelScene>();

        var modePanel = Panel(root, "ModePanel");
        var buttons = BuildModeButtons(modePanel, sprites);
        var panel = modePanel.gameObject.AddComponent<LevelModePanel>();
        panel.buttons = buttons;

        var mapPanel = Panel(root, "LevelMapPanel");
        var (map, cheat) = BuildLevelMap(mapPanel, sprites);

        var animation = root.gameObject.AddComponent<AnimationLevelMap>();
        animation.levelMode = modePanel;
        animation.levelMap = mapPanel;
        var modeRibbon = Box(root, "ModeName", sprites.TintableRibbon, Color.FromBytes(255, 128, 92), 540f, 150f, 760f, 170f);
        FadesWith(modeRibbon, LabelAt(modeRibbon.transform, "Text", "Choose a difficulty", 58, Ink, 380f, 76f, 680f, 110f));
        var mapRibbon = Box(root, "LevelMapName", sprites.TintableRibbon, Color.white, 540f, 150f, 760f, 170f);
        var title = LabelAt(mapRibbon.transform, "Text", "Easy", 64, Ink, 380f, 76f, 680f, 110f);
        FadesWith(mapRibbon, title);
        var modeTitle = mapRibbon.gameObject.AddComponent<ModeTitle>();
        (modeTitle.text, modeTitle.image, modeTitle.tints) = (title, mapRibbon, ModeTints);
        animation.modeTitle = modeTitle;
        animation.imgModeName = modeRibbon;
        animation.imgLevelMapName = mapRibbon;
        var back = sprites.Sliced("circle_button_blue");
        animation.btnBackMenuScene = RoundButton(root, "BackToMenu", sprites, back, sprites.Icon("home"), 90f, 150f, 120f, exits.BackToMainMenu).gameObject;
        animation.btnBackModeScene = RoundButton(root, "BackToModes", sprites, back, sprites.Icon("back"), 90f, 150f, 120f, animation.AnimationMoveToModeScene).gameObject;
        animation.btnCheatUnlockLevelMap = RoundButton(root, "UnlockLevels", sprites, sprites.Sliced("circle_button_purple"), sprites.Icon("unlock"), 990f, 150f, 120f, map.ClickCheatButton).gameObject;
        animation.debugLogEnabled = System.Diagnostics.Debugger.IsAttached;
        foreach (var button in new[] { animation.btnBackMenuScene, animation.btnBackModeScene, animation.btnCheatUnlockLevelMap }) ShadowFollows(button);
        _ = cheat;

        ScreenLook.Apply(root, ScreenLabelTags.LevelMode);
        root.gameObject.AddComponent<BackKey>().onBack = () =>
        {
            if (animation.OnLevelMap) animation.AnimationMoveToModeScene();
            else exits.BackToMainMenu();
        };
    }

    private static RectTransform Panel(Transform root, string name)
    {
        var rect = (RectTransform)Node(root, name).transform;
        rect.Place(new Vector2(0.5f, 0.5f), new Vector2(1080f, 1920f), Vector2.Zero);
        return rect;
    }

    private static ModeButton[] BuildModeButtons(Transform panel, UiSprites sprites)
    {
        var buttons = new ModeButton[ModeTitle.Names.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            float cx = i % 2 == 0 ? 300f : 780f, cy = 520f + i / 2 * 400f;
            SoftShadow(panel, sprites, cx, cy, 420f, 340f);
            var card = Box(panel, ModeTitle.Names[i], sprites.Panel, ModeTints[i], cx, cy, 420f, 340f);
            card.raycastTarget = true;
            var control = card.gameObject.AddComponent<Button>();
            control.targetGraphic = card;
            LabelAt(card.transform, "Name", ModeTitle.Names[i], 60, Ink, 210f, 120f, 400f, 90f);
            var progress = LabelAt(card.transform, "Progress", "Finished", 44, Ink, 210f, 230f, 400f, 70f);
            var lockIcon = Box(card.transform, "Lock", sprites.Icon("lock"), new Color(1f, 1f, 1f, 0.9f), 210f, 230f, 90f, 90f);
            var mode = card.gameObject.AddComponent<ModeButton>();
            (mode.index, mode.button, mode.image, mode.text) = (i, control, card, progress);
            // The cards carry no words, so both languages show the same pictures.
            mode.unlockedSpriteData = BothLanguages(sprites.Panel);
            mode.lockedSpriteData = BothLanguages(sprites.Grey);
            LockIconFollows(lockIcon, progress);
            buttons[i] = mode;
        }
        return buttons;
    }

    private static SpriteLocalizationData BothLanguages(Sprite? sprite) => new()
    {
        spriteCollection =
        [
            new LocalizationSprite { language = SystemLanguage.English, sprite = sprite },
            new LocalizationSprite { language = SystemLanguage.Russian, sprite = sprite },
        ],
    };

    // A ribbon's title is as transparent as the ribbon, so the two titles never show over each other.
    private static void FadesWith(Image ribbon, Text title)
    {
        var follower = title.gameObject.AddComponent<AlphaFollower>();
        (follower.source, follower.follower) = (ribbon, title);
    }

    // A button hidden by the slide takes its shadow with it.
    private static void ShadowFollows(GameObject button)
    {
        if (button.transform.parent?.Find(button.name + " Shadow") is { } shadow)
        {
            var follower = button.AddComponent<ShownWith>();
            (follower.partner, follower.together) = (shadow.gameObject, true);
        }
    }

    // The padlock shows exactly while the progress label is hidden, that is while the difficulty is locked.
    private static void LockIconFollows(Image lockIcon, Text progress) =>
        progress.gameObject.AddComponent<ShownWith>().partner = lockIcon.gameObject;
}
