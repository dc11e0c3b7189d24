namespace Project.Game;

/// <summary>The scrolling list of the chosen difficulty's levels, with the developers' unlock.</summary>
public class LevelMap : ScriptComponent
{
    public ScrollRect? scrollRect;
    public RectTransform? transContents;
    /// <summary>Scene value: the template the level buttons were made from; the scene already holds them.</summary>
    public Template? lvlBtnPrefab;
    public Button[] btns = [];
    public Sprite? btnSprite;

    protected override void Start()
    {
        base.Start();
        Wired(scrollRect).verticalNormalizedPosition = 1f;
    }

    public void ClickCheatButton()
    {
        foreach (var control in btns)
        {
            control.interactable = true;
            if (control.image is { } face) face.sprite = btnSprite;
            if (control.transform.childCount > 0) control.transform.GetChild(0).gameObject.SetActive(true);
        }
        if (DBController.Instance is { } db && IsAlive(db)) db.CURRENT_LEVEL = LevelProgression.LastLevel;
    }
}
