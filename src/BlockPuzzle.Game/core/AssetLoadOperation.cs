/// <summary>A load of one asset that finishes over several frames; a routine waits on it, then reads <see cref="Status"/> and <see cref="Result"/>.</summary>
public sealed class AssetLoadOperation<T> : AsyncOperation where T : class
{
    public AssetLoadStatus Status { get; private set; }

    public T? Result { get; private set; }

    public void Succeed(T result)
    {
        Result = result;
        Status = AssetLoadStatus.Succeeded;
        Complete();
    }

    public void Fail()
    {
        Status = AssetLoadStatus.Failed;
        Complete();
    }
}
