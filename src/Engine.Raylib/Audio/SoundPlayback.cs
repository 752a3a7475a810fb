using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>A one-shot play: an alias of the clip's shared sound, so voices playing the same clip do not cut each other off.</summary>
internal sealed class SoundPlayback : IClipPlayback
{
    private readonly SoundBank _bank;
    private readonly AudioClip _clip;
    private readonly Sound _alias;

    private SoundPlayback(SoundBank bank, AudioClip clip, Sound alias)
    {
        _bank = bank;
        _clip = clip;
        _alias = alias;
    }

    public static SoundPlayback? Open(SoundBank bank, AudioClip clip)
    {
        if (bank.Acquire(clip) is not { } sound) return null;
        var alias = RL.LoadSoundAlias(sound);
        if (RL.IsSoundValid(alias)) return new SoundPlayback(bank, clip, alias);
        bank.Release(clip);
        return null;
    }

    public void Start(bool loop, float volume)
    {
        SetVolume(volume);
        RL.PlaySound(_alias);
    }

    public void Pause() => RL.PauseSound(_alias);
    public void Resume() => RL.ResumeSound(_alias);
    public void Stop() => RL.StopSound(_alias);
    public void SetVolume(float volume) => RL.SetSoundVolume(_alias, Mathf.Clamp01(volume));

    /// <summary>A sound has no loop of its own: one made to loop after it started is played again from the top.</summary>
    public void SetLoop(bool loop) { }

    public void OnWrapped() => RL.PlaySound(_alias);

    public void Update() { }

    public void Dispose()
    {
        RL.StopSound(_alias);
        RL.UnloadSoundAlias(_alias);
        _bank.Release(_clip);
    }
}
