using System.Globalization;
using LevelGen;

namespace BlockPuzzle.Game.Tests.Levels;

/// <summary>What the level generator's check calls graded right, on two levels a difficulty over 10 deals.</summary>
public class LevelGradingTests
{
    private const int Seeds = 10;

    [Theory]
    // wins of level 1 and level 2 for Easy ... Nightmare, then the problems the check reports
    [InlineData("10 9, 9 8, 8 7, 7 6, 6 5, 5 4", "")]
    [InlineData("10 9, 9 8, 8 7, 7 6, 6 5, 5 0", "Nightmare level 2 is never completed")]
    [InlineData("10 9, 10 9, 8 7, 7 6, 6 5, 5 4", "Normal is completed as often as Easy or more")]
    [InlineData("10 9, 9 8, 8 7, 6 5, 7 6, 5 4", "Expert is completed as often as Master or more")]
    [InlineData("10 9, 9 8, 8 7, 7 6, 5 4, 0 10", "Nightmare level 1 is never completed|Nightmare is completed as often as Expert or more")]
    public void A_set_grades_right_when_every_level_is_completed_and_each_difficulty_less_often_than_the_one_before(string wins, string problems)
    {
        var grader = new Grader(Seeds, workers: 1);

        Assert.Equal(problems.Length == 0 ? Array.Empty<string>() : problems.Split('|'), grader.Problems(Table(wins)));
    }

    [Theory]
    // Over 100 deals: Normal 3 points below Easy leaves the regrade's room; 2 points below is in order but too close.
    [InlineData("95 95, 92 92, 1 1, 1 1, 1 1, 1 1", true)]
    [InlineData("95 95, 93 93, 1 1, 1 1, 1 1, 1 1", false)]
    public void A_regrade_leaves_room_below_the_difficulty_before(string wins, bool falls)
    {
        var grader = new Grader(100, workers: 1);

        Assert.Equal(falls, grader.FallsFrom(Table(wins), mode: 1));
    }

    private static Dictionary<(int Mode, int Level), int> Table(string wins)
    {
        var table = new Dictionary<(int Mode, int Level), int>();
        var modes = wins.Split(", ");
        for (var mode = 0; mode < modes.Length; mode++)
        {
            var levels = modes[mode].Split(' ');
            for (var level = 0; level < levels.Length; level++) table[(mode, level + 1)] = int.Parse(levels[level], CultureInfo.InvariantCulture);
        }
        return table;
    }
}
