namespace Engine;

/// <summary>Waits for a .NET task to finish (in any state); the task's result is read afterwards on the main thread.</summary>
public sealed class WaitForTask(Task task) : IWaitHandle
{
    public Task Task { get; } = task;
    public bool keepWaiting => !Task.IsCompleted;
}
