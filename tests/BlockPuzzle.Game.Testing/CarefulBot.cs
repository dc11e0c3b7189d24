using LevelGen.Play;
using Project.Game;

namespace BlockPuzzle.Game.Testing;

/// <summary>
/// Plays the round scene with the level generator's careful planner: every order of the tray's
/// shapes is tried on the live board (restored after), and the chosen order's first shape is
/// dropped through the pointer; it thinks again after each drop.
/// </summary>
public sealed class CarefulBot : RoundBot
{
    private readonly CarefulPlanner planner = new();
    private readonly TrayPiece?[] pieces = new TrayPiece?[3];

    protected override (int slot, Block? square) Choose(RoundDriver driver)
    {
        for (var slot = 0; slot < pieces.Length; slot++)
            pieces[slot] = driver.Tray.ShapeIn(slot) is { } shape ? new TrayPiece(shape.ShapeBlocks, shape.startOffsetX, shape.startOffsetY) : null;
        var (chosen, anchor) = planner.Choose(driver.Round.blockGrid, pieces);
        return anchor < 0 ? (-1, null) : (chosen, driver.Round.blockGrid[anchor]);
    }
}
