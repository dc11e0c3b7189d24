namespace Setting;

/// <summary>
/// The makers' web site, whose address is a setting (the command line's --site). Its pages are
/// the privacy policy and the rate page; with no site set their links are not shown at all, rather
/// than opening a page that does not exist.
/// </summary>
public static class WebSite
{
    public const string PrivacyPolicyPath = "privacy-policy/";
    public const string RatePath = "rate/";

    /// <summary>The site's https address; none by default.</summary>
    public static Uri? Address { get => State.address; set => State.address = value; }

    public static bool IsSet => Address is not null;

    /// <summary>The address of a page of the site; null with no site set.</summary>
    public static string? Page(string path) => Address is { } site ? new Uri(site, path).AbsoluteUri : null;

    /// <summary>Shows a link only while the site is set.</summary>
    public static void ShowLink(GameObject link) => link.SetActive(IsSet);

    private static Site State => ContextState.Of<Site>();

    private sealed class Site
    {
        public Uri? address;
    }
}
