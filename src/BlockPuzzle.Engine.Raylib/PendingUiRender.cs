namespace BlockPuzzle.Engine.Raylib;

/// <summary>Stands in for the UI's drawing entry until it exists.</summary>
internal static class PendingUiRender
{
    public static void Render(this EngineContext context, IRenderBackend backend) { }
}
