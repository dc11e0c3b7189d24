namespace API.Model;

/// <summary>Which background music plays; <see cref="OFF"/> plays none.</summary>
public enum MusicType
{
    CLASSIC = 0,
    RELAX = 1,
    OFF = 2,
}
