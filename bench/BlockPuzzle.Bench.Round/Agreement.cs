using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Game.Testing;
using LevelGen.Play;
using Project.Game;

namespace BlockPuzzle.Bench.Round;

/// <summary>
/// Plays the same levels and deals through the round scene and on the sceneless board, both with
/// the careful planner, and reports where their outcome or their number of drops differ.
/// </summary>
public static class Agreement
{
    public static void Report(int levelsPerDifficulty, int seeds)
    {
        var step = 100 / levelsPerDifficulty;
        var same = 0;
        var sameOutcome = 0;
        var aimed = 0;
        // The headless scene has no pictures, so its new shapes draw no colour.
        var player = new LevelPlayer(paletteCount: 0);
        var drops = 0;
        var total = 0;
        Console.WriteLine($"Scene against sceneless board, careful planner, {levelsPerDifficulty} levels per difficulty, {seeds} seed(s)");
        foreach (var difficulty in Enum.GetValues<LevelDifficulty>())
        {
            for (var i = 0; i < levelsPerDifficulty; i++)
            {
                var level = 1 + i * step;
                for (var seed = 1; seed <= seeds; seed++)
                {
                    var scene = PlayScene(difficulty, level, seed);
                    if (player.Play(scene.Board, difficulty, new SeededRandom(seed)) == scene.Won) sameOutcome++;
                    var replay = BoardReplay.FirstDifference(scene.Board, difficulty, new SeededRandom(seed), paletteCount: 0,
                        scene.Taken.Select(t => new PlayedDrop(t.Tray, t.Slot, t.Anchor)).ToList(), scene.Over, scene.Won);
                    total++;
                    drops += scene.Taken.Count;
                    aimed += scene.Aimed;
                    if (replay is null) same++;
                    else Console.WriteLine($"  {difficulty} {level} seed {seed}: {replay}");
                }
            }
        }
        Console.WriteLine($"  {same}/{total} rounds replayed alike on the board; {aimed}/{drops} scene drops landed where the bot aimed;");
        Console.WriteLine($"  played by the bot on its own, the board ended {sameOutcome}/{total} rounds as the scene did");
    }

    /// <summary>How a round the scene played went: its drops as they landed, and its outcome.</summary>
    public sealed record SceneRound(BlockStatus[] Board, List<(string Tray, int Slot, int Anchor)> Taken, int Aimed, bool Over, bool Won);

    /// <summary>Plays the level in the round scene with the careful bot, the tray dealt from the seed.</summary>
    public static SceneRound PlayScene(LevelDifficulty difficulty, int level, int seed)
    {
        // The deal seed goes in once the store is made, so the new player's guest name does not take a draw from it.
        using var driver = new RoundDriver(difficulty, level, beforeStart: store => store.Context.Random = new SeededRandom(seed));
        var board = driver.Round.blockGrid.Select(square => square.status).ToArray();
        var bot = new CarefulBot();
        var won = bot.Play(driver);
        return new SceneRound(board, bot.Taken, bot.Aimed, driver.Round.IsRoundOver, won);
    }
}
