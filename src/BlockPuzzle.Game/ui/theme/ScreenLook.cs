using Theme;
using Theme.Event;

namespace Project.Game;

/// <summary>
/// Dresses a built screen in the player's look: its "Background" picture follows the theme's and
/// the chosen customisation's background, and its fixed labels follow the language.
/// </summary>
public static class ScreenLook
{
    public const string BackgroundName = "Background";

    public static void Apply(Transform root, IReadOnlyList<LabelTag> labels)
    {
        if (root.Find(BackgroundName)?.GetComponent<Image>() is { } background) FollowBackground(background);
        LocalizedLabels.Attach(root, labels);
    }

    /// <summary>Lets the image show every background sent under <see cref="ThemeReferenceId.BG"/>.</summary>
    public static ThemeRegister FollowBackground(Image image) =>
        image.GetComponent<ThemeRegister>() ?? image.gameObject.AddComponent(new ThemeRegister { id = ThemeReferenceId.BG, dataType = ThemeDataType.SPRITE });
}
