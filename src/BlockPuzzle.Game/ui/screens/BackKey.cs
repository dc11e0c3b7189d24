namespace Project.Game;

/// <summary>Escape goes back, as a desktop player expects: the top shared popup closes first, else the scene's own back action runs.</summary>
public class BackKey : ScriptComponent
{
    /// <summary>Scene value: what Escape does when no shared popup is open.</summary>
    public Action? onBack;

    protected override void Update()
    {
        base.Update();
        if (!Context.Input.GetKeyDown(KeyCode.Escape)) return;
        var canvas = GlobalCanvasManager.Instance;
        if (canvas.IsChangingScene || canvas.CloseTopPopup()) return;
        onBack?.Invoke();
    }
}
