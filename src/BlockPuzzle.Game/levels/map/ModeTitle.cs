namespace Project.Game;

/// <summary>The title of the chosen difficulty over the level map.</summary>
public class ModeTitle : ScriptComponent, ILocalizationCheck
{
    public static readonly string[] Names = ["Easy", "Normal", "Advanced", "Master", "Expert", "Nightmare"];

    public Text? text;
    public Image? image;
    /// <summary>One title picture per difficulty, per language; a difficulty without one keeps the image's picture.</summary>
    public SpriteLocalizationData[] spriteCollection = [];
    public Color[] tints = [];

    protected override void Start()
    {
        base.Start();
        CheckLocalization();
    }

    public void CheckLocalization()
    {
        var index = (int)PlayContext.Difficulty;
        // A difficulty past the last one keeps the title as it was.
        if (index < 0 || index >= Names.Length) return;
        LocalizedLabels.Show(Wired(text), DifficultyTags.Of(index));
        if (image is not null && index < spriteCollection.Length) image.sprite = spriteCollection[index].GetSprite(LocalizationHandler.DisplayLanguage(Context));
        // The tint keeps the ribbon's present opacity: the title is faded in and out with it.
        if (image is not null && index < tints.Length) image.color = tints[index] with { a = image.color.a };
    }
}
