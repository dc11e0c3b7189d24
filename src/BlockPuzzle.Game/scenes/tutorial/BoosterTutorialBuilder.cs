/*
 * Builds the booster tutorial over a round that already has its board, tray and rotate button.
 * Place makes the overlay pieces under root from back to front, then puts the controller, the step
 * list and the starter on the controllers object. The controller and the tutorial work on the same
 * hand, popup, layer and cover, so those must exist before they are wired.
 */
using BlockPuzzle.Game.Ui.Kit;
using Tutorial;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Tutorials;

/// <summary>
/// The round's tutorial pieces: the cover over the play screen, the layer in front of it, the
/// message popup, the hands, the controller with the booster tutorial's step list, and what starts it.
/// </summary>
public static class BoosterTutorialBuilder
{
    public static void Place(Transform root, Transform controllers, GameObject board, Transform trayHolder, GameObject rotateButton)
    {
        var context = EngineContext.Current;
        var kit = new UiKit(context);
        var cover = UiKit.Backdrop(root, "TutorialCover", kit.Sprites.White, Dim);
        // While active, the cover takes the touches meant for what is drawn behind it; the layer
        // is made after it and so stays in front.
        cover.raycastTarget = true;
        cover.gameObject.SetActive(false);
        var layer = UiKit.Layer(root, "TutorialLayer");
        layer.gameObject.AddComponent<TutorialLayerInput>();
        var popup = TutorialWidgets.Popup(root, kit, 250f);
        var hand = TutorialWidgets.Hand(root, kit);
        var pointer = TutorialWidgets.Hand(layer, kit, "BoosterHand", pointingDown: true);

        var controller = controllers.gameObject.AddComponent<TutorialController>();
        (controller.hand, controller.popup, controller.container, controller.coverHub) = (hand, popup, layer, cover.gameObject);
        var tutorial = controllers.gameObject.AddComponent<PropTutorial>();
        tutorial.directHand = pointer;
        var playArea = board.transform.parent;
        // A step holds an object, the parent it has at build time, and one or more actions; steps
        // without an object pass null twice. The order matters: the board and tray are shown
        // before the steps that return them.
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
}
