namespace Project.Game;

/// <summary>Keeps a label as transparent as the picture it sits on, so a title fades with its ribbon.</summary>
public class AlphaFollower : ScriptComponent
{
    public Graphic source = null!;
    public Graphic follower = null!;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        var alpha = source.color.a;
        if (follower.color.a != alpha) follower.color = follower.color with { a = alpha };
    }
}
