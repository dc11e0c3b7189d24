/// <summary>Base of the per-language tables authored with the screens; never changed while the game runs.</summary>
public abstract class LocalizationData
{
}
