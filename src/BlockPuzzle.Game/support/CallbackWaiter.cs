/// <summary>The name the profile code gives <see cref="CallbackWait{T1, T2, T3}"/>.</summary>
public class CallbackWaiter<T1, T2, T3>(Action<Action<T1, T2, T3>>? start) : CallbackWait<T1, T2, T3>(start);
