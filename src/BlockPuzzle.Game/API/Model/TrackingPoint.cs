namespace API.Model;

/// <summary>A score milestone whose achievement event is sent once.</summary>
[Serializable]
public class TrackingPoint
{
    public bool isShot;
    public int point;
}
