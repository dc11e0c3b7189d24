/// <summary>
/// Makes hidden copies of a template under its own object, up to a requested number, and keeps
/// them in a list that callers work on directly. Copies are only ever added.
/// </summary>
public class NewPool : ScriptComponent
{
    public List<GameObject> poolList = new();
    public Transform? parentTransform;

    // Set once the scene's list has been replaced by the pool's own.
    private bool ownsList;

    protected override void Start() => TakeOwnList();

    /// <summary>The pool's list itself, so later growth is visible to the caller.</summary>
    public List<GameObject> GetPool()
    {
        DropDestroyed();
        return poolList;
    }

    /// <summary>Tops the list up to <paramref name="count"/> hidden copies of the template.</summary>
    public void PoolObjects(Template template, int count)
    {
        TakeOwnList();
        DropDestroyed();
        for (var missing = count - poolList.Count; missing > 0; missing--)
        {
            var copy = Instantiate(template, transform);
            copy.SetActive(false);
            poolList.Add(copy);
        }
    }

    // The pool starts from an empty list of its own; copies made before its start are kept in it.
    private void TakeOwnList()
    {
        if (ownsList) return;
        poolList = new List<GameObject>();
        ownsList = true;
    }

    // A copy destroyed with its scene or by a caller is no copy: it is never handed out again.
    private void DropDestroyed() => poolList.RemoveAll(static go => !go);
}
