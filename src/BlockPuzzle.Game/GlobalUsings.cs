global using System.Numerics;
global using BlockPuzzle.Engine;
global using BlockPuzzle.Game.Ui.Kit;
global using static BlockPuzzle.Game.Ui.Kit.Placement;
