namespace BlockPuzzle.Engine;

/// <summary>How a looping tween goes on after each pass.</summary>
public enum LoopType
{
    /// <summary>Every pass starts again from the start value.</summary>
    Restart,
    /// <summary>Passes go there and back by turns, the curve played backwards on the way back.</summary>
    Yoyo,
    /// <summary>Every pass starts where the last one ended and adds the same change again.</summary>
    Incremental,
}
