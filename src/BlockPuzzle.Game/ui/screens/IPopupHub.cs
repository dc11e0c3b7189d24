namespace Project.Game;

/// <summary>A shared popup of the global canvas, opened by name from any scene.</summary>
public interface IPopupHub
{
    void Open();
}
