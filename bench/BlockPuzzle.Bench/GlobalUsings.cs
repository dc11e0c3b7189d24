global using System.Numerics;
global using BlockPuzzle.Engine;
