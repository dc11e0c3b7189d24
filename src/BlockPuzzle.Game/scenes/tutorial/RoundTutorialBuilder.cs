using BlockPuzzle.Game.Ui.Kit;
using Project.Game;
using Tutorial;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Tutorials;

/// <summary>
/// The round's tutorials: a canvas of their own over the play screen and its end screens (under
/// the shared popups, so what a tutorial opens shows above it) with the cover, the layer in front
/// of it, the message popup and the hands; the controller with the booster tutorial and the four
/// screen tutorials; and what starts each.
/// </summary>
public static class RoundTutorialBuilder
{
    public const int SortingOrder = 50;

    public static void Place(UiKit ui, Camera camera, Transform controllers, GameObject board, Transform trayHolder, GameObject rotateButton)
    {
        var context = ui.Context;
        var root = MainSceneBuilder.BuildCanvas(ui, camera);
        root.name = "TutorialCanvas";
        root.gameObject.GetComponent<Canvas>()!.sortingOrder = SortingOrder;
        var cover = ui.Backdrop(root, "TutorialCover", ui.Sprites.White, Dim);
        cover.raycastTarget = true;
        cover.gameObject.SetActive(false);
        var layer = ui.Layer(root, "TutorialLayer");
        layer.gameObject.AddComponent<TutorialLayerInput>();
        // At the top of the screen, over the dimmed bar: clear of the end screens' titles and of the booster below.
        var popup = TutorialWidgets.Popup(root, ui, 95f);
        var hand = TutorialWidgets.Hand(root, ui);

        var controller = controllers.gameObject.AddComponent<TutorialController>();
        (controller.hand, controller.popup, controller.container, controller.coverHub) = (hand, popup, layer, cover.gameObject);
        AddBoosterTutorial(controller, controllers, ui, board, trayHolder, rotateButton);
        AddScreenTutorial<ShopTutorial>(controller, TutorialId.SHOP, ui);
        AddScreenTutorial<LeaderBoardTutorial>(controller, TutorialId.LEADERBOARD, ui);
        AddScreenTutorial<CustomizeTutorial>(controller, TutorialId.CUSTOMIZE, ui);
        AddScreenTutorial<UserProfileTutorial>(controller, TutorialId.USER_PROFIFLE, ui);
        EnsureFingerTutorials(context, ui);
        controllers.gameObject.AddComponent<SetUpDataTutorial>();
    }

    public const string FingerTemplate = "TutorialFinger";

    /// <summary>The run's keepers of the chest and eraser tutorials' progress and of their finger pointers.</summary>
    private static void EnsureFingerTutorials(EngineContext context, UiKit ui)
    {
        if (DataTutorialController.instance is null) new GameObject(context, "DataTutorialController").AddComponent<DataTutorialController>();
        if (TutorialFingerController.instance is not null) return;
        if (!context.Templates.Contains(FingerTemplate))
            context.Templates.Register(FingerTemplate, root =>
            {
                // The finger's scale is a hundred times its picture's: it grows to 85 and pulses up to 100.
                var rect = (RectTransform)root.transform;
                (rect.sizeDelta, rect.localScale, rect.pivot) = (new Vector2(1.5f, 1.5f), new Vector3(100f), new Vector2(0.28f, 0.95f));
                var picture = ui.Picture(root.transform, "Finger", ui.Sprites.Get("hand_pointer"), Color.white);
                picture.rectTransform.Stretch();
                root.AddComponent<TutorialFinger>().fingerImage = picture;
            });
        var fingers = new GameObject(context, "TutorialFingerController").AddComponent<TutorialFingerController>();
        fingers.tutorialHand = context.Templates.Get(FingerTemplate);
    }

    /// <summary>
    /// Lets an end screen start the screen tutorials of its own buttons: the tutorial's first step
    /// gets the button the screen has just revealed.
    /// </summary>
    public static void StartFrom(EndScreenEffect effects)
    {
        effects.startTutorial = name =>
        {
            if (!Enum.TryParse<TutorialId>(name, out var id) || TargetOf(effects, id) is not { } button) return;
            effects.StartCoroutine(PlayOnceOpened(effects.transform, button, id));
        };
    }

    // The whole end screen grows in as it opens; the copy is made once the button stands where it stays.
    private static System.Collections.IEnumerator PlayOnceOpened(Transform screen, GameObject button, TutorialId id)
    {
        while (screen.localScale.X < 0.999f) yield return null;
        var controller = TutorialController.Instance;
        foreach (var entry in controller.data)
            if (entry.id == id && entry.tutorial.allEvents.Count > 0) entry.tutorial.allEvents[0].obj = button;
        controller.PlayFromId(id);
    }

    private static GameObject? TargetOf(EndScreenEffect effects, TutorialId id) => id switch
    {
        TutorialId.SHOP => effects.shopBtn?.gameObject,
        TutorialId.LEADERBOARD => effects.leaderBoardBtn?.gameObject,
        TutorialId.CUSTOMIZE => effects.customizeBtn?.gameObject,
        TutorialId.USER_PROFIFLE => effects.userBtn?.gameObject,
        _ => null,
    };

    private static void AddBoosterTutorial(TutorialController controller, Transform controllers, UiKit ui, GameObject board, Transform trayHolder, GameObject rotateButton)
    {
        var tutorial = controllers.gameObject.AddComponent<PropTutorial>();
        tutorial.directHand = TutorialWidgets.Hand(controller.container!, ui, "BoosterHand", pointingDown: true);
        var playArea = board.transform.parent;
        tutorial.allEvents =
        [
            new(rotateButton, rotateButton.transform.parent, tutorial.ShowPropBtn),
            new(board, playArea, tutorial.ShowBoard),
            new(null, null, tutorial.ShowBlockContainer),
            new(null, null, tutorial.ShowBlockToFit),
            new(null, null, tutorial.ShowPopupDrag, tutorial.ShowHandAndMove),
            new(null, null, tutorial.HidePopupWithDoNext),
            new(null, null, tutorial.HideHand),
            new(trayHolder.gameObject, trayHolder.parent, tutorial.ReturnShape),
            new(board, playArea, tutorial.ReturnBlocksContainer),
            new(null, null, tutorial.Completed),
        ];
        controller.data.Add(new TutorialData { id = TutorialId.PROP, tutorial = tutorial });
        controllers.gameObject.AddComponent<PropTutorialStarter>();
    }

    private static void AddScreenTutorial<T>(TutorialController controller, TutorialId id, UiKit ui) where T : ScreenTutorial, new()
    {
        var tutorial = controller.gameObject.AddComponent<T>();
        tutorial.directHand = TutorialWidgets.Hand(controller.container!, ui, id + "Hand", pointingDown: true);
        tutorial.allEvents = [new(null, null, tutorial.ShowPopup), new(null, null, tutorial.ShowCover)];
        controller.data.Add(new TutorialData { id = id, tutorial = tutorial });
    }
}
