namespace BlockPuzzle.Engine.Tests.Json;

/// <summary>
/// Small records shaped like the game's stored ones: fields declared out of alphabetical order,
/// enums, nested records and lists, so that order and nesting faults show.
/// </summary>
internal static class JsonFixtures
{
    public enum Tune { Calm = 0, Lively = 1, Silent = 2 }

    public sealed class PlayerSettings
    {
        public Tune tune;
        public int boardStyle;
        public bool sound;
        public bool vibration;
        public bool alerts;
    }

    public sealed class Milestone
    {
        public int points;
        public bool reached;
    }

    public sealed class Profile
    {
        public string? display_name;
        public int coin;
        public Milestone best = new();
        public List<Milestone> milestones = new();
        public int[] recent = [];
        public Tune tune = Tune.Lively;
    }

    public class Answer
    {
        public int success;
        public string? message;
    }

    public sealed class LevelAnswer : Answer
    {
        public int level;
    }

    public sealed class Cyclic
    {
        public Cyclic? next;
    }
}
