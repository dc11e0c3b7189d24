/*
 * Follows the copies that FakeObjectFly sends from a start point to a target: how many leave, how
 * far apart, how they grow and what ends them. The constructor registers a coin template that
 * carries a CurveMove and places the target; each test then calls ObjectFly and reads the copies
 * as children of parent. Releases wait in DelayFunctionHelper, so stopping that helper cancels
 * those still to come.
 */
using System.Numerics;
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Ui.Effects;

public sealed class FakeObjectFlyTests : EffectTests
{
    private readonly FakeObjectFly flyer;
    private readonly Transform parent;
    private readonly Transform target;

    public FakeObjectFlyTests()
    {
        // The fixed seed makes the random part of a flight the same in every run.
        stage.Context.Random = new SeededRandom(11);
        var coin = stage.Context.Templates.Register("Coin", go =>
        {
            go.AddComponent<Image>();
            go.AddComponent<CurveMove>();
        });
        var screen = stage.Ui("LevelScreen", image: false);
        flyer = stage.Add<FakeObjectFly>(screen, f => f.flyTemplate = coin);
        parent = screen.transform;
        target = stage.Ui("ShopButton").transform;
        target.position = new Vector3(300f, 800f, 0f);
    }

    /// <summary>Steps until every copy has landed; returns the frame each copy appeared in.</summary>
    private List<int> ReleaseFrames(int frames)
    {
        var seen = new List<int>();
        // Copies are told apart by reference, so the count does not hang on how engine objects
        // define equality.
        var known = new HashSet<GameObject>(ReferenceEqualityComparer.Instance);
        for (var frame = 1; frame <= frames; frame++)
        {
            stage.Step();
            for (var i = 0; i < parent.childCount; i++)
                if (known.Add(parent.GetChild(i).gameObject)) seen.Add(frame);
        }
        return seen;
    }

    // Copies leave half an interval apart, the interval being 1 / amount held within 0.1..0.3 s.
    [Theory]
    [InlineData(1f, 1, 0f)]
    [InlineData(0.5f, 1, 0f)]
    [InlineData(2.5f, 3, 0.15f)]
    [InlineData(5f, 5, 0.1f)]
    [InlineData(10f, 10, 0.05f)]
    [InlineData(12f, 12, 0.05f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(-3f, 0, 0f)]
    public void Ceiling_of_the_amount_copies_leave_one_after_another(float amount, int copies, float gap)
    {
        flyer.ObjectFly(Vector3.Zero, amount, target, parent);
        Assert.Equal(0, parent.childCount);

        // 90 frames outlast the slowest case: with 12 copies the last leaves near frame 34 and
        // flies for about 33 more.
        var frames = ReleaseFrames(90);
        Assert.Equal(copies, frames.Count);
        for (var k = 0; k < frames.Count; k++)
            Assert.InRange(frames[k], 1 + k * gap * 60f - 1f, 1 + k * gap * 60f + 1f);
        Assert.Equal(0, parent.childCount);
        Assert.Empty(stage.Host.LogRecorder.Errors);
    }

    [Fact]
    public void A_copy_starts_small_at_the_start_grows_within_its_flight_and_heads_for_where_the_target_was()
    {
        var start = new Vector3(-100f, -50f, 0f);
        flyer.ObjectFly(start, 1f, target, parent);
        // Moving the target after the call shows that the end point was fixed when ObjectFly was
        // called.
        target.position = new Vector3(-999f, -999f, 0f);
        stage.Step();
        var copy = parent.GetChild(0);
        Assert.Equal((start, new Vector3(0.5f)), (copy.position, copy.localScale));
        Assert.Equal(new Vector3(300f, 800f, 0f), copy.GetComponent<CurveMove>()!.endPos);

        stage.Step(27);
        var grown = copy.localScale.X;
        Assert.InRange(grown, 1f, 1.2f);
        Assert.Equal(new Vector3(grown), copy.localScale);
        Assert.True(copy.gameObject != null);
        stage.Step(5);
        Assert.True(copy.gameObject == null);
    }

    [Theory]
    [InlineData("parent")]
    [InlineData("flyer")]
    [InlineData("helper")]
    public void Releases_not_yet_made_are_dropped_once_their_screen_or_the_helper_is_gone(string gone)
    {
        flyer.ObjectFly(Vector3.Zero, 10f, target, parent);
        stage.Step(5);
        var flying = parent.childCount;
        // Copies leave 3 frames apart here, so after 5 frames some are in the air and others still
        // pending, which the cases below need.
        Assert.InRange(flying, 1, 9);
        var copies = new List<GameObject>();
        // The copies are gathered now because they can't be reached through the parent once it is
        // destroyed.
        for (var i = 0; i < parent.childCount; i++) copies.Add(parent.GetChild(i).gameObject);
        switch (gone)
        {
            case "parent": EngineObject.Destroy(parent.gameObject); break;
            // Only the component goes; its object, the parent of the copies, stays, so the copies
            // in flight can still land.
            case "flyer": EngineObject.Destroy(flyer); break;
            default: DelayFunctionHelper.Instance.Stop(); break;
        }
        stage.Step(60);
        Assert.Empty(stage.Host.LogRecorder.Errors);
        if (gone != "parent") Assert.Equal(0, parent.childCount);
        Assert.All(copies, c => Assert.True(c == null));
    }
}
