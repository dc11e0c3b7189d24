/*
 * Tests the customise hub over the catalogue of CustomizeRun: the order of its cells, their lock
 * states, applying an item, filtering by tab and the language of tab names. Cells exist after
 * SpawAllItem or Open, so each test calls one of these before looking a cell up. Applying is
 * followed through the store, GameData and the theme listeners, and then through a second run that
 * shares the first one's storage.
 */
using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;
using Data;
using Theme;
using Theme.Event;

namespace BlockPuzzle.Game.Tests.Ui.Customize;

public class CustomizeHubTests
{
    [Fact]
    public void Items_are_built_once_in_unlock_order_keeping_the_catalogue_order_for_ties()
    {
        using var screen = CustomizeRun.New();
        screen.Hub.SpawAllItem();
        // This item arrives after the cells were built, so the second call must not add a seventh
        // cell for it.
        screen.Catalogue.data.Add(new CustomizeData { id = 6, name = "late" });
        screen.Hub.SpawAllItem();

        // The unlock levels in this order are 0, 4, 4, 5, 6 and 7. Items 2 and 4 tie at 4 and stay
        // in catalogue order, and the catalogue list itself is not sorted.
        Assert.Equal([0, 2, 4, 3, 1, 5], screen.Hub.Items.Select(c => c.ItemData!.id));
        Assert.Equal([0, 1, 2, 3, 4, 5], screen.Catalogue.data.Take(6).Select(d => d.id));
    }

    /// <summary>
    /// The icon number indexes CustomizeRun.Icons. At player level 5 an item with unlock level 4 is
    /// open, while levels 5 and 6 are locked and level 7 shows the soon icon. Item 0 is the stored
    /// choice and so shows as applied.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, "Sunset Waves")]
    [InlineData(1, 2, true, "Calm Sea")]
    [InlineData(3, 2, true, "Aurora")]
    [InlineData(5, 3, true, "Flower Meadow")]
    [InlineData(0, 1, false, "Dawn Ridges")]
    public void Each_cell_shows_its_lock_state_by_the_players_level(int id, int icon, bool locked, string name)
    {
        using var screen = CustomizeRun.New(playerLevel: 5);
        screen.Hub.Open();
        var cell = screen.Cell(id);

        Assert.Same(CustomizeRun.Icons[icon], cell.cdStatusIcon!.sprite);
        Assert.Equal(locked, cell.lockCover!.activeSelf);
        Assert.Equal(name, cell.nameText!.text);
    }

    [Fact]
    public void A_locked_cell_tells_its_unlock_level_and_ignores_taps()
    {
        using var screen = CustomizeRun.New(playerLevel: 5);
        var themes = new GameObject(screen.Context, "Theme").AddComponent<ThemeController>();
        themes.dataTheme = ThemeTableLoader.Load(screen.Context);
        screen.Hub.Open();

        var locked = screen.Cell(3);
        // Item 3 has unlock level 5 and the label shows one more, which agrees with the cell still
        // being locked for a player at level 5.
        Assert.Equal("Lv. 6", locked.lockText!.text);
        locked.selectBtn!.Press();

        Assert.Equal(0, (int)screen.Store.CUSTOMIZE.itemId);
        Assert.Null(GameData.Instance.CurrentBg);
    }

    [Fact]
    public void Applying_an_item_shows_and_stores_it_and_the_background_is_back_after_a_restart()
    {
        // Both runs get the same stores and the same data folder, which is what makes the second
        // one a restart with the first one's saved choice.
        var stores = new Dictionary<string, IKeyValueStore>();
        using var install = new Localization.LanguageFiles();
        Sprite chosen;
        using (var screen = CustomizeRun.New(stores: stores, dataFolder: install.Root))
        {
            var board = new GameObject(screen.Context, "board", ui: true);
            // The board is inactive while it is put together, so ThemeRegister has its dataType
            // before it becomes active.
            board.SetActive(false);
            var image = board.AddComponent<Image>();
            board.AddComponent<ThemeRegister>().dataType = ThemeDataType.SPRITE;
            board.SetActive(true);
            screen.Hub.Open();
            var cell = screen.Cell(4);

            cell.selectBtn!.Press();

            chosen = cell.Bg!;
            Assert.Same(chosen, image.sprite);
            Assert.Same(chosen, GameData.Instance.CurrentBg);
            Assert.Equal("Alpine Snow", screen.Hub.packNameTxt!.text);
            Assert.Same(CustomizeRun.Icons[1], cell.cdStatusIcon!.sprite);
            // Item 0 was the applied one before the press, so its icon must fall back to unlocked.
            Assert.Same(CustomizeRun.Icons[0], screen.Cell(0).cdStatusIcon!.sprite);
            Assert.Equal(CustomizeCategoryId.All, screen.Store.CUSTOMIZE.categoryId);
            screen.Host.Step();
        }
        using var restarted = CustomizeRun.New(stores: stores, dataFolder: install.Root);
        Assert.Equal(4, (int)restarted.Store.CUSTOMIZE.itemId);
        var controller = new GameObject(restarted.Context, "Theme").AddComponent<ThemeController>();
        Sprite? shown = null;
        // The listener has to be in place before OnSceneLoaded, which sends out the stored
        // background.
        EventDispatcher.AddListener(ThemeReferenceId.BG, v => shown = v as Sprite);
        controller.OnSceneLoaded(restarted.Context.Scenes.GetActiveScene(), LoadSceneMode.Single);
        // The restarted run builds its own catalogue with new sprites, so the picture is compared
        // by name and not by reference.
        Assert.Equal("bg alpine snow", shown?.name);
    }

    [Theory]
    [InlineData(CustomizeCategoryId.All, new[] { 0, 1, 2, 3, 4, 5 })]
    [InlineData(CustomizeCategoryId.Ocean, new[] { 1, 2 })]
    [InlineData(CustomizeCategoryId.Mountain, new[] { 0, 4 })]
    public void A_tab_shows_the_cells_of_its_category(CustomizeCategoryId category, int[] shown)
    {
        using var screen = CustomizeRun.New();
        screen.Hub.Open();
        var tabs = screen.Hub.cateController!.Tabs;

        // The ocean tab is pressed first, so the cells are already filtered when the tested tab is
        // pressed and hidden ones have to come back.
        tabs.Single(t => t.Category!.id == CustomizeCategoryId.Ocean).selfBtn!.Press();
        tabs.Single(t => t.Category!.id == category).selfBtn!.Press();

        Assert.Equal(shown, screen.Hub.Items.Where(c => c.gameObject.activeSelf).Select(c => c.ItemData!.id).Order());
        Assert.All(tabs, t => Assert.Equal(t.Category!.id == category ? Color.white : Color.gray, t.categoryNameTxt!.color));
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, "海")]
    [InlineData(SystemLanguage.Korean, "Ocean")]
    public void Tab_names_follow_the_device_language(SystemLanguage device, string expected)
    {
        using var screen = CustomizeRun.New(device: device);
        screen.Hub.Open();
        // The third tab is ocean. The catalogue has a Japanese name beside the default one, so a
        // Korean device gets the default name, title-cased.
        Assert.Equal(expected, screen.Hub.cateController!.Tabs[2].categoryNameTxt!.text);
    }
}
