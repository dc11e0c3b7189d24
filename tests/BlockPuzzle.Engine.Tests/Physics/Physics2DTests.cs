/*
 * Checks point probes and rays against box colliders. Box places a named square object in the
 * test's EngineContext, and the tests then query context.Physics2D and compare the name of the
 * collider found. The cases cover which of two overlapping boxes wins, which boxes are left out,
 * and how position, scale and a RectTransform shape a box.
 */
namespace BlockPuzzle.Engine.Tests.Physics;

public sealed class Physics2DTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so boxes from one case are not
    /// in the world of the next.
    /// </summary>
    private readonly EngineContext context = new();

    private BoxCollider2D Box(string name, Vector3 position, Vector2 size, float scale = 1f)
    {
        var go = new GameObject(context, name);
        go.transform.position = position;
        go.transform.localScale = new Vector3(scale, scale, 1);
        var box = go.AddComponent<BoxCollider2D>();
        // The size is set after the collider has been added, so queries must take the later value
        // into account.
        box.size = size;
        return box;
    }

    /// <summary>
    /// Each action receives the lower and the upper box, in that order. An expected name of null
    /// means that nothing may be found.
    /// </summary>
    public static TheoryData<string, Action<BoxCollider2D, BoxCollider2D>, string?> Probes => new()
    {
        { "the box enabled last wins where two overlap", (_, _) => { }, "Upper" },
        { "a disabled collider is never found", (_, upper) => upper.enabled = false, "Lower" },
        { "an inactive object is never found", (_, upper) => upper.gameObject.SetActive(false), "Lower" },
        { "a destroyed collider is never found", (_, upper) => EngineObject.DestroyImmediate(upper), "Lower" },
        { "re-enabling puts a box on top", (lower, _) => { lower.enabled = false; lower.enabled = true; }, "Lower" },
        { "nothing when both are off", (lower, upper) => { lower.enabled = false; upper.enabled = false; }, null },
    };

    [Theory, MemberData(nameof(Probes))]
    public void Point_probe_finds_the_expected_collider(string setup, Action<BoxCollider2D, BoxCollider2D> arrange, string? expected)
    {
        // Lower covers x from -1 to 1 and Upper from -0.5 to 1.5, so the probe at 0.2 lies in both
        // and the rules for order and enabling decide.
        var lower = Box("Lower", new Vector3(0, 0, 0), new Vector2(2, 2));
        var upper = Box("Upper", new Vector3(0.5f, 0, 0), new Vector2(2, 2));
        arrange(lower, upper);
        var point = new Vector2(0.2f, 0.2f);
        Assert.True(expected == context.Physics2D.OverlapPoint(point)?.name, $"{setup}: overlap");
        // The game's probe: a ray of length 1 with no direction from the point.
        var hit = context.Physics2D.Raycast(point, Vector2.Zero, 1f);
        Assert.True(expected == hit.collider?.name, $"{setup}: ray");
        // A hit converts to bool, and that must agree with whether a collider was found.
        Assert.Equal(expected is not null, (bool)hit);
    }

    [Theory]
    [InlineData(1.4f, 0f, true)]   // inside the scaled box (half size 0.5 * 3)
    [InlineData(1.6f, 0f, false)]
    [InlineData(10.5f, 10.2f, false)]
    public void Boxes_follow_world_position_and_scale(float x, float y, bool inside)
    {
        Box("Scaled", Vector3.Zero, Vector2.One, scale: 3f);
        Assert.Equal(inside, context.Physics2D.OverlapPoint(new Vector2(x, y)) is not null);
    }

    [Fact]
    public void A_ray_finds_the_nearest_box_within_its_distance()
    {
        Box("Far", new Vector3(10, 0, 0), Vector2.One);
        Box("Near", new Vector3(5, 0, 0), Vector2.One);
        var hit = context.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 20f);
        Assert.Equal("Near", hit.collider!.name);
        // The near box is centred at 5 with half size 0.5, so the ray meets its face at 4.5. The
        // last argument compares to three decimals.
        Assert.Equal(4.5f, hit.distance, 3);
        // The same ray cut to length 4 ends before that face and finds nothing.
        Assert.Null(context.Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 4f).collider);
    }

    [Fact]
    public void A_box_on_a_rect_transform_can_take_its_rectangle()
    {
        var go = new GameObject(context, "Cell", ui: true);
        var rt = ((RectTransform)go.transform).Place(Vector2.Zero, new Vector2(82, 82), new Vector2(100, 100), Vector2.Zero);
        var box = go.AddComponent<BoxCollider2D>();
        // With this set, the collider takes its box from the 82 by 82 rectangle. Placed at 100,100
        // it reaches to 182, so 181 is just inside and 99 just outside.
        box.useRectSize = true;
        Assert.NotNull(context.Physics2D.OverlapPoint(new Vector2(181, 181)));
        Assert.Null(context.Physics2D.OverlapPoint(new Vector2(99, 150)));
        Assert.Equal(new Vector2(82, 82), box.LocalBox.size);
        _ = rt;
    }
}
