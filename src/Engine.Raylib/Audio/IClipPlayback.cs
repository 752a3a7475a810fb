namespace Engine.Raylib;

/// <summary>One clip opened on the sound device for one voice: the device side only, the voice keeps the time.</summary>
internal interface IClipPlayback : IDisposable
{
    /// <summary>From the clip's start.</summary>
    void Start(bool loop, float volume);
    void Pause();
    void Resume();
    void Stop();
    void SetVolume(float volume);
    void SetLoop(bool loop);

    /// <summary>The voice's time wrapped to the start of a looping clip.</summary>
    void OnWrapped();

    /// <summary>Once a frame.</summary>
    void Update();
}
