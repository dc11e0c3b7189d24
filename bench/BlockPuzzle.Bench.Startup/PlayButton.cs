using BlockPuzzle.Engine.Headless;
using BlockPuzzle.Game.Scenes.Screens;

namespace BlockPuzzle.Bench.Startup;

/// <summary>Whether a press on the main menu's Play button would reach it now.</summary>
internal static class PlayButton
{
    public const string ObjectName = "PlayButton";

    public static bool TakesPress(EngineContext context)
    {
        context.MakeCurrent();
        if (context.Scenes.GetActiveScene().name != MainMenuBuilder.Name) return false;
        if (context.Scenes.FindActiveByName(ObjectName) is not { } button) return false;
        if (button.GetComponent<Button>() is not { interactable: true }) return false;
        // A fade cover or a popup over the button takes the press first.
        var hit = context.EventSystem.RaycastTopmost(ScriptedPointer.ScreenCenter(button)).gameObject;
        return hit is not null && (hit == button || hit.transform.IsChildOf(button.transform));
    }
}
