namespace API.Model;

/// <summary>The score milestones, kept under "TRACKING_POINT" in the order they were made.</summary>
[Serializable]
public class TrackingPointList
{
    public List<TrackingPoint>? trackingPoints;
}
