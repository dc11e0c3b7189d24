/*
 * Runs the guided first round as step handlers that hand on to each other through DoNext.
 * ShowBoard and ShowBlockContainer must come before ShowHandAndMove, since they set the target
 * cell and the hand's starting point. ShowHandAndMove does not advance by itself: the
 * PropTutorialEatBlock event moves stage from 0 to 1 to 2 and calls DoNext. In the last stage the
 * GotItPopup event advances instead, and the listeners stay on the bus until OnDestroy.
 */
using Project.Game;

namespace Tutorial;

/// <summary>
/// The step list of the first-play tutorial scene: lifts the board, the tray, the guide line,
/// the skip control and the closing popup above the cover, and shows the hand moving from the
/// tray to the cell where each step's shape belongs, in step with the board's events.
/// </summary>
public class TutorialSceneTutorial : ITutorial
{
    public int row;
    public int column;
    public Transform? shapeContainer;
    public Transform? board;
    public int stage;
    public TutorialSpawnBlock? _tutorialSpawn;

    private Action<object?>? eatBlockListener;
    private Action<object?>? hideHandListener;
    private Action<object?>? gotItListener;
    /// <summary>
    /// Counts the listener pairs ShowHandAndMove has added, so OnDestroy removes exactly as many.
    /// </summary>
    private int addedPairs;
    private bool gotItAdded;

    public void ShowCover()
    {
        TutorialController.Instance.coverHub?.SetActive(true);
        DoNext();
    }

    public void ShowBoard()
    {
        var target = CurrentObj();
        board = target?.transform;
        TutorialController.Instance.ShowCoverTutorial(target);
        (stage, row, column) = (0, 4, 5);
        DoNext();
    }

    public void ShowBlockContainer()
    {
        // With no spawner or fewer than two slots this returns before DoNext, leaving
        // shapeContainer unset.
        if (_tutorialSpawn is null || _tutorialSpawn.blockPlaces.Length < 2) return;
        shapeContainer = _tutorialSpawn.blockPlaces[1].parent;
        Lift(shapeContainer);
        DoNext();
    }

    public void ShowGuideText() => LiftCurrentAndAdvance();

    public void ShowGotItPopup() => LiftCurrentAndAdvance();

    public void ShowSkip() => LiftCurrentAndAdvance();

    public void ShowHandAndMove()
    {
        var controller = TutorialController.Instance;
        var grid = Project.Game.Tutorial.Instance.blockGrid;
        // Cells are stored row by row, so row 4, column 5 is index 4 * BoardColumns + 5.
        var index = row * GameConfig.BoardColumns + column;
        if (shapeContainer is null || index < 0 || index >= grid.Count || controller.hand is not { } hand) return;
        var start = shapeContainer.position;
        hand.AppearHand();
        hand.MoveLoopWorldPoint(start, grid[index].transform.position, LoopType.Yoyo);
        eatBlockListener ??= OnPropTutorialEatBlock;
        hideHandListener ??= OnHideHand;
        GameEventBus.AddListener(GameEventId.PropTutorialEatBlock, eatBlockListener);
        GameEventBus.AddListener(GameEventId.HideHand, hideHandListener);
        addedPairs++;
    }

    public void HideHand() => TutorialController.Instance.HideHand();

    public void ReturnBoard()
    {
        ReturnTutorialObj();
        DoNext();
    }

    public void ReturnSkip() => ReturnTutorialObj();

    private void OnPropTutorialEatBlock(object? _) => AdvanceStage();

    private void OnHideHand(object? _) => HideHand();

    private void OnGotItPopup(object? _) => DoNext();

    /// <summary>
    /// The new target is stored before DoNext, because a following ShowHandAndMove reads row and
    /// column. Stage 1 keeps cell (4, 5) and stage 2 uses (3, 6); in stage 2 further events change
    /// nothing.
    /// </summary>
    private void AdvanceStage()
    {
        switch (stage)
        {
            case 0:
                (stage, row, column) = (1, 4, 5);
                DoNext();
                break;
            case 1:
                EnterLastStage();
                DoNext();
                break;
        }
    }

    private void EnterLastStage()
    {
        (stage, row, column) = (2, 3, 6);
        gotItListener ??= OnGotItPopup;
        GameEventBus.AddListener(GameEventId.GotItPopup, gotItListener);
        gotItAdded = true;
    }

    private void LiftCurrentAndAdvance()
    {
        Lift(CurrentObj()?.transform);
        DoNext();
    }

    private static void Lift(Transform? target)
    {
        // Passing true keeps the world position, so the object stays in place while its parent
        // changes.
        if (target is not null && TutorialController.Instance.container is { } layer) target.SetParent(layer, true);
    }

    protected override void OnDestroy()
    {
        for (var i = 0; i < addedPairs; i++)
        {
            // The listeners are non-null here, as addedPairs only grows after both are assigned.
            GameEventBus.RemoveListener(GameEventId.PropTutorialEatBlock, eatBlockListener!);
            GameEventBus.RemoveListener(GameEventId.HideHand, hideHandListener!);
        }
        if (gotItAdded) GameEventBus.RemoveListener(GameEventId.GotItPopup, gotItListener!);
        base.OnDestroy();
    }
}
