namespace Project.Game;

/// <summary>The remote values that pace the screens' ads and prompts, holding their remote defaults until the service answers.</summary>
public sealed class ScreenRemoteValues
{
    public bool FocusAd;
    public int numToShowReview = 5;
    public int gameplayToShowInterAd = 2;
    public int TimeToShowInterPause = 3;
    public int interHomeAd;
}
