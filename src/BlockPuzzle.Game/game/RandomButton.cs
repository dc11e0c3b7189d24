namespace Project.Game;

/// <summary>The reroll booster's price tag.</summary>
public class RandomButton : HelpingButton
{
    protected override void LoadPrice() => price = GameController.Instance.randomButtonPrice;
}
