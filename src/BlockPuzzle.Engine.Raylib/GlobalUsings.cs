global using System.Numerics;
global using BlockPuzzle.Engine;
global using Raylib_cs;
global using EngineColor = BlockPuzzle.Engine.Color;
global using RaylibColor = Raylib_cs.Color;
global using RL = Raylib_cs.Raylib;
