/*
 * Exercises GameData through fakes for its assets, receipts and profile sync, so that timing and
 * failure are under the test's control. Place installs the fakes while the component is being
 * built, and stepping the host then drives the loads and coroutines. The fakes record how often or
 * in what order they were called, and the assertions read those records next to GameData's own
 * state.
 */
using System.Collections;
using BlockPuzzle.Engine;
using Data;

namespace BlockPuzzle.Game.Tests.Core;

public class GameDataTests : IDisposable
{
    private readonly GameTestHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>An asset that loads after a few frames, or fails.</summary>
    private sealed class FakeAsset<T>(T? asset, int frames = 2) : IAssetReference<T> where T : class
    {
        /// <summary>
        /// Counts requests and not results, so a load that fails is included.
        /// </summary>
        public int Loads { get; private set; }

        public AssetLoadOperation<T> LoadAssetAsync()
        {
            Loads++;
            var load = new AssetLoadOperation<T>();
            var left = frames;
            // The delay is given in seconds: 2 frames are 2/60, about 0.033. A null asset ends the
            // operation through Fail. The current context must be the test's host, as its
            // scheduler runs the callback.
            EngineContext.Current.Scheduler.AddDelayed(() => { if (asset is null) load.Fail(); else load.Succeed(asset); }, left / 60f, realtime: true);
            return load;
        }
    }

    /// <summary>
    /// Remembers every product asked about, which shows how far the search went before it stopped.
    /// </summary>
    private sealed class Receipts(params string[] owned) : InAppPurchase.IReceiptSource
    {
        public List<string> Asked { get; } = new();

        public bool hasReceipt(string productId)
        {
            Asked.Add(productId);
            return owned.Contains(productId);
        }
    }

    private sealed class CountingSync : IProfileSync
    {
        public List<string> Steps { get; } = new();

        /// <summary>
        /// The yield splits the transfer over two frames. A caller that did not wait for it would
        /// put "from" before "to done".
        /// </summary>
        public IEnumerator TransferUserProfileToServer() { Steps.Add("to"); yield return null; Steps.Add("to done"); }

        public IEnumerator TransferUserProfileFromServer() { Steps.Add("from"); yield break; }
    }

    /// <summary>
    /// The set-up runs inside the deferred build, so the fakes are in place by the time it
    /// finishes. The callback has run when BuildDeferred returns, which is why data is no longer
    /// null.
    /// </summary>
    private GameData Place(Action<GameData> setUp)
    {
        GameData? data = null;
        host.Context.BuildDeferred(() =>
        {
            data = new GameObject(host.Context, "GameData").AddComponent<GameData>();
            setUp(data);
        });
        return data!;
    }

    [Fact]
    public void The_level_configuration_is_unset_until_its_load_finishes()
    {
        var data = Place(d => d.levelAssetBundle = new FakeAsset<string>("{\"levelData\":[{\"level\":1,\"min_exp\":0,\"max_exp\":40}]}"));
        // One frame is too short for the fake's two-frame delay, so the configuration must still
        // be null here.
        host.Step();
        Assert.Null(data.LevelDataConfig);
        host.StepUntil(() => data.LevelDataConfig is not null, 30);
        Assert.Equal(40, data.LevelDataConfig!.levelData[0].max_exp);
    }

    [Fact]
    public void A_failed_load_logs_its_status_and_calls_nothing()
    {
        var calls = 0;
        var data = Place(d =>
        {
            d.levelAssetBundle = new FakeAsset<string>(null);
            d.customizeAssetBundle = new FakeAsset<CustomizeAssetBundles>(null);
        });
        host.Step();
        data.LoadCustomizeData("", "", () => calls++);
        host.Step(10);
        Assert.Null(data.LevelDataConfig);
        Assert.Null(data.customizeData);
        Assert.Equal(0, calls);
        // Two failures, two lines: the level load made at start-up and the catalogue request made
        // by the test.
        Assert.Equal(2, host.LogRecorder.Lines.Count(l => l.message == "can not loadFailed"));
    }

    [Fact]
    public void Each_catalogue_request_loads_the_scene_catalogue_whatever_the_names()
    {
        var catalogue = new CustomizeAssetBundles();
        var asset = new FakeAsset<CustomizeAssetBundles>(catalogue);
        var calls = 0;
        var data = Place(d => d.customizeAssetBundle = asset);
        data.LoadCustomizeData("any", "names", () => calls++);
        data.LoadCustomizeData("", "", null);
        host.Step(10);
        Assert.Same(catalogue, data.customizeData);
        // Both requests load the asset, but the second passes no callback, so only one call is
        // counted.
        Assert.Equal((2, 1), (asset.Loads, calls));
    }

    /// <summary>
    /// The search stops at the first receipt: the last row finds one at the first product, the
    /// middle row only at the fourth, and owning nothing also costs four questions.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false, 4)]
    [InlineData(new[] { "remove_popup_ad_1_month" }, true, 4)]
    [InlineData(new[] { "300_coin_5_rotation_daily" }, true, 1)]
    public void Ad_removal_is_owned_when_any_of_the_four_products_has_a_receipt(string[] owned, bool expected, int asked)
    {
        var receipts = new Receipts(owned);
        var data = Place(d => d.ReceiptSource = receipts);
        Assert.Equal(expected, data.IsNoAds());
        Assert.Equal(asked, receipts.Asked.Count);
        // Without a receipt source the answer is false, even when the player owned a product a
        // moment ago.
        data.ReceiptSource = null;
        Assert.False(data.IsNoAds());
    }

    [Fact]
    public void Start_up_sends_the_profile_to_its_end_before_fetching_it()
    {
        var sync = new CountingSync();
        Place(d => d.ProfileSync = sync);
        host.Step(5);
        // The exact list also rules out a second transfer in either direction.
        Assert.Equal(["to", "to done", "from"], sync.Steps);
    }
}
