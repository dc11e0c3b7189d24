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

    /// <summary>The settings card's labels, under its "Main" card.</summary>
    public static readonly IReadOnlyList<LabelTag> Settings =
    [
        ("Main/Title/Text/Label", "settings"),
        ("Main/Music Caption/Label", "music"),
        ("Main/Sound Caption/Label", "sound"),
        ("Main/Vibration Caption/Label", "vibration"),
        ("Main/Notifications Caption/Label", "notifications"),
        ("Main/Music Window/Classic/Label", "music_classic"),
        ("Main/Music Window/Relax/Label", "music_relax"),
        ("Main/Music Window/Off/Label", "music_off"),
        ("Main/Privacy/Caption/Label", "privacy_policy"),
        ("Main/FreeGemOffer/Text/Label", "login_free_gems"),
    ];
}
