/*
 * Starts endless tweens on three kinds of block inside one stage panel: moving, scaling and
 * filling. Build only sets them up and keeps no handles to them, so nothing here stops them later.
 */
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Dev;

/// <summary>The gallery's tween demo: bouncing blocks, a pulsing badge and a filling bar, all looping.</summary>
internal static class GalleryMotion
{
    public static void Build(UiKit ui, Transform root, float top)
    {
        var stage = ui.Block(root, "Motion", NightPanel, Corner(60, top, 960, 520), raised: true);
        for (var i = 0; i < Accents.Length; i++)
        {
            var block = ui.Block(stage.transform, $"Bouncer {i}", Accents[i], Corner(60 + i * 145, 60, 110, 110), raised: true);
            // Y grows upwards, so subtracting 120 sends the block down from its start and Yoyo
            // brings it back. The delay grows by 0.12 per block, which turns the row into a wave.
            block.rectTransform.DOAnchorPosY(block.rectTransform.anchoredPosition.Y - 120f, 0.6f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetDelay(i * 0.12f);
        }

        var badge = ui.Block(stage.transform, "Badge", Accents[2], Corner(380, 330, 200, 80), raised: true);
        ui.Label(badge.transform, "Label", "x2", 44, Night);
        badge.transform.DOScale(1.15f, 0.45f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);

        var track = ui.Block(stage.transform, "Track", Night, Corner(60, 440, 840, 36));
        var fill = ui.Block(track.transform, "Fill", Accents[3], Corner(0, 0, 840, 36));
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // The tween begins from the value its getter reads, so the bar must be empty first.
        // Restart then jumps from full to empty on each loop.
        fill.fillAmount = 0f;
        DOTween.To(() => fill.fillAmount, v => fill.fillAmount = v, 1f, 2f).SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Restart);
    }
}
