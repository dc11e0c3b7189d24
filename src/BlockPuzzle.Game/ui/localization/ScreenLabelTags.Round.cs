namespace Project.Game;

public static partial class ScreenLabelTags
{
    private const string Options = "PausePanel/OptionsCard/";
    private const string Paused = "SettingScreen/PausedCard/";
    private const string Complete = "CompleteScreen/Level complete!Card/";
    private const string Fail = "FailScreen/No more movesCard/";

    /// <summary>The tag of a difficulty's name; a value past the last difficulty gets the first.</summary>
    public static string DifficultyTag(int index) => DifficultyTags[index >= 0 && index < DifficultyTags.Length ? index : 0];

    public static string DifficultyTag(LevelDifficulty difficulty) => DifficultyTag((int)difficulty);

    private static readonly string[] DifficultyTags =
        ["difficulty_easy", "difficulty_normal", "difficulty_advanced", "difficulty_master", "difficulty_expert", "difficulty_nightmare"];

    /// <summary>The screens over a round: the options panel, the pause menu and both end screens. Read when the round is built.</summary>
    public static IReadOnlyList<LabelTag> RoundScreens =>
    [
        (Options + "Title/Text/Label", "options"),
        (Options + "Content/Restart/Caption/Label", "restart"),
        (Options + "Content/Home/Caption/Label", "home"),

        (Paused + "Title/Text/Label", "paused"),
        new(Paused + "Level/Label", "level_and_difficulty", () => [PlayContext.LevelId, new TagArg(DifficultyTag(PlayContext.Difficulty))]),
        (Paused + "Resume/Caption/Label", "resume"),
        (Paused + "Replay/Caption/Label", "replay"),
        (Paused + "PauseHomeButton/Caption/Label", "home"),

        (Complete + "Title/Text/Label", "level_complete"),
        (Complete + "NextButton/Caption/Label", "next_level"),
        (Complete + "ReplayButton/Caption/Label", "replay"),
        (Complete + "HomeButton/Caption/Label", "home"),
        .. EndScreenParts(Complete),

        (Fail + "Title/Text/Label", "no_more_moves"),
        new(Fail + "LevelText/Label", "level_number", () => [PlayContext.LevelId]),
        (Fail + "Hint/Label", "board_full"),
        (Fail + "FailReplayButton/Caption/Label", "try_again"),
        (Fail + "FailHomeButton/Caption/Label", "home"),
        .. EndScreenParts(Fail),
    ];

    // Both end screens show the score, the stage and the flower the same way.
    private static IEnumerable<LabelTag> EndScreenParts(string card) =>
    [
        (card + "ScorePanel/Caption/Label", "score"),
        (card + "LevelStage/Text/Label", DifficultyTag(PlayContext.Difficulty)),
        new(card + "FlowerReward/Caption/Label", "fill_flower", () => [GameConfig.WinFlowerCoinReward]),
    ];

    /// <summary>The round's own scene: the level title and the new-best popup. Read when the round is built.</summary>
    public static IReadOnlyList<LabelTag> RoundScene =>
    [
        new("TopBar/LevelTitle/Level/Text", "level_number", () => [PlayContext.LevelId]),
        ("TopBar/LevelTitle/Mode/Text", DifficultyTag(PlayContext.Difficulty)),
        ("NewBestScore/Title/Text", "new_best"),
    ];

}
