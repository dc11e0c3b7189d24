/*
 * Command-line entry that chooses an output folder and runs the generators for the requested kind
 * of asset. The first argument replaces the assets folder and the second limits the run to
 * "sprites", "packaged" or "sounds". Sprite generators share one SpriteSheet, which the atlas step
 * then reads.
 */
using BlockPuzzle.Tools.AssetGen.Audio;
using BlockPuzzle.Tools.AssetGen.Sprites;

namespace BlockPuzzle.Tools.AssetGen;

/// <summary>Regenerates the game's sprites and sounds into the repository's assets folder.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // The repository search runs only when no folder is given, so a build placed elsewhere
        // works with an explicit path.
        var assets = args.Length > 0 ? Path.GetFullPath(args[0]) : Path.Combine(FindRepositoryRoot(), "assets");
        var only = args.Length > 1 ? args[1] : "all";
        Console.WriteLine($"Writing assets to {assets}");

        if (only is "all" or "sprites")
        {
            var sheet = new SpriteSheet(Path.Combine(assets, "sprites"));
            BlockSprites.Generate(sheet);
            BoardSprites.Generate(sheet);
            UiSprites.Generate(sheet);
            IconSprites.Generate(sheet);
            ItemSprites.Generate(sheet);
            EffectSprites.Generate(sheet);
            PointerSprites.Generate(sheet);
            AvatarSprites.Generate(sheet);
            FlagSprites.Generate(sheet);
            BackgroundSprites.Generate(sheet);
            DigitSprites.Generate(sheet);
            TitleSprites.Generate(sheet);
            Console.WriteLine($"{sheet.Written.Count} sprites");
            // Has to follow the generators, since it packs the small sprites the sheet has
            // gathered by then.
            AtlasPages.Write(sheet, Console.WriteLine);
        }
        if (only is "all" or "packaged") PackagedSamples.Generate(Path.Combine(assets, "packaged"), Console.WriteLine);
        if (only is "all" or "sounds")
        {
            SoundEffects.Generate(Path.Combine(assets, "sounds"), Console.WriteLine);
            MusicTracks.Generate(Path.Combine(assets, "music"), Console.WriteLine);
        }
        return 0;
    }

    private static string FindRepositoryRoot()
    {
        // Climbs from the program's own folder, not the current directory, until the solution file
        // turns up; above the drive root Parent is null, which ends in the exception.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "BlockPuzzle.sln"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("Run from inside the repository or pass the assets folder.");
    }
}
