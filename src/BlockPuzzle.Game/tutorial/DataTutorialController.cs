using BlockPuzzle.Engine.Storage;

namespace Project.Game;

/// <summary>
/// The progress of the gold-chest and eraser-hand tutorials, kept in the stored settings under
/// keys of their own: whether each is complete and at which stage it is. A check shows the
/// tutorial through the caller's action when its stage says so and moves the stage on.
/// </summary>
public class DataTutorialController : ScriptComponent
{
    public const string CompleteChestKey = "Complete_Chest";
    public const string CompleteEraserKey = "Complete_Eraser";
    public const string GoldChestKey = "GoldChestTutorial";
    public const string EraserKey = "EraserBlockTutorial";

    public int countTimeGoldChest;
    public int countTimeEraserBlock;
    public bool completeChest;
    public bool completeEraser;
    public bool singleEraserTutorial;

    /// <summary>The live controller of the run, or null.</summary>
    public static DataTutorialController? instance
    {
        get
        {
            var live = EngineContext.Current.Instances.Get<DataTutorialController>();
            return IsAlive(live) ? live : null;
        }
    }

    private IKeyValueStore Settings => StoredSettings.Plain(Context);

    protected override void Awake()
    {
        if (instance is not null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        Context.Instances.Set(this);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        completeChest = IsTrue(Settings.GetString(CompleteChestKey, "false"));
        completeEraser = IsTrue(Settings.GetString(CompleteEraserKey, "false"));
    }

    public void DataGoldChestTutorial(Action? onShow)
    {
        if (completeChest) return;
        switch (Settings.GetInt(GoldChestKey, 0))
        {
            case 1:
                onShow?.Invoke();
                Store(GoldChestKey, 2);
                break;
            case 2 when countTimeGoldChest == 2:
                onShow?.Invoke();
                Store(GoldChestKey, 3);
                break;
        }
    }

    public void DataTutorialEraserHand(Action? onShow)
    {
        if (completeEraser || singleEraserTutorial) return;
        singleEraserTutorial = true;
        var stage = Settings.GetInt(EraserKey, 0);
        if (stage == 1)
        {
            onShow?.Invoke();
            Store(EraserKey, 2);
        }
        else if (stage is >= 2 and <= 4)
        {
            Store(EraserKey, stage + 1);
        }
    }

    public void CompleteChest()
    {
        if (completeChest) return;
        completeChest = true;
        StoreText(CompleteChestKey, "true");
        TutorialFingerController.instance?.HideTutorialFinger(TutorialFingerType.CHEST_TUTORIAL);
    }

    public void CompleteEraser()
    {
        if (completeEraser) return;
        completeEraser = true;
        StoreText(CompleteEraserKey, "true");
        TutorialFingerController.instance?.HideTutorialFinger(TutorialFingerType.ERASER_TUTORIAL);
    }

    // A stored text that is not a truth word reads as not complete.
    private static bool IsTrue(string? text) => bool.TryParse(text, out var value) && value;

    // Written out at once, so a crash right after a step does not lose it.
    private void Store(string key, int value)
    {
        Settings.SetInt(key, value);
        Settings.Save();
    }

    private void StoreText(string key, string value)
    {
        Settings.SetString(key, value);
        Settings.Save();
    }
}
