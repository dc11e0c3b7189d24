namespace BlockPuzzle.Engine;

/// <summary>The enabled cameras of a context, in the order they were enabled.</summary>
public sealed class CameraRegistry
{
    private readonly List<Camera> cameras = new();

    internal CameraRegistry() { }

    internal IReadOnlyList<Camera> All => cameras;

    /// <summary>The first enabled camera tagged "MainCamera", or the first enabled camera, or null.</summary>
    public Camera? Main
    {
        get
        {
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].gameObject.tag == Camera.MainCameraTag) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void Add(Camera camera)
    {
        if (!cameras.Contains(camera)) cameras.Add(camera);
    }

    internal void Remove(Camera camera) => cameras.Remove(camera);
}
