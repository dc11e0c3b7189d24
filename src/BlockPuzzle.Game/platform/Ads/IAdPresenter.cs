namespace BlockPuzzle.Game.Platform.Ads;

/// <summary>Puts the stand-in's house adverts in the window.</summary>
public interface IAdPresenter
{
    /// <summary>Shows a full-screen advert; <paramref name="closed"/> gets whether it was watched to the end.</summary>
    void Present(AdFormat format, string adUnitId, Action<bool> closed);

    void ShowView(AdFormat format, string adUnitId, AdViewPosition position);

    void HideView(AdFormat format, string adUnitId);
}
