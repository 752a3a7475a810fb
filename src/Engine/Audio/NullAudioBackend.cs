namespace Engine;

/// <summary>No device: voices stay silent but keep time, loop and finish exactly as heard ones would.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool hasDevice => false;
    public float masterVolume { get; set; } = 1;
    public IAudioVoice CreateVoice() => new NullAudioVoice();
    public void Dispose() { }
}
