namespace Engine;

/// <summary>Where sound goes: a device, or nowhere (the headless host) with the same bookkeeping.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the silent back end.</summary>
    bool hasDevice { get; }
    /// <summary>Scales everything; the window sets 0 while it has lost focus.</summary>
    float masterVolume { get; set; }
    IAudioVoice CreateVoice();
}
