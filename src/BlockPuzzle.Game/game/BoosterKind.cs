namespace Project.Game;

/// <summary>The boosters a rewarded ad can pay for.</summary>
public enum BoosterKind
{
    Random,
    Rotate,
}
