/// <summary>A reference to one asset (set in the scene data) that is loaded on request, in the background.</summary>
public interface IAssetReference<T> where T : class
{
    AssetLoadOperation<T> LoadAssetAsync();
}
