using System.Runtime.CompilerServices;

/// <summary>Lets a routine <c>await</c> a sent web request.</summary>
public static class WebRequestAwaitExtensions
{
    public static WebRequestAwaiter GetAwaiter(this WebRequestAsyncOperation operation) => new(operation);
}

/// <summary>
/// Resumes a routine that waits on a web request once the request has ended. The request completes
/// on the frame loop, so the routine carries on there, in the frame that completed it; what it needs
/// (the error, the answer) it reads from the request itself.
/// </summary>
public sealed class WebRequestAwaiter : INotifyCompletion
{
    private readonly WebRequestAsyncOperation operation;
    private Action? continuation;

    public WebRequestAwaiter(WebRequestAsyncOperation operation)
    {
        this.operation = operation;
        operation.Completed += OnRequestCompleted;
    }

    public bool IsCompleted => operation.isDone;

    /// <summary>Stores the routine's next step, replacing one stored before.</summary>
    public void OnCompleted(Action continuation) => this.continuation = continuation;

    /// <summary>Gives nothing, also when the request failed: the request's own error says so.</summary>
    public void GetResult()
    {
    }

    private void OnRequestCompleted(AsyncOperation _) => continuation?.Invoke();
}
