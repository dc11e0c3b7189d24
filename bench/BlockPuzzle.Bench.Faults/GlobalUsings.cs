global using BlockPuzzle.Engine;
