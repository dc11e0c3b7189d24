namespace Project.Game;

/// <summary>Which text tag each fixed label of the screens shows, by the label's path under its screen's root.</summary>
public static partial class ScreenLabelTags
{
    public static readonly IReadOnlyList<LabelTag> LevelMode =
    [
        ("ModeName/Text/Label", "choose_difficulty"),
        ("ModePanel/Easy/Name/Label", "difficulty_easy"),
        ("ModePanel/Normal/Name/Label", "difficulty_normal"),
        ("ModePanel/Advanced/Name/Label", "difficulty_advanced"),
        ("ModePanel/Master/Name/Label", "difficulty_master"),
        ("ModePanel/Expert/Name/Label", "difficulty_expert"),
        ("ModePanel/Nightmare/Name/Label", "difficulty_nightmare"),
        // The mode the player has reached shows its progress instead; its button drops the tag.
        ("ModePanel/Easy/Progress/Label", "finished"),
        ("ModePanel/Normal/Progress/Label", "finished"),
        ("ModePanel/Advanced/Progress/Label", "finished"),
        ("ModePanel/Master/Progress/Label", "finished"),
        ("ModePanel/Expert/Progress/Label", "finished"),
        ("ModePanel/Nightmare/Progress/Label", "finished"),
    ];

}
