using Project.Game;

namespace BlockPuzzle.Game.Scenes.Templates;

/// <summary>The floating "+ n" label of a scoring placement.</summary>
public static class ScoreLabelTemplate
{
    public static void Register(EngineContext context) =>
        context.Templates.Register(PooledNames.ScoreAnim, root =>
        {
            ((RectTransform)root.transform).sizeDelta = new Vector2(320f, 90f);
            var label = new GameObject("Text", ui: true);
            label.transform.SetParent(root.transform, false);
            var text = label.AddComponent<Text>();
            text.fontSize = 64;
            text.color = Color.FromBytes(255, 236, 140);
            text.alignment = TextAnchor.MiddleCenter;
            text.raycastTarget = false;
            text.rectTransform.Stretch();
            var shadow = label.AddComponent<Shadow>();
            shadow.effectColor = new Color(0f, 0f, 0f, 0.5f);
            shadow.effectDistance = new Vector2(0f, -4f);
        });
}
