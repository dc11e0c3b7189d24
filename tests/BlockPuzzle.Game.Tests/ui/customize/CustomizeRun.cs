/*
 * Builds the setting shared by the customise tests: a game run with a store, a player level, a
 * six-item catalogue and a hub wired by hand. New returns the host, and the extension members
 * reach the hub, the catalogue and single cells from it. The hub is left inactive and without
 * cells, so a test opens it or spawns the items itself. Passing the same stores and data folder to
 * two runs lets the second read what the first saved.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using CustomizeBG;
using Data;

namespace BlockPuzzle.Game.Tests.Ui.Customize;

/// <summary>A customise screen over a small catalogue, on a game run with the keyed store and game data placed.</summary>
public static class CustomizeRun
{
    public static GameTestHost New(int playerLevel = 5, SystemLanguage device = SystemLanguage.English, Dictionary<string, IKeyValueStore>? stores = null, string? dataFolder = null)
    {
        var run = GameTestHost.Speaking(device, stores, dataFolder: dataFolder);
        var store = run.PlaceStore();
        store.USER_PROFILE.level = playerLevel;
        // The catalogue is in GameData before the hub is built, so it is there whenever a test
        // opens the hub.
        GameData.Instance.customizeData = NewCatalogue();
        BuildHub(run.Context);
        return run;
    }

    extension(GameTestHost run)
    {
        // The panel is built inactive, so a search without inactive objects would not find the hub
        // before it is opened.
        public CustomizeHub Hub => run.Context.Scenes.FindObjectOfType<CustomizeHub>(includeInactive: true)!;

        public CustomizeAssetBundles Catalogue => GameData.Instance.customizeData!;

        // Single throws when no cell has this id, which is also the case before the cells have
        // been spawned.
        public CustomizeItem Cell(int id) => run.Hub.Items.Single(c => c.ItemData!.id == id);
    }

    /// <summary>
    /// The order matters: tests refer to these by index, with 0 unlocked, 1 applied, 2 locked and 3
    /// soon, and each cell gets the same list as its statusIcons.
    /// </summary>
    public static readonly Sprite[] Icons = new[] { "unlocked", "applied", "locked", "soon" }.Select(Sprite).ToArray();

    /// <summary>Ids are list positions, as the stored choice is read back by position.</summary>
    private static CustomizeAssetBundles NewCatalogue() => new()
    {
        data =
        [
            Item(0, CustomizeCategoryId.Mountain, "dawn ridges", 0),
            Item(1, CustomizeCategoryId.Ocean, "calm sea", 6),
            Item(2, CustomizeCategoryId.Ocean, "sunset waves", 4),
            Item(3, CustomizeCategoryId.StarrySky, "aurora", 5),
            Item(4, CustomizeCategoryId.Mountain, "alpine snow", 4),
            Item(5, CustomizeCategoryId.Natural, "flower meadow", 7),
        ],
        categories =
        [
            new() { id = CustomizeCategoryId.All, name = "all", jpName = "すべて" },
            new() { id = CustomizeCategoryId.Mountain, name = "mountain", jpName = "山" },
            new() { id = CustomizeCategoryId.Ocean, name = "ocean", jpName = "海" },
        ],
    };

    /// <summary>
    /// The type is written with its namespace because inside this class the plain name Sprite means
    /// this method.
    /// </summary>
    public static Sprite Sprite(string name) => BlockPuzzle.Engine.Sprite.Whole(new Texture(name, 4, 4), name: name);

    /// <summary>
    /// The background and the small picture get different name prefixes, so a test can tell which
    /// of the two was shown.
    /// </summary>
    private static CustomizeData Item(int id, CustomizeCategoryId category, string name, int levelUnlock) =>
        new() { id = id, cateId = category, name = name, jpName = name + "（日本）", levelUnlock = levelUnlock, bg = Sprite("bg " + name), miniBg = Sprite("mini " + name) };

    private static CustomizeHub BuildHub(EngineContext context)
    {
        var itemTemplate = new Template(context, "CustomizeItem", go =>
        {
            var item = go.AddComponent<CustomizeItem>();
            item.nameText = Child(go, "name").AddComponent<Text>();
            item.lockText = Child(go, "lock").AddComponent<Text>();
            item.miniBgImg = Child(go, "mini").AddComponent<Image>();
            item.cdStatusIcon = Child(go, "icon").AddComponent<Image>();
            item.lockCover = Child(go, "cover");
            // ToList gives each cell a list of its own, while the sprites in it stay shared, so
            // tests can compare them by reference.
            item.statusIcons = Icons.ToList();
            item.selectBtn = go.AddComponent<Button>();
        });
        var tabTemplate = new Template(context, "CategoryTab", go =>
        {
            var tab = go.AddComponent<CustomizeCategoryItem>();
            tab.categoryNameTxt = go.AddComponent<Text>();
            tab.selfBtn = go.AddComponent<Button>();
            tab.activeColor = Color.white;
            tab.disableColor = Color.gray;
        });
        var panel = new GameObject(context, "Customize", ui: true);
        // The panel is switched off before the hub is added, so the hub does not become active
        // until its references below are set.
        panel.SetActive(false);
        var hub = panel.AddComponent<CustomizeHub>();
        hub.itemPrefab = itemTemplate;
        hub.itemContainer = Child(panel, "items").transform;
        hub.bigCdImg = Child(panel, "big").AddComponent<Image>();
        hub.packNameTxt = Child(panel, "pack").AddComponent<Text>();
        var row = Child(panel, "tabs").AddComponent<CustomizeCategoryController>();
        row.prefab = tabTemplate;
        row.container = row.transform;
        // UI objects already carry a RectTransform, so it is fetched here and not added.
        row.line = Child(panel, "line").GetComponent<RectTransform>();
        hub.cateController = row;
        return hub;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(parent.Context, name, ui: true);
        // False keeps the child's local placement instead of its world position when it gets its
        // parent.
        child.transform.SetParent(parent.transform, false);
        return child;
    }
}
