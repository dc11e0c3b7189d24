using BlockPuzzle.Game.Platform.Analytics;

namespace Project.Game;

/// <summary>
/// The rotation booster: while its mode is on, a tap turns a tray shape into its next
/// orientation; the first placement charges a rotated shape and puts the other slots back.
/// </summary>
public class RotateShapeController : Singleton<RotateShapeController>, ITrackable
{
    private const string NoShape = "none";

    public List<GameObject?> rotateObject = new() { null, null, null };
    public List<int> nonRotShapeID = new();
    public List<int> canRotShape = new();
    public Button? rotateButton;

    /// <summary>The play screen's spent-coin float at the rotation price; the screen's controls run it.</summary>
    public CoinReductObject? coinReductObject;
    public string[] shapeNames = { NoShape, NoShape, NoShape };
    public bool rotateModeIsActive;
    public bool rotatedMode;
    public bool isFree;

    public int RotateCount { get; set; }

    protected override void Start() => RotateCount = 0;

    /// <summary>Reports the round's rotations to analytics.</summary>
    public void TrackEvent() => AnalyticsEvents.DesignEvent("ROTATE_COUNT", RotateCount);

    public void ClickRotateButton()
    {
        AudioController.Play(SoundName.ClickButton);
        ActiveRotateMode();
    }

    public void ActiveRotateMode()
    {
        Context.Log.Debug($"ActiveRotateMode1 {rotateModeIsActive}");
        if (rotateModeIsActive)
        {
            ResetToNonRotate();
            for (var i = 0; i < 3; i++) OffRotateObject(i);
            rotateModeIsActive = false;
            rotatedMode = false;
            StartCoroutine(RefreshTrayAfterDelay());
            return;
        }
        // The tray being dealt again has no shapes to record; the press waits for the new tray.
        if (BlockShapeSpawner.Instance.IsRerolling) return;
        if (CoinManager.Instance.Coin < GameController.Instance.rotateButtonPrice)
        {
            ScreenController.Instance.ShowWatchAdScreen(WatchAdRewardKind.Rotate);
            return;
        }
        StartRotateMode();
    }

    public void StartRotateMode()
    {
        rotateModeIsActive = true;
        rotatedMode = true;
        shapeNames = new string[3];
        AddOriginalShape();
        canRotShape.Clear();
        CheckShape(BlockShapeSpawner.Instance.shapeContainers);
        foreach (var slot in canRotShape) rotateObject[slot]?.SetActive(true);
    }

    public void AddOriginalShape()
    {
        if (!rotatedMode) return;
        for (var i = 0; i < shapeNames.Length; i++) shapeNames[i] = BlockShapeSpawner.Instance.ShapeIn(i)?.name ?? NoShape;
    }

    public void CheckShape(Transform[] containers)
    {
        for (var i = 0; i < containers.Length; i++)
            if (BlockShapeSpawner.Instance.ShapeIn(i) is { } shape && CanRotate(shape) && !canRotShape.Contains(i)) canRotShape.Add(i);
    }

    public bool CanRotate(ShapeInfo shape)
    {
        var can = !nonRotShapeID.Contains(shape.ShapeID);
        shape.rotateMode = can;
        if (shape.shapeIndex < rotateObject.Count) rotateObject[shape.shapeIndex]?.SetActive(can);
        return can;
    }

    public void RotateShape(ShapeInfo shape)
    {
        var preference = ShapeTypePreference.Instance;
        var entry = preference.CheckTypeofShape(shape.gameObject);
        if (entry < 0) return;
        var next = preference.CompareShapeInList(shape.gameObject, entry);
        if (next == shape.gameObject || next.GetComponent<ShapeInfo>() is not { } turned) return;
        BlockShapeSpawner.Instance.SetObjectRotate(turned, shape.shapeIndex);
    }

    public bool CheckShapeRotated(ShapeInfo shape) => shape.shapeIndex < shapeNames.Length && shape.name != shapeNames[shape.shapeIndex];

    public void CheckRotated(ShapeInfo shape) => shape.rotated = CheckShapeRotated(shape);

    public void OffRotateObject(int index)
    {
        if (!rotatedMode) return;
        if (index < rotateObject.Count) rotateObject[index]?.SetActive(false);
        if (index < shapeNames.Length) shapeNames[index] = NoShape;
    }

    public void ResetToNonRotate()
    {
        for (var i = 0; i < shapeNames.Length; i++)
        {
            if (shapeNames[i] == NoShape) continue;
            var current = BlockShapeSpawner.Instance.ShapeIn(i);
            if (current is not null && current.name == shapeNames[i]) continue;
            var template = shapeNames[i].Split('(')[0];
            if (SpawnByRecordedName(template) is { } original) BlockShapeSpawner.Instance.SetObjectRotate(original, i);
        }
    }

    // A pooled copy of the template a slot started with, at the top of the scene.
    private ShapeInfo? SpawnByRecordedName(string template) => Context.Pools.Spawn<ShapeInfo>(template);

    public void TurnOffRotate()
    {
        for (var i = 0; i < 3; i++) OffRotateObject(i);
        rotateModeIsActive = false;
        rotatedMode = false;
    }

    /// <summary>A placement while the mode is on: pay for a rotated shape, then end the mode.</summary>
    public void ChargeAndEndOnPlacement(ShapeInfo placed)
    {
        if (CheckShapeRotated(placed))
        {
            RotateCount++;
            if (isFree) isFree = false;
            else if (CoinManager.Instance.TrySpend(GameController.Instance.rotateButtonPrice))
                AnalyticsEvents.ResourceEvent(ResourceFlowType.Sink, "Coin", GameController.Instance.rotateButtonPrice, "Rotate", "0");
            else
                Context.Log.Warning("A rotated shape was placed with too few coins to pay for it; nothing was taken.");
        }
        OffRotateObject(placed.shapeIndex);
        // The placed shape is still in its slot until it goes back to the pool: leave its slot alone.
        ResetToNonRotate();
        TurnOffRotate();
        ReduceAfterRotate();
    }

    /// <summary>
    /// The profile's side of a placement in rotate mode, rotated or not: one free use when the
    /// profile holds any. The coins of a turned shape are paid once, at the booster's price, from
    /// the one balance (<see cref="ChargeAndEndOnPlacement"/>); the profile's count is that balance.
    /// </summary>
    public void ReduceAfterRotate()
    {
        var store = DBController.Instance;
        var profile = store.USER_PROFILE;
        if (profile.free_prop_time < 1) return;
        profile.free_prop_time -= 1;
        store.Save(StoredKeys.USER_PROFILE, profile);
    }

    /// <summary>The booster's picture for free uses; it shows nothing different yet.</summary>
    public void ImagePropStatus() { }

    /// <summary>Called when the booster tutorial completes; the booster needs nothing more then.</summary>
    public void ActiveRotateObject() { }

    /// <summary>The offer of more coins when a rotation cannot be paid; the watch-ad screen makes that offer.</summary>
    public void ActiveMoreGemPopup() { }

    /// <summary>The recorded starting shape of each slot, "none" for a slot not recorded.</summary>
    public string[] RotShapeName => shapeNames;

    /// <summary>Whether the mode's shapes are being recorded and restored.</summary>
    public bool RotMode => rotatedMode;

    // The tray checks its shapes against the board again once the restored shapes have settled.
    private System.Collections.IEnumerator RefreshTrayAfterDelay()
    {
        yield return new WaitForSeconds(0.1f);
        BlockShapeSpawner.Instance.CheckOnBoardShapeStatus();
    }

    /// <summary>Every orientation of the tray's kinds, gathered by <see cref="_CheckContinueRotate"/>.</summary>
    public List<ShapeInfo> checkRots = new();

    /// <summary>
    /// Ends the mode when it cannot help: the player can pay for no turn, or no orientation of any
    /// tray shape's kind fits anywhere on the board.
    /// </summary>
    public void _CheckContinueRotate()
    {
        if (CoinManager.Instance.Coin < GameController.Instance.rotateButtonPrice && DBController.Instance.USER_PROFILE.free_prop_time == 0)
        {
            ActiveRotateMode();
            return;
        }
        checkRots.Clear();
        foreach (var type in BlockShapeSpawner.Instance.GetShapeTypeId())
            checkRots.AddRange(ShapeTypePreference.Instance.GetAllShapeWithType(type));
        if (GamePlay.Instance.ListOfUseShape(checkRots).Count > 0) return;
        rotateModeIsActive = false;
        for (var i = 0; i < 3; i++)
        {
            if (i < rotateObject.Count) rotateObject[i]?.SetActive(false);
            if (i < shapeNames.Length) shapeNames[i] = NoShape;
        }
        rotatedMode = false;
        StartCoroutine(RefreshTrayAfterDelay());
    }

    /// <summary>Puts the slots' starting shapes back.</summary>
    public void CheckContinueRotate() => ResetToNonRotate();

    /// <summary>Developer control: many free uses for this run; nothing is stored.</summary>
    public void FreeProp() => DBController.Instance.USER_PROFILE.free_prop_time = 99;
}
