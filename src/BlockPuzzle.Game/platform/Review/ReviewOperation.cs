namespace BlockPuzzle.Game.Platform.Review;

/// <summary>A review operation a routine waits on; it ends on a later frame with an error code and, when asked for, a result.</summary>
public class ReviewOperation : CustomYieldInstruction
{
    public bool IsDone { get; private set; }
    public ReviewErrorCode Error { get; private set; }

    /// <summary>The service's own words on the outcome, such as "not available".</summary>
    public string Message { get; private set; } = "";

    public override bool keepWaiting => !IsDone;

    public void Finish(ReviewErrorCode error, string message = "")
    {
        Error = error;
        Message = message;
        IsDone = true;
    }
}
