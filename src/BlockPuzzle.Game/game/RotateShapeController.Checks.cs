namespace Project.Game;

public partial class RotateShapeController
{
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
        StartCoroutine(BlockShapeSpawner.Instance.DelayFunction(0.1f, BlockShapeSpawner.Instance.CheckOnBoardShapeStatus));
    }

    /// <summary>Puts the slots' starting shapes back.</summary>
    public void CheckContinueRotate() => ResetToNonRotate();

    /// <summary>Developer control: many free uses for this run; nothing is stored.</summary>
    public void FreeProp() => DBController.Instance.USER_PROFILE.free_prop_time = 99;
}
