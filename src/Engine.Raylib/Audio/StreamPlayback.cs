using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// A looping play: the clip decoded as it plays, which raylib loops without a seam and which keeps long music out of
/// memory. The decoder reads the clip's bytes for as long as the stream lives, so they are copied to memory the
/// garbage collector does not move.
/// </summary>
internal sealed unsafe class StreamPlayback : IClipPlayback
{
    private readonly byte* _bytes;
    private Music _music;

    private StreamPlayback(Music music, byte* bytes)
    {
        _music = music;
        _bytes = bytes;
    }

    public static StreamPlayback? Open(AudioClip clip)
    {
        if (clip.data.Length == 0) return null;
        var bytes = (byte*)NativeMemory.Alloc((nuint)clip.data.Length);
        clip.data.CopyTo(new Span<byte>(bytes, clip.data.Length));
        var type = clip.format == AudioFormat.Mp3 ? ".mp3\0"u8 : ".wav\0"u8;
        Music music;
        fixed (byte* fileType = type) music = RL.LoadMusicStreamFromMemory((sbyte*)fileType, bytes, clip.data.Length);
        if (RL.IsMusicValid(music) && RL.IsAudioStreamValid(music.Stream)) return new StreamPlayback(music, bytes);
        if (RL.IsMusicValid(music)) RL.UnloadMusicStream(music);
        NativeMemory.Free(bytes);
        return null;
    }

    public void Start(bool loop, float volume)
    {
        RL.StopMusicStream(_music);
        SetLoop(loop);
        SetVolume(volume);
        RL.PlayMusicStream(_music);
    }

    public void Pause() => RL.PauseMusicStream(_music);
    public void Resume() => RL.ResumeMusicStream(_music);
    public void Stop() => RL.StopMusicStream(_music);
    public void SetVolume(float volume) => RL.SetMusicVolume(_music, Mathf.Clamp01(volume));
    public void SetLoop(bool loop) => _music.Looping = loop;

    /// <summary>The stream has already looped by itself; seeking it back would repeat what was just heard.</summary>
    public void OnWrapped() { }

    public void Update() => RL.UpdateMusicStream(_music);

    public void Dispose()
    {
        RL.UnloadMusicStream(_music);
        NativeMemory.Free(_bytes);
    }
}
