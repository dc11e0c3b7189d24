/// <summary>
/// Spins its object about its own z axis at <c>direction × speed</c> degrees a second while
/// playing; stopping leaves it at the angle reached. The base's ease, duration and action are unused.
/// </summary>
public class RotateEffect : IEffect
{
    public float direction = -1f;
    public float speed = 300f;
    public bool playOnAwake;
    public bool isPlaying;

    public override void Play() => isPlaying = true;

    public override void Stop() => isPlaying = false;

    protected override void Start()
    {
        if (playOnAwake) Play();
    }

    protected override void Update()
    {
        if (isPlaying) LocalRotation.RotateSelf(transform, new Vector3(0f, 0f, direction * speed * Context.Time.deltaTime));
    }
}
