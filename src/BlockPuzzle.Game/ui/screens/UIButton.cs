namespace Project.Game;

/// <summary>The reroll button's look: on while every tray slot holds a shape, off otherwise; the tray decides which.</summary>
public class UIButton : Orv.Utils.Singleton<UIButton>
{
    public Sprite? btnRandomOff;
    public Sprite? btnRandomOn;

    public void ChangeRandomButtonOn() => SetSprite(btnRandomOn);

    public void ChangeRandomButtonOff() => SetSprite(btnRandomOff);

    private void SetSprite(Sprite? sprite)
    {
        if (GetComponent<Image>() is { } image) image.sprite = sprite;
    }
}
