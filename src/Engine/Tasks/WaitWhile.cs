namespace Engine;

/// <summary>Waits while the condition holds; checked at once, then once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : IWaitHandle
{
    public bool keepWaiting => condition();
}
