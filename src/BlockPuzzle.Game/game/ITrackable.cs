namespace Project.Game;

/// <summary>A component that can report its running counters to analytics on request.</summary>
public interface ITrackable
{
    /// <summary>Sends the component's counters as analytics design events.</summary>
    void TrackEvent();
}
