using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Screens;

/// <summary>The player's level badge, experience bar with its progress text, and the flowers that grow along the bar.</summary>
internal sealed class PlayerLevelBar
{
    public const float BarWidth = 420f;

    /// <summary>The bar fractions at which the flowers grow; the bar never shows full, it levels up there.</summary>
    public static readonly float[] FlowerFractions = [0.25f, 0.5f, 0.75f];

    private PlayerLevelBar(Text level, Image fill, Text progress, List<FlowerGroup> flowers) =>
        (Level, Fill, Progress, Flowers) = (level, fill, progress, flowers);

    public Text Level { get; }
    public Image Fill { get; }
    public Text Progress { get; }
    public List<FlowerGroup> Flowers { get; }

    /// <summary>Lays the badge at (badgeX, y) and the bar centred at (barX, y) inside the parent.</summary>
    public static PlayerLevelBar Build(Transform parent, UiKit ui, float badgeX, float barX, float y)
    {
        var sprites = ui.Sprites;
        var badge = ui.Box(parent, "LevelBadge", sprites.Get("star_gold"), Color.white, Centre(badgeX, y, 120f, 120f));
        var level = ui.LabelAt(badge.transform, "LevelText", "1", 46, UiStyle.CardInk, Centre(60f, 64f, 120f, 80f));
        ui.Box(parent, "ExpFrame", sprites.Get("progress_frame"), Color.white, Centre(barX, y, BarWidth, 50f));
        var fill = ui.Box(parent, "ExpFill", sprites.Get("progress_fill"), Color.white, Centre(barX, y, BarWidth - 16f, 34f));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        var progress = ui.LabelAt(parent, "ExpText", "", 30, UiStyle.Ink, Centre(barX, y, BarWidth - 20f, 50f));
        // The figures sit over the dark track and the light fill alike: a dark rim keeps them readable on both.
        var rim = progress.gameObject.AddComponent<Outline>();
        rim.effectColor = UiStyle.Night;
        rim.effectDistance = new Vector2(2f, 2f);
        var flowers = new List<FlowerGroup>();
        var left = barX - BarWidth / 2f;
        for (var i = 0; i < FlowerFractions.Length; i++)
        {
            var x = left + BarWidth * FlowerFractions[i];
            ui.Box(parent, "FlowerSlot " + (i + 1), sprites.Get("fx_petal"), PetalSlot, Centre(x, y - 40f, 44f, 44f));
            var flower = ui.Box(parent, "Flower " + (i + 1), sprites.Get("fx_petal"), Petal, Centre(x, y - 40f, 44f, 44f));
            flower.transform.localScale = Vector3.Zero;
            flowers.Add(new FlowerGroup { flower = flower.transform, grownValue = FlowerFractions[i] });
        }
        return new PlayerLevelBar(level, fill, progress, flowers);
    }
}
