using BlockPuzzle.Game.Tests.Ui.Screens;

namespace BlockPuzzle.Game.Tests.Scenes;

/// <summary>
/// A scene that stands still allocates nothing from one frame to the next: any garbage made per
/// frame becomes collections, and those show as hitches while the player drags a shape.
/// </summary>
[Collection("screens")]
public class SteadyFrameAllocationTests
{
    [Theory]
    [InlineData("Main Menu")]
    [InlineData(FlowHost.PlayScene)]
    public void A_steady_frame_allocates_nothing(string scene)
    {
        using var flow = new FlowHost();
        flow.ReturningPlayer();
        flow.Start("Main Menu");
        if (scene != "Main Menu") flow.Start(scene);
        // Entrance animations, first layouts and one-off loads are over after a few seconds.
        flow.Host.StepSeconds(4f);
        Assert.Equal(scene, flow.ActiveScene);

        var before = GC.GetAllocatedBytesForCurrentThread();
        flow.Host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
