using System.Globalization;

namespace Project.Game;

/// <summary>The in-round layer over the board: the level label and the pause, sound and music buttons; it shrinks away when the round ends.</summary>
public class MainScreen : ScriptComponent
{
    public const float CloseSeconds = 0.5f;

    public IEffect scaleFx = null!;
    public Transform? poolParent;
    public Button pauseBtn = null!;
    public Button soundBtn = null!;
    public Button musicBtn = null!;
    public PauseGame _pauseGame = null!;
    public Text txtLevel = null!;

    protected override void Start()
    {
        base.Start();
        txtLevel.text = LocalizedFormat.Text("level_number", PlayContext.LevelId);
    }

    public void CloseAnimation(Action? callback)
    {
        scaleFx.SetEase(Ease.Linear).SetDuration(CloseSeconds);
        scaleFx.Play(Vector3.Zero);
        scaleFx.OnComplete(() => callback?.Invoke());
    }

    public void Open()
    {
        gameObject.SetActive(true);
        scaleFx.SetDuration(0f);
        scaleFx.Play(Vector3.One);
    }

    public void Close() => gameObject.SetActive(false);

    public void OffMainInteract() => SetInteract(false);

    public void OnMainInteract() => SetInteract(true);

    private void SetInteract(bool on)
    {
        pauseBtn.interactable = on;
        soundBtn.interactable = on;
        musicBtn.interactable = on;
        if (on) _pauseGame.TurnOnRayBoard();
        else _pauseGame.TurnOffRayBoard();
        BlockShapeSpawner.Instance.ActiveRaycast(on);
    }
}
