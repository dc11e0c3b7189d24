namespace API.Model;

/// <summary>Which built-in background is shown: an index into the background changer's pictures.</summary>
public enum BackgroundType
{
    SAKURA = 0,
    FUJI = 1,
}
