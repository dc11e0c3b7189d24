global using System.Numerics;
global using BlockPuzzle.Engine;
global using BlockPuzzle.Game.Ui.Kit;
