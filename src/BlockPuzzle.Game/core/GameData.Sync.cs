namespace Data;

public partial class GameData
{
    /// <summary>The web-service side of the profile synchronisation; until one is set the player counts as not signed in.</summary>
    public IProfileSync? ProfileSync { get; set; }

    /// <summary>Sends the device's profile to the web service.</summary>
    public System.Collections.IEnumerator TransferUserProfileToServer() => ProfileSync?.TransferUserProfileToServer() ?? Nothing();

    /// <summary>Fetches the service's profile and merges it into the device's, keeping the larger counters.</summary>
    public System.Collections.IEnumerator TransferUserProfileFromServer() => ProfileSync?.TransferUserProfileFromServer() ?? Nothing();

    // Sending first, so the service has the device's values before the device takes back the larger ones.
    private System.Collections.IEnumerator SyncUserProfile()
    {
        yield return StartCoroutine(TransferUserProfileToServer());
        yield return StartCoroutine(TransferUserProfileFromServer());
    }

    private static System.Collections.IEnumerator Nothing()
    {
        yield break;
    }
}
