namespace Data;

/// <summary>The two routines that keep the player's profile in step with the web service; each ends at once for a player who is not signed in.</summary>
public interface IProfileSync
{
    System.Collections.IEnumerator TransferUserProfileToServer();

    System.Collections.IEnumerator TransferUserProfileFromServer();
}
