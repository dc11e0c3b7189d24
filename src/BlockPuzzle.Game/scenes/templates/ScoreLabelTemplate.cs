using Project.Game;

namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>The floating "+ n" label of a scoring placement.</summary>
public static class ScoreLabelTemplate
{
    public static void Register(UiKit ui, EngineContext context) =>
        context.Templates.Register(PooledNames.ScoreAnim, root =>
        {
            ((RectTransform)root.transform).sizeDelta = new Vector2(320f, 90f);
            var text = ui.Label(root.transform, "Text", "", 64, Color.FromBytes(255, 236, 140));
            var shadow = text.gameObject.AddComponent<Shadow>();
            shadow.effectColor = new Color(0f, 0f, 0f, 0.5f);
            shadow.effectDistance = new Vector2(0f, -4f);
        });
}
