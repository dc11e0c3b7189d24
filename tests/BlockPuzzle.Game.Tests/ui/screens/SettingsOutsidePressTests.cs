using System.Numerics;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Screens;

/// <summary>A press beside the settings card closes the popup; a press on the card does not.</summary>
[Collection("screens")]
public sealed class SettingsOutsidePressTests : IDisposable
{
    private readonly FlowHost flow = new();

    public void Dispose() => flow.Dispose();

    [Fact]
    public void A_press_on_the_dim_closes_the_settings_and_one_on_the_card_keeps_them()
    {
        flow.Start("Main Menu");
        var settings = GlobalCanvasManager.Instance.setting!;
        settings.Open();
        flow.Host.StepSeconds(0.8f);

        flow.Host.Pointer.ClickAt("FreeGemOffer");
        flow.Host.StepSeconds(0.8f);
        Assert.True(settings.gameObject.activeSelf);

        // Only the press itself: the popup closes before any release.
        flow.Host.Pointer.Press(new Vector2(4f, 4f));
        flow.Host.StepSeconds(0.8f);
        Assert.False(settings.gameObject.activeSelf);
    }
}
