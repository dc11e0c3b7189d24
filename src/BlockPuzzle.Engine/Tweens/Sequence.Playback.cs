namespace BlockPuzzle.Engine;

public sealed partial class Sequence
{
    private protected override void Startup() { }

    private protected override void RenderPass(int pass, double passPosition)
    {
        if (lastPass >= 0 && pass != lastPass)
        {
            // Finish the pass that was playing before showing the new one.
            MoveTo(IsBackwardPass(lastPass) ? 0 : duration);
            if (loopType != LoopType.Yoyo) Rewind();
        }
        lastPass = pass;
        MoveTo(IsBackwardPass(pass) ? duration - passPosition : passPosition);
    }

    private protected override void OnRestarted()
    {
        if (lastPass >= 0) Rewind();
        lastPass = -1;
    }

    private protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++) items[i].Tween?.MarkKilled();
    }

    private static bool Reached(double time, float moment) => moment <= time + TimeTolerance;

    private bool IsBackwardPass(int pass) => loopType == LoopType.Yoyo && (pass & 1) == 1;

    /// <summary>Puts every started tween back at its start, the earliest last, so the timeline can play again.</summary>
    private void Rewind()
    {
        MoveTo(0);
        position = -1;
    }

    /// <summary>
    /// Shows the timeline at a time. Going forwards, tweens are shown in timeline order and the
    /// callbacks passed on the way run in between; going backwards, started tweens are shown in
    /// reverse order and callbacks do not run.
    /// </summary>
    private void MoveTo(double time)
    {
        var from = position;
        position = time;
        if (time >= from)
        {
            for (var i = 0; i < items.Count && !IsKilled; i++)
            {
                var item = items[i];
                if (!Reached(time, item.Start)) break;
                if (item.Tween is { } tween) tween.RenderNested(Math.Clamp(time - item.Start, 0, tween.FullDuration));
                else if (!Reached(from, item.Start)) InvokeCallback(item.Callback);
            }
            return;
        }
        for (var i = items.Count - 1; i >= 0 && !IsKilled; i--)
        {
            var item = items[i];
            if (item.Tween is { IsStarted: true } tween)
                tween.RenderNested(Math.Clamp(time - item.Start, 0, tween.FullDuration));
        }
    }
}
