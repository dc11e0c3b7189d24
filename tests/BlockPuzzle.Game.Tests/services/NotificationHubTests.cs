/*
 * Opens a second notice while the first is still closing and checks that the late end of that
 * close neither hides the new notice nor leaves old buttons in it. MakeHub assembles the hub by
 * hand with a button template, and the test then advances time in steps to land inside or after
 * the animations.
 */
using BlockPuzzle.Engine;
using Notification;

namespace BlockPuzzle.Game.Tests.Services;

public class NotificationHubTests
{
    [Fact]
    public void A_notice_opened_while_the_last_one_closes_stays_open_with_only_its_own_buttons()
    {
        using var host = new GameTestHost();
        var hub = MakeHub(host.Context);
        var pressed = 0;
        hub.Open("", "first", new[] { Message("A", null), Message("B", null), Message("C", null) });
        host.StepSeconds(0.6f);
        Assert.Equal(3, hub.btnContainer!.childCount);

        hub.Close();
        // Short enough that the close is still under way when the next notice opens.
        host.StepSeconds(0.1f);
        hub.Open("", "This account is login on other device. \nYou have to log out to continue.", new[] { Message("Log Out", () => pressed++) });
        host.StepSeconds(0.6f);

        Assert.True(hub.gameObject.activeSelf);
        // The three buttons of the first notice must be gone, leaving only "Log Out".
        Assert.Equal(1, hub.btnContainer.childCount);
        hub.btnContainer.GetChild(0).GetComponent<Button>()!.Press();
        // The message has closeOnClick set, so the press runs its action and also closes the
        // notice once this time has passed.
        host.StepSeconds(0.4f);
        Assert.Equal(1, pressed);
        Assert.False(hub.gameObject.activeSelf);
    }

    private static NotificationMessage Message(string text, Action? action) => new(text, NoticeButtonKind.Agree, Color.white, action, closeOnClick: true);

    private static NotificationHub MakeHub(EngineContext context)
    {
        var template = context.Templates.Register("NoticeButton", root =>
        {
            root.AddComponent<Image>();
            root.AddComponent<Button>();
            root.AddComponent<ActionButton>();
        });
        var go = new GameObject(context, "Notice", ui: true);
        var main = new GameObject(context, "Main", ui: true);
        main.transform.SetParent(go.transform, false);
        var buttons = new GameObject(context, "Buttons", ui: true);
        buttons.transform.SetParent(main.transform, false);
        var hub = go.AddComponent<NotificationHub>();
        hub.main = main.transform;
        hub.btnContainer = buttons.transform;
        hub.prefab = template;
        return hub;
    }
}
