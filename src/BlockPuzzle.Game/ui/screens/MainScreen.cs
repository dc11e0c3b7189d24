/*
 * ScreenController shrinks this layer through CloseAnimation before an end screen comes up, and
 * Open restores it to full scale. Input is switched as one unit, so the three buttons, the board
 * and the tray shapes stop and resume together.
 */
using System.Globalization;

namespace Project.Game;

/// <summary>The in-round layer over the board: the level label and the pause, sound and music buttons; it shrinks away when the round ends.</summary>
public class MainScreen : ScriptComponent
{
    public const float CloseSeconds = 0.5f;

    public IEffect? scaleFx;
    public Transform? poolParent;
    public Button? pauseBtn;
    public Button? soundBtn;
    public Button? musicBtn;
    public PauseGame? _pauseGame;
    public Text? txtLevel;

    protected override void Start()
    {
        base.Start();
        Wired(txtLevel).text = LocalizedFormat.Text("level_number", PlayContext.LevelId);
    }

    /// <summary>
    /// The shrink leaves the object active at zero scale; deactivating it is a separate call to
    /// Close.
    /// </summary>
    public void CloseAnimation(Action? callback)
    {
        Wired(scaleFx).SetEase(Ease.Linear).SetDuration(CloseSeconds);
        Wired(scaleFx).Play(Vector3.Zero);
        Wired(scaleFx).OnComplete(() => callback?.Invoke());
    }

    public void Open()
    {
        gameObject.SetActive(true);
        // Zero replaces the CloseSeconds set by an earlier CloseAnimation, so the scale returns
        // without a visible tween.
        Wired(scaleFx).SetDuration(0f);
        Wired(scaleFx).Play(Vector3.One);
    }

    public void Close() => gameObject.SetActive(false);

    public void OffMainInteract() => SetInteract(false);

    public void OnMainInteract() => SetInteract(true);

    private void SetInteract(bool on)
    {
        // ScreenController.Back reads this flag too, so the back key cannot pause while input is
        // off.
        Wired(pauseBtn).interactable = on;
        Wired(soundBtn).interactable = on;
        Wired(musicBtn).interactable = on;
        if (on) Wired(_pauseGame).TurnOnRayBoard();
        else Wired(_pauseGame).TurnOffRayBoard();
        BlockShapeSpawner.Instance.ActiveRaycast(on);
    }
}
