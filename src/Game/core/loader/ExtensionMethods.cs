namespace Game.Core;

public static class ExtensionMethods
{
    /// <summary>Lets code await an engine operation; the awaiting code resumes on the main thread when it completes.</summary>
    public static System.Runtime.CompilerServices.TaskAwaiter GetAwaiter(this AsyncOperation asyncOp)
    {
        var done = new TaskCompletionSource();
        asyncOp.completed += _ => done.TrySetResult();
        return ((Task)done.Task).GetAwaiter();
    }
}
