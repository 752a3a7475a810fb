namespace Engine;

/// <summary>The encodings a clip can hold; a file's bytes decide which, whatever its name says.</summary>
public enum AudioFormat
{
    Wav,
    Mp3,
}
