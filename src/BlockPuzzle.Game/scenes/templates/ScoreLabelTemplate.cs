/*
 * Registers under PooledNames.ScoreAnim a callback that builds the score label on the root it is
 * given, its text left empty.
 */
using Project.Game;
using static BlockPuzzle.Game.Ui.Kit.UiStyle;

namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>The floating "+ n" label of a scoring placement.</summary>
public static class ScoreLabelTemplate
{
    public static void Register(UiKit ui, EngineContext context) =>
        context.Templates.Register(PooledNames.ScoreAnim, root =>
        {
            ((RectTransform)root.transform).sizeDelta = new Vector2(320f, 90f);
            var text = ui.Label(root.transform, "Text", "", 64, ScorePop);
            // Shadow alters the graphic on its own object, so it goes on the text's object, not
            // the root.
            var shadow = text.gameObject.AddComponent<Shadow>();
            shadow.effectColor = TextShadow;
            shadow.effectDistance = new Vector2(0f, -4f);
        });
}
