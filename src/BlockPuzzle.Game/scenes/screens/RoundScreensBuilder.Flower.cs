/*
 * Builds the reward half of an end-of-round card: a score panel, a difficulty stage, a flower with
 * a coin field, and a settings button. EndEffects creates the parts at zero scale and stores the
 * effect of each on one EndScreenEffect, while BuildFlower hands the flower's pieces to an
 * EndScreenReward. Present then writes the score and starts the effects, so it must run after
 * EndEffects on the same card: it finds the value label by its path and the reward through the
 * effects.
 */
using System.Globalization;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    public const int FlowerLeaves = 5;

    /// <summary>The score panel, the level stage and the flower of an end screen, each popping in from nothing.</summary>
    private static EndScreenEffect EndEffects(RectTransform layer, RectTransform card, UiSprites sprites, EndScreenButton buttons)
    {
        var effects = layer.gameObject.AddComponent<EndScreenEffect>();
        var score = Box(card, "ScorePanel", sprites.Sliced("panel"), Color.FromBytes(236, 238, 252), CardW / 2f, 240f, 560f, 130f);
        LabelAt(score.transform, "Caption", "Score", 34, Color.FromBytes(120, 126, 170), 280f, 34f, 500f, 50f);
        // Present looks this label up as "ScorePanel/Value", so renaming either node leaves the
        // score at "0" without an error.
        LabelAt(score.transform, "Value", "0", 64, CardInk, 280f, 88f, 500f, 80f);
        effects.scoreContainer = Popping(score.gameObject);

        var stage = Box(card, "LevelStage", sprites.Sliced("panel"), Color.FromBytes(70, 150, 255), CardW / 2f, 350f, 300f, 70f);
        // The difficulty is read once, while the card is built; a later change does not reach this
        // text.
        LabelAt(stage.transform, "Text", PlayContext.Difficulty.ToString(), 40, Ink, 150f, 35f, 280f, 64f);
        effects.levelStage = Popping(stage.gameObject);

        var flower = Area(card, "FlowerReward", CardW / 2f, 540f, 300f, 300f);
        effects.flowerReward = Popping(flower.gameObject);
        var reward = flower.gameObject.AddComponent<EndScreenReward>();
        BuildFlower(flower, sprites, reward);

        var settings = RoundButton(card, "SettingsButton", sprites, sprites.Sliced("circle_button_purple"), sprites.Icon("settings"), 90f, 120f, 100f, buttons.Setting);
        // The button shows only from the third round on; its shadow goes with it.
        var shadow = settings.gameObject.AddComponent<ShownWith>();
        (shadow.partner, shadow.together) = (card.Find("SettingsButton Shadow")!.gameObject, true);
        // Button and shadow are separate siblings, so both are switched off below; ShownWith holds
        // the shadow as its partner.
        effects.settingBtn = Popping(settings.gameObject);
        settings.gameObject.SetActive(false);
        shadow.partner.SetActive(false);
        return effects;
    }

    /// <summary>
    /// Creation order is drawing order here: light and rays at the back, then the leaves, the heart
    /// over their inner ends, and the coin field in front.
    /// </summary>
    private static void BuildFlower(RectTransform flower, UiSprites sprites, EndScreenReward reward)
    {
        var light = Box(flower, "Light", sprites.Get("fx_light"), new Color(1f, 0.86f, 0.5f, 0.7f), 150f, 150f, 250f, 250f);
        reward.lightVfx = light.transform;
        var rays = Box(flower, "Rays", sprites.Get("fx_rays"), new Color(1f, 0.9f, 0.5f, 0.8f), 150f, 150f, 340f, 340f);
        var spin = rays.gameObject.AddComponent<RotateSelf>();
        (spin.speed, spin.randomDirection) = (30f, Vector3.Zero);
        reward.vfx = rays.gameObject;
        rays.gameObject.SetActive(false);
        for (var i = 0; i < FlowerLeaves; i++)
        {
            // Leaves stand 72 degrees apart, clockwise from the top, 80 from the centre. Leaf 0
            // lands at (150, 70); leaf 1 at about (226, 125), turned by -72 so that it points
            // outwards.
            var angle = i * MathF.Tau / FlowerLeaves;
            float x = 150f + MathF.Sin(angle) * 80f, y = 150f - MathF.Cos(angle) * 80f;
            var turn = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
            Box(flower, "LeafSlot", sprites.Get("fx_leaf"), new Color(0.6f, 0.62f, 0.75f, 0.35f), x, y, 110f, 110f).transform.localEulerAngles = turn;
            // Alpha 0 hides the leaf at first, so only the faint slot beneath it shows.
            var leaf = Box(flower, "Leaf " + (i + 1), sprites.Get("fx_leaf"), new Color(1f, 0.5f, 0.65f, 0f), x, y, 110f, 110f);
            leaf.transform.localEulerAngles = turn;
            // The list keeps the clockwise order, "Leaf 1" at index 0.
            reward.flowerLeaf.Add(leaf);
        }
        Box(flower, "Heart", sprites.Get("circle"), Color.FromBytes(255, 208, 84), 150f, 150f, 76f, 76f);
        var field = Box(flower, "CoinField", sprites.Sliced("panel"), new Color(0.1f, 0.12f, 0.3f, 0.9f), 150f, 270f, 300f, 80f);
        field.transform.localScale = Vector3.Zero;
        reward.coinField = field.transform;
        reward.coinPlusText = LabelAt(field.transform, "Plus", "", 38, Gold, 75f, 40f, 140f, 70f);
        reward.coinText = LabelAt(field.transform, "Balance", "", 38, Ink, 215f, 40f, 150f, 70f);
        // Centred at 330 in an area 300 high, so the caption hangs below the flower.
        LabelAt(flower, "Caption", string.Format(CultureInfo.InvariantCulture, "Fill the flower: +{0}", GameConfig.WinFlowerCoinReward),
            30, Color.FromBytes(120, 126, 170), 150f, 330f, 500f, 46f);
    }

    private static ScaleOpenCloseEffect Popping(GameObject element)
    {
        element.transform.localScale = Vector3.Zero;
        return element.AddComponent<ScaleOpenCloseEffect>();
    }

    // The order the end screen brings its parts in: the score, then the stage, the flower with its leaf, the settings.
    private static void Present(EndScreenEffect effects, RectTransform card)
    {
        // The Text sits on a "Label" child of the "Value" node, hence the search in children.
        if (card.Find("ScorePanel/Value")?.GetComponentInChildren<Text>() is { } value)
            value.text = ScoreController.Instance.score.ToString(CultureInfo.InvariantCulture);
        // Each part is started by the callback of the one before it; null ends the chain.
        effects.Score(() => effects.LevelStage(() => effects.FlowerReward(null)));
        // Opening the reward and the settings call below stand outside that chain: they run as
        // soon as Score returns, not when the flower's turn comes.
        if (effects.flowerReward?.GetComponent<EndScreenReward>() is { } reward) reward.Open();
        effects.Setting();
    }
}
