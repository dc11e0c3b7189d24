using System.Collections;
using System.Globalization;
using API.Model;

namespace Project.Game;

/// <summary>
/// The tray: deals shapes from a shuffled, weighted bag into its slots, marks which can still be
/// placed, ends the round when none can, and rerolls on request.
/// </summary>
public class BlockShapeSpawner : Singleton<BlockShapeSpawner>, ITrackable
{
    // A crowded board or a table whose leading rows clash can refuse every draw; after this many
    // draws for one slot the last drawn shape is dealt and the status check decides the round.
    public const int MaxDrawsPerSlot = 64;

    public Transform[] shapeContainers = Array.Empty<Transform>();
    public List<int> shapeBlockProbabilityPool = new();
    public LimitIndexEntity limitIndexEntity = new();
    /// <summary>The game's one shape table, taken from the game data when the tray starts.</summary>
    public ShapeData? shapeData;
    public int numberOfEasyTurn;

    /// <summary>Scene value: groups of easy shapes; nothing in the tray reads it.</summary>
    public EasyShapeData? easyShapeData;
    public const int DefaultSpawnLimit = ShapeTable.CoreRowCount;

    public int spawnLimit = DefaultSpawnLimit;
    public List<ShapeInfo> respawnShapeList = new();
    public GamePlay? gamePlay;

    private readonly List<ShapeInfo> usable = new();
    private bool recheckAfterRelease;

    public int RandomCount { get; private set; }
    public int SpawnCount { get; private set; }

    private GamePlay Round => gamePlay ??= GamePlay.Instance;

    private ShapeData Shapes => shapeData ??= Data.GameData.Instance.ShapeData;

    protected override void Start()
    {
        base.Start();
        shapeData ??= Data.GameData.Instance.ShapeData;
    }

    public void Init()
    {
        var remote = Round.remoteConfig;
        numberOfEasyTurn = remote.easy_turn;
        var limit = remote.SpawnLimitFor(PlayContext.Difficulty);
        if (limit != -1) spawnLimit = ShapeBag.ClampSpawnLimit(limit, Shapes.BlockProbability.Count);
        shapeBlockProbabilityPool = new List<int>();
        SpawnShape();
    }

    public void CheckFillContainers()
    {
        if (CheckAllContainersEmpty())
        {
            SpawnCount++;
            SpawnShape();
        }
        else
        {
            CheckOnBoardShapeStatus();
        }
    }

    public void SpawnShape()
    {
        Context.Log.Debug("SpawnShape");
        for (var i = 0; i < shapeContainers.Length; i++) AddRandomShapeToContainer(shapeContainers[i], i);
        // Listeners (the button shadows) look at the tray once its new shapes are in their slots.
        GameEventBus.Post(GameEventId.OnSpawnShape, null);
    }

    public void CreateShapeBlockProbabilityList() =>
        ShapeBag.Fill(shapeBlockProbabilityPool, Shapes.BlockProbability, spawnLimit, PlayContext.Difficulty, Context.Random);

    public void AddRandomShapeToContainer(Transform slot, int index)
    {
        var shape = TrayDeal.DealSlot(shapeBlockProbabilityPool, CreateShapeBlockProbabilityList, Shapes.BlockProbability, MaxDrawsPerSlot,
            entry => ClashesWithLowerSlot(entry.block_group, index),
            entry =>
            {
                Context.Log.Debug(string.Format(CultureInfo.InvariantCulture, "AddRandomShapeToContainer id {0} path {1}", entry.block_id, entry.path));
                return Context.Pools.Spawn<ShapeInfo>(entry.path, slot);
            },
            candidate => index != 0 || Round.CanFitBlocksPlaced(candidate),
            unwanted => Context.Pools.Despawn(unwanted.gameObject));
        if (shape is not null) PlaceInSlot(shape, index);
    }

    private bool ClashesWithLowerSlot(string group, int index)
    {
        for (var i = 0; i < index && i < shapeContainers.Length; i++)
        {
            var held = ShapeIn(i);
            if (held?.GetComponent<ShapeType>() is { } type && type.shapeTypeID.ToString() == group) return true;
        }
        return false;
    }

    private void PlaceInSlot(ShapeInfo shape, int index)
    {
        if (shape.transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
        else shape.transform.localPosition = Vector3.Zero;
        shape.transform.localScale = Vector3.Zero;
        shape.RandomImageForShapeImage();
        shape.ResetNewShape();
        shape.shapeIndex = index;
        if (shape.imageTransform is not null) shape.imageTransform.raycastTarget = true;
        shape.transform.DOScale(Vector3.One, 0.3f).SetEase(Ease.Linear).OnComplete(CheckOnBoardShapeStatus);
    }

    public ShapeInfo? ShapeIn(int slot) =>
        slot < shapeContainers.Length && shapeContainers[slot].childCount > 0 ? shapeContainers[slot].GetChild(0).gameObject.GetComponent<ShapeInfo>() : null;

    public bool CheckAllContainersEmpty()
    {
        for (var i = 0; i < shapeContainers.Length; i++)
            if (shapeContainers[i].childCount > 0) return false;
        return true;
    }

    public bool AreAllContainersFilled()
    {
        for (var i = 0; i < shapeContainers.Length; i++)
            if (shapeContainers[i].childCount == 0) return false;
        return true;
    }

    public void CheckOnBoardShapeStatus()
    {
        if (!CheckOnBoardShapeStatusOnRotation()) return;
        // While a shape is held its ghost squares count as filled, so the verdict waits for the
        // release: a valid drop re-checks after placing, an invalid one through RecheckAfterRelease.
        recheckAfterRelease = Round.currentShape is not null;
        if (usable.Count == 0 && !recheckAfterRelease)
        {
            ActiveRaycast(false);
            Round.OnGameOver();
        }
        var rotator = RotateShapeController.Instance;
        Context.Log.Debug($"CheckOnBoardShapeStatus {rotator.rotatedMode}");
        if (!rotator.rotatedMode && usable.Count == 0 && rotator.rotateButton is not null) rotator.rotateButton.interactable = false;
        ShowRerollButton(AreAllContainersFilled());
    }

    // The reroll button's look follows the tray; a scene without the button has nothing to change.
    private static void ShowRerollButton(bool on)
    {
        if (UIButton.Instance is not { } look || !IsAlive(look)) return;
        if (on) look.ChangeRandomButtonOn();
        else look.ChangeRandomButtonOff();
    }

    /// <summary>
    /// Runs the status check again when the last one ran while a shape was held, so a shape put
    /// back after an invalid drop cannot leave the tray greyed out by its own ghost.
    /// </summary>
    public void RecheckAfterRelease()
    {
        if (!recheckAfterRelease) return;
        recheckAfterRelease = false;
        CheckOnBoardShapeStatus();
    }

    /// <summary>Marks each tray shape placeable or not; false when the tray is empty.</summary>
    public bool CheckOnBoardShapeStatusOnRotation()
    {
        respawnShapeList.Clear();
        for (var i = 0; i < shapeContainers.Length; i++)
            if (ShapeIn(i) is { } shape) respawnShapeList.Add(shape);
        if (respawnShapeList.Count == 0) return false;
        Round.FillUsableShapes(respawnShapeList, usable);
        for (var i = 0; i < respawnShapeList.Count; i++) respawnShapeList[i].ShapeStatus(usable.Contains(respawnShapeList[i]));
        return true;
    }

    public void ActiveRaycast(bool on)
    {
        for (var i = 0; i < shapeContainers.Length; i++)
        {
            if (ShapeIn(i) is not { imageTransform: { } image } shape) continue;
            image.raycastTarget = on && shape.shapeImageList.Count > 0 && shape.shapeImageList[0].color.a == 1f;
        }
    }

    public string GetAllOnBoardShapeNames()
    {
        var ids = new string[shapeContainers.Length];
        for (var i = 0; i < shapeContainers.Length; i++)
            ids[i] = (ShapeIn(i)?.ShapeID ?? -1).ToString(CultureInfo.InvariantCulture);
        return string.Join(",", ids);
    }

    public List<ShapeTypeId> GetShapeTypeId()
    {
        var types = new List<ShapeTypeId>();
        for (var i = 0; i < shapeContainers.Length; i++)
            if (ShapeIn(i)?.GetComponent<ShapeType>() is { } type) types.Add(type.shapeTypeID);
        return types;
    }

    public Transform[] GetShapeContainer() => shapeContainers;

    public void OnRerollButtonCLick()
    {
        AudioController.Play(SoundName.ClickButton);
        if (!AreAllContainersFilled()) return;
        if (!CoinManager.Instance.TrySpend(GameController.Instance.randomButtonPrice))
        {
            ScreenController.Instance.ShowWatchAdScreen(WatchAdRewardKind.Random);
            return;
        }
        StartCoroutine(RerollShapesOnSpawn());
    }

    /// <summary>True from a reroll's start until the new tray is dealt.</summary>
    public bool IsRerolling { get; private set; }

    public IEnumerator RerollShapesOnSpawn()
    {
        IsRerolling = true;
        RandomCount++;
        // A rotation under way ends here without a charge: the shapes it would turn are gone.
        if (RotateShapeController.Instance is { rotateModeIsActive: true } rotator) rotator.TurnOffRotate();
        RemoveShapesOnSpawner();
        yield return WaitForEndOfFrame.Instance;
        SpawnShape();
        IsRerolling = false;
    }

    public void RemoveShapesOnSpawner()
    {
        for (var i = 0; i < shapeContainers.Length; i++)
            if (ShapeIn(i) is { } shape)
            {
                shape.transform.SetParent(null);
                Destroy(shape.gameObject);
            }
    }

    public void SetObjectRotate(ShapeInfo shape, int index)
    {
        Context.Log.Debug("SetObjectRotate1 - new " + shape.name);
        var old = ShapeIn(index);
        // A swap that hands back the very shape in the slot must not return it to the pool.
        if (ReferenceEquals(old, shape)) return;
        if (old is not null)
        {
            Context.Log.Debug("SetObjectRotate2 - old " + old.name);
            Context.Pools.Despawn(old.gameObject);
        }
        shape.transform.SetParent(shapeContainers[index], false);
        PlaceRotatedInSlot(shape, index);
    }

    private void PlaceRotatedInSlot(ShapeInfo shape, int index)
    {
        if (shape.transform is RectTransform rect) rect.anchoredPosition = Vector2.Zero;
        shape.transform.localScale = Vector3.Zero;
        shape.RandomImageForShapeImage();
        shape.ResetNewShape();
        shape.shapeIndex = index;
        if (shape.imageTransform is not null) shape.imageTransform.raycastTarget = true;
        var rotator = RotateShapeController.Instance;
        rotator.CheckRotated(shape);
        rotator.CheckShape(shapeContainers);
        CheckOnBoardShapeStatusOnRotation();
        shape.transform.DOScale(Vector3.One, 0.5f);
    }

    public void ChangeNewLimitIndex(int score) =>
        Apply(ScoreBandRules.ChangeNewLimitIndex(Shapes.LimitIndex, limitIndexEntity, DBController.Instance.LIMIT_BREAK, score));

    public void SetBreakLimit()
    {
        if (ScoreBandRules.SetBreakLimit(Shapes.LimitIndex, limitIndexEntity, DBController.Instance.LIMIT_BREAK) is { } change) Apply(change);
    }

    private void Apply(BandChange change)
    {
        limitIndexEntity = change.Current;
        if (change.StoreLock) DBController.Instance.Save(StoredKeys.LIMIT_BREAK, DBController.Instance.LIMIT_BREAK);
        if (change.Rebuild) CreateShapeBlockProbabilityList();
    }

    /// <summary>Greys out every tray shape that fits nowhere; placeable shapes are left as they are.</summary>
    public void CheckShapeRotate()
    {
        respawnShapeList.Clear();
        for (var i = 0; i < shapeContainers.Length; i++)
            if (ShapeIn(i) is { } shape) respawnShapeList.Add(shape);
        GamePlay.Instance.FillUsableShapes(respawnShapeList, usable);
        for (var i = 0; i < respawnShapeList.Count; i++)
            if (!usable.Contains(respawnShapeList[i])) respawnShapeList[i].ShapeStatus(false);
    }

    /// <summary>Reports the round's rerolls and dealt trays to analytics.</summary>
    public void TrackEvent()
    {
        AnalyticsEvents.DesignEvent("RANDOM_COUNT", RandomCount);
        AnalyticsEvents.DesignEvent("BLOCK_COUNT", SpawnCount);
    }

    public IEnumerator DelayFunction(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }
}
