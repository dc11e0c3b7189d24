/*
 * Handles what changes the tray outside normal dealing: paid rerolls, swaps to a rotated shape,
 * and score bands that can refill the shape bag. A reroll goes from the button through the tray
 * and coin checks to a coroutine that empties the slots and then calls SpawnShape. Rotation puts
 * its replacement through SetObjectRotate, which re-marks the shapes without ending the round.
 * Both band methods let ScoreBandRules decide and pass the result to Apply.
 */
using System.Collections;
using API.Model;

namespace Project.Game;

public partial class BlockShapeSpawner
{
    public void OnRerollButtonCLick()
    {
        AudioController.Play(SoundKind.ClickButton);
        // A tray with any empty slot cannot be rerolled, so nothing is charged or offered.
        if (!AreAllContainersFilled()) return;
        var price = GameController.Instance.randomButtonPrice;
        // Having exactly the price is enough: with a price of 100 and 100 coins the reroll runs
        // and leaves 0.
        if (CoinManager.Instance.Coin < price)
        {
            watchAdScreen?.ShowWatchAdScreen(BoosterKind.Random);
            return;
        }
        StartCoroutine(RerollShapesOnSpawn());
        CoinManager.Instance.Coin -= price;
    }

    /// <summary>Offers a rewarded ad for a booster; the ad issue completes it.</summary>
    public IWatchAdScreen? watchAdScreen;

    public IEnumerator RerollShapesOnSpawn()
    {
        RandomCount++;
        RemoveShapesOnSpawner();
        yield return WaitForEndOfFrame.Instance;
        SpawnShape();
    }

    public void RemoveShapesOnSpawner()
    {
        for (var i = 0; i < shapeContainers.Length; i++)
            if (ShapeIn(i) is { } shape)
            {
                // Detaching empties the slot at once, so child counts and ShapeIn no longer see
                // the shape, whenever its destruction takes effect.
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
        // The shape must be in its slot before the checks below, because they read the tray
        // through the slots' children.
        shape.transform.SetParent(shapeContainers[index], false);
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
        Apply(ScoreBandRules.ChangeNewLimitIndex(shapeData.LimitIndex, limitIndexEntity, DBController.Instance.LIMIT_BREAK, score));

    /// <summary>
    /// A null result means the band stays as it is and nothing is applied.
    /// </summary>
    public void SetBreakLimit()
    {
        if (ScoreBandRules.SetBreakLimit(shapeData.LimitIndex, limitIndexEntity, DBController.Instance.LIMIT_BREAK) is { } change) Apply(change);
    }

    /// <summary>
    /// Storing the lock and rebuilding the bag are independent; a change may ask for either, both
    /// or neither, but the current band is replaced in each case.
    /// </summary>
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
        // Refills usable with the listed shapes that still fit somewhere; the loop below then
        // greys out the rest.
        GamePlay.Instance.FillUsableShapes(respawnShapeList, usable);
        for (var i = 0; i < respawnShapeList.Count; i++)
            if (!usable.Contains(respawnShapeList[i])) respawnShapeList[i].ShapeStatus(false);
    }

    /// <summary>Reports the round's rerolls and dealt trays to analytics.</summary>
    public void TrackEvent()
    {
        // RandomCount rises with each reroll, SpawnCount only when a used-up tray is refilled, so
        // neither the opening tray nor rerolled ones add to BLOCK_COUNT.
        AnalyticsEvents.DesignEvent("RANDOM_COUNT", RandomCount);
        AnalyticsEvents.DesignEvent("BLOCK_COUNT", SpawnCount);
    }

    public IEnumerator DelayFunction(float seconds, Action? action)
    {
        yield return new WaitForSeconds(seconds);
        action?.Invoke();
    }
}
