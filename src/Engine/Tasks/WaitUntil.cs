namespace Engine;

/// <summary>Waits until the condition holds; checked at once, then once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitHandle
{
    public bool keepWaiting => !condition();
}
