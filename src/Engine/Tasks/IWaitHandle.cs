namespace Engine;

/// <summary>Something a task can wait on: it resumes once <see cref="keepWaiting"/> is false.</summary>
public interface IWaitHandle
{
    bool keepWaiting { get; }
}
