namespace Login;

/// <summary>
/// Where the game signs players in: the sign-in provider's issuer address and the game's client id
/// there. Without an authority the web service's own address is used (its development provider).
/// </summary>
public sealed record OnlineSettings
{
    public const string DefaultClientId = "blockpuzzle-desktop";

    public Uri? Authority { get; init; }
    public string ClientId { get; init; } = DefaultClientId;

    /// <summary>The settings of the running game; the defaults until the program sets its own.</summary>
    public static OnlineSettings Of(EngineContext context) => context.Instances.Get<Holder>()?.Settings ?? new OnlineSettings();

    public static void Set(EngineContext context, OnlineSettings settings) => context.Instances.Set(new Holder(settings));

    private sealed record Holder(OnlineSettings Settings);
}
