/// <summary>A screen element that applies its Russian variant when the device and the remote switch ask for it.</summary>
public interface ILocalizationCheck
{
    void CheckLocalization();
}
