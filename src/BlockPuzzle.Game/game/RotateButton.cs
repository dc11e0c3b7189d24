namespace Project.Game;

/// <summary>The rotation booster's price tag.</summary>
public class RotateButton : HelpingButton
{
    protected override void LoadPrice() => price = GameController.Instance.rotateButtonPrice;
}
