namespace Project.Game;

/// <summary>
/// Spins its object from the start by a fixed rate plus a rate drawn once at random, so objects
/// carrying it do not turn in step. Each spin only runs when its z component is not 0.
/// </summary>
public class RotateSelf : ScriptComponent
{
    public Vector3 oneDirection = new(0f, 0f, -1f);
    public Vector3 randomDirection = new(0f, 0f, -1f);
    public Vector3 chosenDirection;
    public float speed = 50f;

    protected override void Start()
    {
        if (oneDirection.LengthSquared() < 1e-10f) oneDirection = new Vector3(0f, 0f, -1f);
        var z = Context.Random.Range(-randomDirection.Z, randomDirection.Z);
        chosenDirection = new Vector3(randomDirection.X, randomDirection.Y, z);
    }

    protected override void Update()
    {
        var step = speed * Context.Time.deltaTime;
        if (oneDirection.Z != 0f) LocalRotation.RotateSelf(transform, oneDirection * step);
        if (randomDirection.Z != 0f) LocalRotation.RotateSelf(transform, chosenDirection * step);
    }
}
