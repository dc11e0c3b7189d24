/// <summary>
/// A wait for a routine that ends when a callback of three values fires: made with the call to
/// start, which is started at once and handed the completion; the routine then reads the values.
/// </summary>
public class CallbackWait<T1, T2, T3> : CustomYieldInstruction
{
    private bool done;

    public CallbackWait(Action<Action<T1, T2, T3>>? start)
    {
        start?.Invoke(Complete);
    }

    public T1? First { get; private set; }
    public T2? Second { get; private set; }
    public T3? Third { get; private set; }

    public override bool keepWaiting => !done;

    private void Complete(T1 first, T2 second, T3 third)
    {
        First = first;
        Second = second;
        Third = third;
        done = true;
    }
}
