/*
 * Pins down how two singleton bases differ when a manager is missing, duplicated, destroyed or
 * carried across scenes. Orv.Utils.Singleton yields null when nothing is registered, while
 * Project.Game.Singleton searches the scene and makes a "Controller" object if it finds nothing.
 * The private managers at the end count their set-ups, which shows whether a duplicate was
 * initialised before it was removed. Instances belong to the current EngineContext, so tests that
 * read Instance depend on which host is current.
 */
using BlockPuzzle.Engine;

namespace BlockPuzzle.Game.Tests.Core;

public class SingletonTests : IDisposable
{
    /// <summary>
    /// LogFault lets a read of an unregistered strict manager return null, which the tests on
    /// missing instances depend on.
    /// </summary>
    private readonly GameTestHost host = new(unregistered: UnregisteredInstance.LogFault);
    private EngineContext Context => host.Context;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The keep flag is set within the deferred build, so it is in place when the build finishes.
    /// Types other than the two tested for here ignore it.
    /// </summary>
    private static T Add<T>(GameObject go, bool keep = false) where T : Component, new()
    {
        T? component = null;
        go.Context.BuildDeferred(() =>
        {
            component = go.AddComponent<T>();
            if (component is OrvManager o) o.DontDestroyOnLoadSetting = keep;
            if (component is GameManager g) g.DontDestroyOnLoadSetting = keep;
        });
        return component!;
    }

    [Fact]
    public void Strict_bases_keep_the_first_and_destroy_a_second_without_its_set_up()
    {
        var first = Add<OrvManager>(new GameObject(Context, "a"));
        var second = Add<OrvManager>(new GameObject(Context, "b"));
        host.Step();
        Assert.Same(first, OrvManager.Instance);
        // Engine objects compare equal to null once destroyed, although the C# reference is still
        // there. That is why SetUps can still be read from it below.
        Assert.True(second == null);
        Assert.Equal(1, first.SetUps);
        Assert.Equal(0, second!.SetUps);
    }

    [Fact]
    public void The_game_base_runs_the_set_up_on_a_doomed_duplicate_which_is_gone_after_the_frame()
    {
        var first = Add<GameManager>(new GameObject(Context, "a"));
        var second = Add<GameManager>(new GameObject(Context, "b"));
        // The duplicate has been set up and counts as alive until the frame is stepped; only then
        // does it compare equal to null.
        Assert.True(second != null);
        Assert.Equal(1, second.SetUps);
        host.Step();
        Assert.True(second == null);
        Assert.Same(first, GameManager.Instance);
    }

    [Fact]
    public void The_game_base_makes_one_controller_object_when_none_exists()
    {
        var made = GameManager.Instance;
        Assert.Equal("Controller", made.gameObject.name);
        Assert.Same(made, GameManager.Instance);
        Assert.Equal(1, made.SetUps);
    }

    [Fact]
    public void A_strict_base_yields_null_before_any_registration_and_after_destruction()
    {
        Assert.Null(OrvManager.Instance);
        var m = Add<OrvManager>(new GameObject(Context, "a"));
        EngineObject.Destroy(m.gameObject);
        host.Step();
        // Uses the engine's own comparison, which also accepts a destroyed object, where
        // Assert.Null would demand a null reference.
        Assert.True(OrvManager.Instance == null);
        var replacement = Add<OrvManager>(new GameObject(Context, "b"));
        Assert.Same(replacement, OrvManager.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scene_loads_keep_a_persistent_manager_and_its_copy_in_the_next_scene_is_destroyed(bool keep)
    {
        GameManager? fromFirst = null;
        GameManager? fromSecond = null;
        // Both scenes build a manager of their own. With keep, the one from "One" survives the
        // load and the one from "Two" is destroyed as a duplicate; without it, the first goes with
        // its scene and the second takes over.
        Context.Scenes.AddToBuild("One", _ => fromFirst = Add<GameManager>(new GameObject(Context, "m"), keep));
        Context.Scenes.AddToBuild("Two", _ => fromSecond = Add<GameManager>(new GameObject(Context, "m"), keep));
        Context.Scenes.LoadScene("One");
        host.Step();
        Context.Scenes.LoadScene("Two");
        host.Step();
        Assert.Same(keep ? fromFirst : fromSecond, GameManager.Instance);
        Assert.True(keep ? fromSecond == null : fromFirst == null);
    }

    [Fact]
    public void Inactive_managers_are_not_found_by_the_search()
    {
        var hidden = new GameObject(Context, "hidden");
        // Hidden before the component is added, so the manager does not become active at any point
        // and the getter has to make a new object.
        hidden.SetActive(false);
        hidden.AddComponent<GameManager>();
        Assert.Equal("Controller", GameManager.Instance.gameObject.name);
    }

    [Fact]
    public void A_manager_with_its_own_wake_is_registered_by_its_first_reader()
    {
        var own = Add<OwnWakeManager>(new GameObject(Context, "own"));
        // The empty Awake skips the base's registration, so the registry is still empty; the first
        // read of Instance finds the component by searching.
        Assert.Null(Context.Instances.Get<OwnWakeManager>());
        Assert.Same(own, OwnWakeManager.Instance);
    }

    [Fact]
    public void Two_hosts_keep_separate_instances()
    {
        using var other = new GameTestHost();
        var inOther = Add<OrvManager>(new GameObject(other.Context, "x"));
        // Instance resolves through the current context, so the host is chosen explicitly before
        // each read.
        host.Context.MakeCurrent();
        Assert.Null(OrvManager.Instance);
        other.Context.MakeCurrent();
        Assert.Same(inOther, OrvManager.Instance);
        // Leaves this class's own host current, as the other one is disposed when the method
        // returns.
        host.Context.MakeCurrent();
    }

    private sealed class OrvManager : Orv.Utils.Singleton<OrvManager>
    {
        public int SetUps;
        protected override void OnInstanceReady() => SetUps++;
    }

    private sealed class GameManager : Project.Game.Singleton<GameManager>
    {
        public int SetUps;
        protected override void OnSingletonCreated() => SetUps++;
    }

    private sealed class OwnWakeManager : Project.Game.Singleton<OwnWakeManager>
    {
        protected override void Awake() { }
    }
}
