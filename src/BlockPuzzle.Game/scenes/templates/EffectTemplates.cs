/*
 * Registers the play scene's small effect pictures as templates under their pooled names. All
 * share one builder that makes a square picture; the coin is only built here, into a root its
 * caller supplies.
 */
using Project.Game;

namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>The pooled effects of the play scene: the placement sparkle and the two break bursts, and the coin.</summary>
public static class EffectTemplates
{
    public static void RegisterAll(EngineContext context, PlaySprites sprites)
    {
        context.Templates.Register(PooledNames.BlockEffect, root => BuildPicture(root, sprites.Glow, 110f, burst: false));
        context.Templates.Register(PooledNames.IceBreak, root => BuildPicture(root, sprites.Shard, 120f, burst: true));
        context.Templates.Register(PooledNames.WoodBreak, root => BuildPicture(root, sprites.WoodChip, 120f, burst: true));
    }

    public static void BuildCoin(GameObject root, PlaySprites sprites) => BuildPicture(root, sprites.Coin, 64f, burst: false);

    private static void BuildPicture(GameObject root, Sprite? sprite, float side, bool burst)
    {
        ((RectTransform)root.transform).sizeDelta = new Vector2(side, side);
        var image = root.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;
        // BreakBurst looks up the Image when it is enabled and does nothing without one, so the
        // Image has to be added before it.
        if (burst) root.AddComponent<BreakBurst>();
    }
}
