global using BlockPuzzle.Engine;
global using Vector2 = System.Numerics.Vector2;
