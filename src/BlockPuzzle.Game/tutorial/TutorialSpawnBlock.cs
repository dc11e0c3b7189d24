using System.Globalization;

namespace Project.Game;

/// <summary>
/// The tray of the first-play tutorial: fills its slots from the step's shape list, slides each
/// new shape in from the right, lets only the middle slot's shape take touches, and hands its
/// shapes back to the pool when a step ends.
/// </summary>
public class TutorialSpawnBlock : ScriptComponent
{
    public const int TouchableSlot = 1;
    private const float SlideFrom = 800f;
    private const float SlideSeconds = 0.3f;
    private const float TrayScale = 0.9f;

    public Transform[] blockPlaces = [];
    public List<GameObject> blockObj = new();

    /// <summary>Scene value: the shape table whose entries name the shapes' templates.</summary>
    public ShapeData shapeData = ShapeTable.Create();

    public void SetupPreviousSessionShapes()
    {
        var session = TutorialGenerateBoard.Instance.previousSessionData;
        if (session is null) return;
        var empty = 0;
        var position = -1;
        foreach (var piece in session.shapeInfo.Split(','))
        {
            // A piece that is not a number names no slot; it is skipped rather than failing the tray.
            if (!int.TryParse(piece.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)) continue;
            position++;
            if (id < 0)
            {
                empty++;
                continue;
            }
            if (empty == 3) break;
            if (position >= blockPlaces.Length) break;
            SpawnShape(blockPlaces[position], id, position);
        }
    }

    public void DestroyAllBlock()
    {
        // A shape the board has placed is back in the pool already.
        foreach (var shape in blockObj)
            if (IsAlive(shape) && Context.Pools.IsSpawned(shape)) Context.Pools.Despawn(shape);
        blockObj.Clear();
    }

    public void BlockInteract(bool on)
    {
        foreach (var slot in blockPlaces)
        {
            if (slot.childCount == 0) continue;
            if (slot.GetChild(0).gameObject.GetComponent<ShapeInfo>()?.imageTransform is { } picture) picture.raycastTarget = on;
        }
    }

    private void SpawnShape(Transform slot, int id, int index)
    {
        var entries = shapeData.BlockProbability;
        if (entries.Count == 0) return;
        var entry = entries.Find(e => e.block_id == id) ?? entries[0];
        var shape = SpawnUtility.Spawn<ShapeInfo>(entry.path, slot);
        if (shape is null)
        {
            Context.Log.Error($"Tutorial: no shape template '{entry.path}'.");
            return;
        }
        blockObj.Add(shape.gameObject);
        SetupSpawnedShape(shape.transform, index);
    }

    private void SetupSpawnedShape(Transform shape, int index)
    {
        shape.localScale = new Vector3(TrayScale);
        if (shape is RectTransform rect) rect.anchoredPosition = new Vector2(SlideFrom, 0f);
        else shape.localPosition = new Vector3(SlideFrom, 0f, 0f);
        var info = shape.gameObject.GetComponent<ShapeInfo>()!;
        info.RandomImageForShapeImage();
        info.ResetNewShape();
        info.ShapeStatus(true);
        info.shapeIndex = index;
        if (info.imageTransform is not null) info.imageTransform.raycastTarget = index == TouchableSlot;
        shape.DOLocalMove(Vector3.Zero, SlideSeconds).SetEase(Ease.Linear);
    }
}
