using System.Globalization;
using Project.Game;
using static BlockPuzzle.Game.Scenes.Screens.ScreenKit;

namespace BlockPuzzle.Game.Scenes.Screens;

public static partial class RoundScreensBuilder
{
    public const int FlowerLeaves = 5;

    /// <summary>The score panel, the level stage and the flower of an end screen, each popping in from nothing.</summary>
    private static EndScreenEffect EndEffects(RectTransform layer, RectTransform card, ScreenSprites sprites, EndScreenButton buttons)
    {
        var effects = layer.gameObject.AddComponent<EndScreenEffect>();
        var score = Box(card, "ScorePanel", sprites.Sliced("panel"), Color.FromBytes(236, 238, 252), CardW / 2f, 290f, 620f, 150f);
        LabelAt(score.transform, "Caption", "Score", 38, Color.FromBytes(120, 126, 170), 310f, 40f, 560f, 60f);
        LabelAt(score.transform, "Value", "0", 72, CardInk, 310f, 100f, 560f, 90f);
        effects.scoreContainer = Popping(score.gameObject);

        var stage = Box(card, "LevelStage", sprites.Ribbon, Color.FromBytes(70, 150, 255), CardW / 2f, 410f, 520f, 110f);
        LabelAt(stage.transform, "Text", CurrentGame.difficulty.ToString(), 46, Ink, 260f, 50f, 480f, 80f);
        effects.levelStage = Popping(stage.gameObject);

        var flower = Area(card, "FlowerReward", CardW / 2f, 640f, 360f, 360f);
        effects.flowerReward = Popping(flower.gameObject);
        var reward = flower.gameObject.AddComponent<EndScreenReward>();
        BuildFlower(flower, sprites, reward);

        var settings = RoundButton(card, "SettingsButton", sprites, sprites.Sliced("circle_button_purple"), sprites.Icon("settings"), 90f, 150f, 110f, buttons.Setting);
        effects.settingBtn = Popping(settings.gameObject);
        settings.gameObject.SetActive(false);
        return effects;
    }

    private static void BuildFlower(RectTransform flower, ScreenSprites sprites, EndScreenReward reward)
    {
        var light = Box(flower, "Light", sprites.Get("fx_light"), new Color(1f, 0.86f, 0.5f, 0.7f), 180f, 180f, 300f, 300f);
        reward.lightVfx = light.transform;
        var rays = Box(flower, "Rays", sprites.Get("fx_rays"), new Color(1f, 0.9f, 0.5f, 0.8f), 180f, 180f, 420f, 420f);
        var spin = rays.gameObject.AddComponent<RotateSelf>();
        (spin.speed, spin.randomDirection) = (30f, Vector3.Zero);
        reward.vfx = rays.gameObject;
        rays.gameObject.SetActive(false);
        for (var i = 0; i < FlowerLeaves; i++)
        {
            var angle = i * MathF.Tau / FlowerLeaves;
            float x = 180f + MathF.Sin(angle) * 95f, y = 180f - MathF.Cos(angle) * 95f;
            var turn = new Vector3(0f, 0f, -angle * 180f / MathF.PI);
            Box(flower, "LeafSlot", sprites.Get("fx_leaf"), new Color(0.6f, 0.62f, 0.75f, 0.35f), x, y, 130f, 130f).transform.localEulerAngles = turn;
            var leaf = Box(flower, "Leaf " + (i + 1), sprites.Get("fx_leaf"), new Color(1f, 0.5f, 0.65f, 0f), x, y, 130f, 130f);
            leaf.transform.localEulerAngles = turn;
            reward.flowerLeaf.Add(leaf);
        }
        Box(flower, "Heart", sprites.Get("circle"), Color.FromBytes(255, 208, 84), 180f, 180f, 90f, 90f);
        var field = Box(flower, "CoinField", sprites.Sliced("panel"), new Color(0.1f, 0.12f, 0.3f, 0.9f), 180f, 330f, 320f, 90f);
        field.transform.localScale = new Vector3(0.2f);
        reward.coinField = field.transform;
        reward.coinPlusText = LabelAt(field.transform, "Plus", "", 40, Gold, 80f, 45f, 150f, 80f);
        reward.coinText = LabelAt(field.transform, "Balance", "", 40, Ink, 230f, 45f, 160f, 80f);
        LabelAt(flower, "Caption", string.Format(CultureInfo.InvariantCulture, "Fill the flower: +{0}", GameConfig.WinFlowerCoinReward),
            32, Color.FromBytes(120, 126, 170), 180f, 420f, 500f, 50f);
    }

    private static ScaleOpenCloseEffect Popping(GameObject element)
    {
        element.transform.localScale = Vector3.Zero;
        return element.AddComponent<ScaleOpenCloseEffect>();
    }

    // The order the end screen brings its parts in: the score, then the stage, the flower with its leaf, the settings.
    private static void Present(EndScreenEffect effects, RectTransform card)
    {
        if (card.Find("ScorePanel/Value")?.GetComponentInChildren<Text>() is { } value)
            value.text = ScoreController.Instance.score.ToString(CultureInfo.InvariantCulture);
        effects.Score(() => effects.LevelStage(() => effects.FlowerReward(null)));
        effects.flowerReward.GetComponent<EndScreenReward>()!.Open();
        effects.Setting();
    }
}
