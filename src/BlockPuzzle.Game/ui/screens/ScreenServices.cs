namespace Project.Game;

/// <summary>
/// The persistent holder of the ad calls and remote values the screens use, made in the first
/// scene; the ads and analytics work replaces <see cref="Ads"/> and fills <see cref="Remote"/>.
/// </summary>
public sealed class ScreenServices : Orv.Utils.Singleton<ScreenServices>
{
    public IScreenAds Ads { get; set; } = new NoScreenAds();
    public ScreenRemoteValues Remote { get; set; } = new();

    /// <summary>The registered services, or a fresh set that shows no ads when none registered.</summary>
    public static (IScreenAds ads, ScreenRemoteValues remote) Current =>
        Instance is { } services && IsAlive(services) ? (services.Ads, services.Remote) : (new NoScreenAds(), new ScreenRemoteValues());
}
