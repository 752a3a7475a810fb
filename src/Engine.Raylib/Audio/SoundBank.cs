using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The decoded sounds of the clips voices play, one per clip however many voices play it; a sound is freed when the
/// last voice lets go of its clip.
/// </summary>
internal sealed class SoundBank : IDisposable
{
    private sealed class Entry(Sound sound)
    {
        public Sound sound { get; } = sound;
        public int users { get; set; } = 1;
    }

    private readonly Dictionary<AudioClip, Entry> _loaded = new(ReferenceEqualityComparer.Instance);

    public int count => _loaded.Count;

    /// <summary>The clip's sound, decoded on first use; null when its bytes do not decode or the device refuses it.</summary>
    public Sound? Acquire(AudioClip clip)
    {
        if (_loaded.TryGetValue(clip, out var entry))
        {
            entry.users++;
            return entry.sound;
        }
        var wave = RL.LoadWaveFromMemory(clip.format == AudioFormat.Mp3 ? ".mp3" : ".wav", clip.data);
        if (!RL.IsWaveValid(wave)) return null;
        var sound = RL.LoadSoundFromWave(wave);
        RL.UnloadWave(wave);
        if (!RL.IsSoundValid(sound)) return null;
        _loaded.Add(clip, new Entry(sound));
        return sound;
    }

    public void Release(AudioClip clip)
    {
        if (!_loaded.TryGetValue(clip, out var entry) || --entry.users > 0) return;
        _loaded.Remove(clip);
        RL.UnloadSound(entry.sound);
    }

    public void Dispose()
    {
        foreach (var entry in _loaded.Values) RL.UnloadSound(entry.sound);
        _loaded.Clear();
    }
}
