using Theme;
using Theme.Event;

namespace Project.Game;

/// <summary>A screen's "Background" picture follows the theme's and the chosen customisation's background.</summary>
public static class ScreenLook
{
    public const string BackgroundName = "Background";

    /// <summary>Lets the image show every background sent under <see cref="ThemeReferenceId.BG"/>.</summary>
    public static ThemeRegister FollowBackground(Image image) =>
        image.GetComponent<ThemeRegister>() ?? image.gameObject.AddComponent(new ThemeRegister { id = ThemeReferenceId.BG, dataType = ThemeDataType.SPRITE });
}
