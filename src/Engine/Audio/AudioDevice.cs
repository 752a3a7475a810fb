namespace Engine;

/// <summary>The back end every <see cref="AudioSource"/> plays through. Silent until a host with a sound device sets one.</summary>
public static class AudioDevice
{
    public static IAudioBackend backend { get; private set; } = new NullAudioBackend();

    /// <summary>Replaces the back end (disposing the old one). Set it before sources are created: a source keeps the voice it made.</summary>
    public static void Use(IAudioBackend next)
    {
        if (ReferenceEquals(next, backend)) return;
        backend.Dispose();
        backend = next;
    }

    internal static void Reset() => Use(new NullAudioBackend());
}
