using Project.Game;

namespace BlockPuzzle.Game.Tests.Gameplay.Round;

/// <summary>Taps on a tray shape while the rotation booster is on, through the scripted pointer.</summary>
public class RotateTapTests
{
    [Theory]
    [InlineData(ShapeTypeId.shape4_4)]
    [InlineData(ShapeTypeId.shape2_1)]
    [InlineData(ShapeTypeId.shape5_9)]
    public void Each_tap_turns_the_shape_into_its_kinds_next_orientation_and_the_last_wraps_to_the_first(ShapeTypeId type)
    {
        using var driver = new RoundDriver();
        var kind = ShapeCatalogue.Kinds.First(k => k.TypeId == type);
        var start = driver.Host.Context.Pools.Spawn<ShapeInfo>(kind.Orientations[0].Path)!;
        driver.Tray.SetObjectRotate(start, 0);
        driver.Host.StepSeconds(0.6f);
        RotateShapeController.Instance.StartRotateMode();

        var seen = new List<int>();
        for (var tap = 0; tap <= kind.Orientations.Count; tap++)
        {
            driver.Tap(0);
            driver.Host.StepSeconds(0.6f);
            seen.Add(driver.Tray.ShapeIn(0)!.ShapeID);
        }

        // A kind of one orientation is not turned at all.
        var expected = Enumerable.Range(1, kind.Orientations.Count + 1)
            .Select(i => kind.Orientations[i % kind.Orientations.Count].ShapeID);
        Assert.Equal(expected, seen);
        // One turn past a full cycle leaves the second orientation in the slot, which counts as rotated.
        if (kind.Orientations.Count > 1) Assert.True(driver.Tray.ShapeIn(0)!.rotated);
    }
}
