/*
 * Drives the profile editor through its own controls in a running game and reads the outcome from
 * events, the local store or the web service. Each test builds its own BoardScreenRun, and
 * OpenEditor then walks from the profile screen to the editor. Time moves only when a test steps
 * the host or waits with Until, so the steps after each press matter. The guest tests run without
 * a service address or token and look at the store. The signed-in test takes its token from a
 * second game and asks the shared service what it kept.
 */
using API;
using API.Model;
using BlockPuzzle.Engine;
using Login;
using Project.Game;

namespace BlockPuzzle.Game.Tests.Online;

/// <summary>The profile editor opened from the profile screen's edit button, for a guest and for a signed-in player.</summary>
[Collection(LiveServiceCollection.Name)]
public sealed class EditProfileTests(LiveService service)
{
    /// <summary>
    /// Goes through the profile screen instead of opening the editor directly, because the editor's
    /// name field takes its first text from the label shown there.
    /// </summary>
    private static EditProfileHub OpenEditor(GameTestHost run)
    {
        GlobalCanvasManager.Instance.OpenUserProfile();
        run.Host.StepSeconds(0.9f);
        ((UserProfileHub)GlobalCanvasManager.Instance.profileHub!).editBtn!.GetComponent<Button>()!.onClick.Invoke();
        run.Host.StepSeconds(1.4f);
        var editor = (EditProfileHub)GlobalCanvasManager.Instance.editProfileHub!;
        Assert.True(editor.gameObject.activeSelf);
        return editor;
    }

    /// <summary>
    /// Flattens each event to text such as "name Ünal 李", so order and payload are compared in one
    /// list. Any id but AvatarChange is labelled a name, so only the two listened events belong in
    /// the list.
    /// </summary>
    private static List<string> Events(List<(GameEventId, object?)> seen) => seen.Select(e => e.Item1 == GameEventId.AvatarChange ? "avatar " + ((Sprite?)e.Item2)?.name : "name " + e.Item2).ToList();

    /// <summary>
    /// Only an empty field keeps the stored name. Three spaces count as a given name and are stored
    /// untrimmed.
    /// </summary>
    [Theory]
    [InlineData("", "Stored Name")]
    [InlineData("   ", "   ")]
    [InlineData("Ünal 李", "Ünal 李")]
    public void A_guest_confirming_stores_the_chosen_avatar_and_a_given_name_as_typed_and_tells_the_game_in_order(string typed, string storedName)
    {
        using var run = BoardScreenRun.New(null, null, store => (store.USER_PROFILE.display_name, store.USER_PROFILE.avatar_id) = ("Stored Name", 1));
        var editor = OpenEditor(run);
        Assert.Equal(8, editor.avatarItems.Count);
        Assert.Equal([1], editor.avatarItems.Where(i => i.IsSelect).Select(i => i.Id));
        Assert.Equal(("Name:", "Name..."), (editor.nameText!.text, ((Text)editor.editNameIf!.placeholder!).text));
        // The field starts from the name the profile screen shows.
        Assert.Equal("Stored Name", editor.editNameIf.text);

        // The stored avatar is 1, so pressing 5 is a real change. Comparing the whole list of
        // selected ids also fails if 1 stays selected.
        editor.avatarItems[5].selfBtn!.onClick.Invoke();
        Assert.Equal([5], editor.avatarItems.Where(i => i.IsSelect).Select(i => i.Id));
        editor.editNameIf.text = typed;
        // The listeners join only after the avatar and text are set, so the list holds just what
        // the confirmation raises.
        var seen = new List<(GameEventId, object?)>();
        GameEventBus.AddListener(GameEventId.ChangeDisplayName, a => seen.Add((GameEventId.ChangeDisplayName, a)));
        GameEventBus.AddListener(GameEventId.AvatarChange, a => seen.Add((GameEventId.AvatarChange, a)));
        // Counted before the press and compared afterwards: a guest's confirmation must leave no
        // additional request in flight.
        var sends = APIRequest.Of(run.Context).InFlight;
        editor.main!.GetComponentsInChildren<Button>().Single(b => b.name == "ConfirmButton").onClick.Invoke();
        run.Host.StepSeconds(0.7f);

        Assert.False(editor.gameObject.activeSelf);
        // The name event comes before the avatar event. With an empty field the avatar event is
        // the only one.
        var expected = typed == "" ? new List<string>() : ["name " + typed];
        expected.Add("avatar " + Data.GameData.Instance.AvatarData[5].name);
        Assert.Equal(expected, Events(seen));
        Assert.Equal(sends, APIRequest.Of(run.Context).InFlight);
        // Loaded by its key, so the check covers the saved profile and not just the one held in
        // memory.
        var stored = run.Store.LoadDataByKey<UserProfile>(StoredKeys.USER_PROFILE);
        Assert.Equal((storedName, 5), (stored.display_name, stored.avatar_id));
    }

    [Fact]
    public void Closing_without_confirming_keeps_the_stored_avatar_chosen_next_time_and_pressing_the_chosen_one_keeps_it()
    {
        using var run = BoardScreenRun.New(null, null, store => store.USER_PROFILE.avatar_id = 7);
        var editor = OpenEditor(run);
        // The last avatar sits in the bottom row: the list has scrolled down to it.
        Assert.InRange(editor.scrollRect!.verticalNormalizedPosition, 0f, 0.5f);
        Assert.Equal(editor.GetScrollPosition(), editor.scrollRect.verticalNormalizedPosition, 3);
        // Pressing the avatar already chosen must not toggle it off. Choosing 2 afterwards leaves
        // an unconfirmed choice for Close to drop.
        editor.avatarItems[7].selfBtn!.onClick.Invoke();
        Assert.True(editor.avatarItems[7].IsSelect);
        editor.avatarItems[2].selfBtn!.onClick.Invoke();
        editor.Close();
        run.Host.StepSeconds(0.7f);
        Assert.False(editor.gameObject.activeSelf);
        Assert.Equal(7, run.Store.USER_PROFILE.avatar_id);

        // The second opening must select 7 from the store, not the abandoned 2, and must still
        // hold 8 items instead of a second set.
        GlobalCanvasManager.Instance.OpenEditProfileHub();
        run.Host.StepSeconds(1.4f);
        Assert.Equal([7], editor.avatarItems.Where(i => i.IsSelect).Select(i => i.Id));
        Assert.Equal(8, editor.avatarContainer!.childCount);
    }

    [Fact]
    public void An_avatar_item_calls_only_its_latest_action_with_its_own_index_once_per_press()
    {
        using var run = BoardScreenRun.New(null);
        var editor = OpenEditor(run);
        var item = editor.avatarItems[3];
        var calls = new List<string>();
        // The editor has already set this item up, and two more Init calls follow. If Init added
        // actions instead of replacing them, one press would also record "first 3".
        item.Init(null, 3, i => calls.Add("first " + i));
        item.Init(null, 4, i => calls.Add("second " + i));
        item.selfBtn!.onClick.Invoke();
        item.selfBtn.onClick.Invoke();
        Assert.Equal(["second 4", "second 4"], calls);
        // A null action clears the earlier one: the press must not throw, and the count stays at
        // 2.
        item.Init(null, 4, null);
        item.selfBtn.onClick.Invoke();
        Assert.Equal(2, calls.Count);
        // Repeating a deselection changes nothing, and the cover has to follow IsSelect both ways.
        item.Deselection();
        item.Deselection();
        Assert.False(item.IsSelect || item.selectedCover!.activeSelf);
        item.Selection();
        Assert.True(item.IsSelect && item.selectedCover!.activeSelf);
    }

    [Fact]
    public void A_signed_in_player_confirming_sends_the_name_and_avatar_to_the_service()
    {
        var player = "Editor " + Guid.NewGuid().ToString("N")[..6];
        string token;
        // This other game only supplies a token and is disposed before the run under test starts
        // with it.
        using (var other = new OnlineGame(service.BaseAddress))
        {
            ResLogin? answer = null;
            other.Login(player, service.BaseAddress).Login(LoginType.Google, (_, _, a) => answer = a);
            other.Until(() => answer is not null);
            token = answer!.data!.token!;
        }

        using var run = BoardScreenRun.New(service.BaseAddress, token);
        var editor = OpenEditor(run);
        editor.avatarItems[6].selfBtn!.onClick.Invoke();
        // "Лиса " is 5 characters, so the text has 45. The field keeps the first 32, which are
        // those 5 and 27 of the x's.
        var name = "Лиса " + new string('x', 40);
        editor.editNameIf!.text = name;
        // The field stops at the longest name the service takes.
        Assert.Equal(32, editor.editNameIf.text.Length);
        editor.ConfirmBtn();
        // Reading the profile before both requests have finished could return the old name or
        // avatar.
        run.Until(() => APIRequest.Of(run.Context).InFlight == 0, "the two changes to be sent");

        ResUserProfile? profile = null;
        new GameApiClient().GetProfile(token, run.Context.Platform!.DeviceUniqueIdentifier, (_, _, p) => profile = p);
        run.Until(() => profile is not null, "the profile");
        Assert.Equal((name[..32], 6), (profile!.data!.display_name, profile.data.avatar_id));
    }
}
