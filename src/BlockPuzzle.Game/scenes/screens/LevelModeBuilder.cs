/*
 * Builds the level mode scene: a panel of difficulty cards, a panel with the level map, and the
 * ribbons and round buttons above them. Build makes both panels first, because the
 * AnimationLevelMap it then adds to the canvas needs them, and the later ribbons and buttons are
 * handed to that component too. The home button leaves through the advert panel, while the modes
 * button starts the animation back to the difficulties. Small follower components tie titles,
 * shadows and padlocks to what they belong to, so whoever shows or fades the main element need not
 * handle the rest.
 */
using BlockPuzzle.Engine.Platform;
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>Level mode: the panel of six difficulties and, slid in beside it, the level map of the chosen one.</summary>
public static class LevelModeBuilder
{
    public const string Name = "LevelMode";
    private const int Columns = 4;
    private const float Cell = 230f;

    public static void Build(SceneBuild build)
    {
        var (context, ui) = (build.Context, build.Ui);
        var sprites = ui.Sprites;
        var root = ui.Canvas("LevelModeCanvas");
        ScreenLook.FollowBackground(ui.Backdrop(root, ScreenLook.BackgroundName, sprites.Background, Color.white));
        // Added early but only complete once the animation is assigned to it near the end of this
        // method.
        var exits = root.gameObject.AddComponent<LevelScene>();

        var modePanel = Panel(ui, root, "ModePanel");
        var buttons = BuildModeButtons(modePanel, ui);
        var panel = modePanel.gameObject.AddComponent<LevelModePanel>();
        panel.buttons = buttons;

        // Both panels are created at the same centre and at full reference size; keeping them
        // apart is left to the animation component that receives them.
        var mapPanel = Panel(ui, root, "LevelMapPanel");
        // Has to come before the round buttons, since the unlock button is bound to a method of
        // this map.
        var (map, cheat) = BuildLevelMap(mapPanel, ui);

        var animation = root.gameObject.AddComponent<AnimationLevelMap>();
        animation.levelMode = modePanel;
        animation.levelMap = mapPanel;
        var modeRibbon = ui.Box(root, "ModeName", sprites.TintableRibbon, TitleRibbon, Centre(540f, 150f, 760f, 170f));
        FadesWith(modeRibbon, ui.LabelAt(modeRibbon.transform, "Text", UiText.Of("choose_difficulty"), 58, Ink, Centre(380f, 76f, 680f, 110f)));
        // Occupies exactly the place of the mode ribbon, so the two must be faded against each
        // other. The title starts with difficulty 0 until ModeTitle is told otherwise.
        var mapRibbon = ui.Box(root, "LevelMapName", sprites.TintableRibbon, Color.white, Centre(540f, 150f, 760f, 170f));
        var title = ui.LabelAt(mapRibbon.transform, "Text", UiText.Of(DifficultyTags.Of(0)), 64, Ink, Centre(380f, 76f, 680f, 110f));
        FadesWith(mapRibbon, title);
        var modeTitle = mapRibbon.gameObject.AddComponent<ModeTitle>();
        (modeTitle.text, modeTitle.image, modeTitle.tints) = (title, mapRibbon, DifficultyTints);
        animation.modeTitle = modeTitle;
        animation.imgModeName = modeRibbon;
        animation.imgLevelMapName = mapRibbon;
        // Home from level mode, where rounds bring the player back again and again, goes behind an
        // app-open advert when one is ready; the back key still leaves at once.
        var openAd = OpenAdPanelTemplate.Build(root, ui);
        animation.btnBackMenuScene = ui.RoundButton(root, "BackToMenu", RoundFace.Blue, "home", Centre(90f, 150f, 120f), () =>
        {
            // Plays the sound only if the advert panel is not already up, so pressing again while
            // it shows stays silent. A missing audio controller is skipped, and leaving goes ahead
            // either way.
            if (!openAd.gameObject.activeSelf) AudioController.Instance?.PlaySound(SoundName.BackButton, AudioController.EffectVolume);
            OpenAdPanelTemplate.Leave(openAd, SplashScene.MenuScene);
        }).gameObject;
        // Shares its position with the home button, so only one of the two should be active at a
        // time; the animation holds both objects.
        animation.btnBackModeScene = ui.RoundButton(root, "BackToModes", RoundFace.Blue, "back", Centre(90f, 150f, 120f), animation.AnimationMoveToModeScene).gameObject;
        animation.btnCheatUnlockLevelMap = ui.RoundButton(root, "UnlockLevels", RoundFace.Purple, "unlock", Centre(990f, 150f, 120f), map.ClickCheatButton).gameObject;
        // Runs after the three buttons exist, because the shadows are looked up by the buttons'
        // names.
        foreach (var button in new[] { animation.btnBackMenuScene, animation.btnBackModeScene, animation.btnCheatUnlockLevelMap }) ShadowFollows(button);
        _ = cheat;

        exits.levelMap = animation;
        // Bound after the animation has been handed to the scene's exits, which Back belongs to.
        root.gameObject.AddComponent<BackKey>().onBack = exits.Back;
    }

    private static RectTransform Panel(UiKit ui, Transform root, string name)
    {
        var rect = (RectTransform)ui.Node(root, name).transform;
        rect.Place(new Vector2(0.5f, 0.5f), ReferenceResolution, Vector2.Zero);
        return rect;
    }

    private static ModeButton[] BuildModeButtons(Transform panel, UiKit ui)
    {
        var sprites = ui.Sprites;
        // The names decide how many cards there are. DifficultyTints and DifficultyTags are read
        // with the same index, so a new name needs an entry in both.
        var buttons = new ModeButton[ModeTitle.Names.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            // Two columns, mirrored around the middle at 540, with rows 400 apart. For i = 3 the
            // remainder is 1 and the integer quotient is 1, giving 780, 920.
            float cx = i % 2 == 0 ? 300f : 780f, cy = 520f + i / 2 * 400f;
            var card = ui.Panel(panel, ModeTitle.Names[i], Centre(cx, cy, 420f, 340f), DifficultyTints[i]);
            // The empty action means no response to a press is wired here; the control is passed
            // on to ModeButton below.
            var control = Solid(ui.Clickable(card, () => { }));
            ui.LabelAt(card.transform, "Name", UiText.Of(DifficultyTags.Of(i)), 60, Ink, Centre(210f, 120f, 400f, 90f));
            // The difficulty the player has reached shows its progress instead; its button drops the tag.
            var progress = ui.LabelAt(card.transform, "Progress", UiText.Of("finished"), 44, Ink, Centre(210f, 230f, 400f, 70f));
            // Placed on the same spot as the progress label, which is why exactly one of them may
            // show. LockIconFollows sees to that.
            var lockIcon = ui.Box(card.transform, "Lock", sprites.Icon("lock"), LockMark, Centre(210f, 230f, 90f, 90f));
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

    // Locked cards and levels are shaded, not faded: the background must not show through them.
    private static Button Solid(Button control)
    {
        // The colour set is read, changed in one entry and assigned back, so the other states keep
        // their tints. The same control is returned so that the call can wrap Clickable.
        var tints = control.colors;
        tints.disabledColor = LockedShade;
        control.colors = tints;
        return control;
    }

    /// <summary>
    /// Only these two languages get an entry, both with the same sprite, which may be null and is
    /// passed on as it is.
    /// </summary>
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
        // The component lives on the title and reads the ribbon, so fading the ribbon is enough to
        // fade both.
        var follower = title.gameObject.AddComponent<AlphaFollower>();
        (follower.source, follower.follower) = (ribbon, title);
    }

    // A button hidden by the slide takes its shadow with it.
    private static void ShadowFollows(GameObject button)
    {
        // Relies on the shadow being a sibling named after the button plus " Shadow". Without a
        // parent or such a sibling nothing is attached. The together flag makes the shadow show
        // along with the button, unlike the padlock, which shows when its label does not.
        if (button.transform.parent?.Find(button.name + " Shadow") is { } shadow)
        {
            var follower = button.AddComponent<ShownWith>();
            (follower.partner, follower.together) = (shadow.gameObject, true);
        }
    }

    // The padlock shows exactly while the progress label is hidden, that is while the difficulty is locked.
    private static void LockIconFollows(Image lockIcon, Text progress) =>
        progress.gameObject.AddComponent<ShownWith>().partner = lockIcon.gameObject;

    /// <summary>
    /// Fills the map panel and leaves a LevelMap on it. The panel must be the one that the slide
    /// animation moves, so that the map travels with it.
    /// </summary>
    private static (LevelMap map, GameObject cheat) BuildLevelMap(RectTransform panel, UiKit ui)
    {
        var sprites = ui.Sprites;
        var frame = ui.Panel(panel, "MapFrame", Centre(540f, 1080f, 980f, 1560f), MapFrame);
        var viewport = ui.Area(frame.transform, "Viewport", Centre(490f, 780f, 940f, 1520f));
        viewport.gameObject.AddComponent<RectMask2D>();
        var hit = viewport.gameObject.AddComponent<Image>();
        // No colour, but still a target for the pointer, so the map can be dragged from an empty
        // spot.
        hit.color = Color.clear;
        // Adding Columns - 1 before the integer division rounds up, so leftover levels get a row
        // of their own: 9 levels give 12 / 4 = 3 rows.
        var rows = (LevelProgression.LastLevel + Columns - 1) / Columns;
        var content = (RectTransform)ui.Node(viewport, "Content").transform;
        // The extra 40 is a margin of 20 above the first row and 20 below the last. Pinning the
        // top edge makes the map start at level 1.
        content.Place(new Vector2(0.5f, 1f), new Vector2(940f, rows * Cell + 40f), Vector2.Zero, new Vector2(0.5f, 1f));
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.movementType = ScrollRect.MovementType.Elastic;
        // A wheel notch moves the map by one row of levels.
        scroll.scrollSensitivity = Cell;

        var controls = new Button[LevelProgression.LastLevel];
        for (var i = 0; i < controls.Length; i++)
        {
            // Centres are 226 apart across and 230 down. For i = 7, column 3 and row 1 give 808,
            // 365, so the 180 wide button ends at 898 inside the 940 wide content.
            float cx = 130f + i % Columns * 226f, cy = 20f + Cell / 2f + i / Columns * Cell;
            // Added before the button face so that it is drawn behind it, and offset 80 down so
            // that it shows under the lower edge.
            ui.Box(content, "LevelShadow " + (i + 1), sprites.Get("shadow_soft"), ShadowTint, Centre(cx, cy + 80f, 150f, 50f));
            var face = ui.Box(content, "Level", sprites.Get("level_done"), Color.white, Centre(cx, cy, 180f, 180f));
            var control = Solid(ui.Clickable(face, () => { }));
            var number = ui.LabelAt(face.transform, "Number", "", 60, Ink, Centre(90f, 86f, 170f, 120f));
            var level = face.gameObject.AddComponent<LevelButton>();
            (level.textID, level.image, level.button) = (number, face, control);
            (level.SprtLockedLv, level.SprtUnlockedLv, level.SprtCurrentLv) = (sprites.Get("level_locked"), sprites.Get("level_done"), sprites.Get("level_current"));
            // The number's holder is the control's first child, as the developers' unlock expects.
            number.transform.parent!.SetAsFirstSibling();
            // Levels count from 1 while i counts from 0. The references above must be set before
            // this call, which prepares the button for its level.
            level.InitLevel(i + 1);
            // The real response is attached here, because the LevelButton did not exist yet when
            // Clickable was given its empty action.
            control.onClick.AddListener(level.OnButtonPressed);
            controls[i] = control;
        }
        // Added only now because it takes the finished button array, where index i is level i + 1.
        var map = panel.gameObject.AddComponent<LevelMap>();
        (map.scrollRect, map.transContents, map.btns, map.btnSprite) = (scroll, content, controls, sprites.Get("level_cheat"));
        return (map, frame.gameObject);
    }
}
