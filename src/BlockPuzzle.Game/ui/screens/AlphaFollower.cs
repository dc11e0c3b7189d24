namespace Project.Game;

/// <summary>Keeps a label as transparent as the picture it sits on, so a title fades with its ribbon.</summary>
public class AlphaFollower : ScriptComponent
{
    public Graphic? source;
    public Graphic? follower;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var alpha = Wired(source).color.a;
        if (Wired(follower).color.a != alpha) Wired(follower).color = Wired(follower).color with { a = alpha };
    }
}
