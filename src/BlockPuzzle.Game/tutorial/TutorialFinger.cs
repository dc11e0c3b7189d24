namespace Project.Game;

/// <summary>One finger pointer: hangs under the object it points at, sits on it, grows in and pulses.</summary>
public class TutorialFinger : ScriptComponent
{
    private static readonly Vector3 Grown = new(85f);
    private static readonly Vector3 Pulsed = new(100f);

    /// <summary>The finger's record: the tutorial it serves and its place in the controller's list.</summary>
    [Serializable]
    public class fingerData
    {
        public TutorialFingerType type;
        public int fingerIndex;
        public Sprite? originSprite;
        public Vector3 originPos;
    }

    public Image? fingerImage;
    public fingerData _fingerData = new();
    private Transform? fingerNode;

    protected override void Awake() => fingerNode = transform;

    protected override void OnEnable()
    {
        base.OnEnable();
        var node = fingerNode ?? transform;
        var scale = node.localScale;
        node.localScale = new Vector3(scale.X - 70f, scale.Y - 70f, scale.Z + 1f);
        AnimationFinger();
    }

    public void SetData(int index, TutorialFingerType kind)
    {
        _fingerData.fingerIndex = index;
        _fingerData.type = kind;
    }

    public void SetAppearFinger(Transform target)
    {
        var node = fingerNode ?? transform;
        node.SetParent(target, true);
        node.position = target.position;
    }

    public void AnimationFinger()
    {
        var node = fingerNode ?? transform;
        var pulse = DOTween.Sequence();
        pulse.Append(node.DOScale(Grown, 0.5f));
        pulse.Append(node.DOScale(Pulsed, 1f).SetLoops(100, LoopType.Yoyo));
    }
}
