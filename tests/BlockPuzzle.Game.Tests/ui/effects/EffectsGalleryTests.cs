using BlockPuzzle.Game.Scenes.Dev;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class EffectsGalleryTests : EffectTests
{
    // Long enough for every beat to come round more than once, the slicer's 300 frames included.
    [Fact]
    public void The_gallery_runs_every_effect_for_a_while_without_a_logged_error()
    {
        stage.Context.Scenes.LoadScene(EffectsGalleryScene.Name);
        stage.Step(420);
        Assert.Empty(stage.Host.LogRecorder.Errors);
        Assert.True(stage.Context.Tweens.ActiveCount > 0);
        Assert.True(Project.Game.CutImage.FindObjectOfType<Project.Game.CutImage>(stage.Context)!.isCutDone);
    }
}
