using Engine.Audio.Synth;

namespace Game.Care.Engine.Art;

/// <summary>One room's generated sounds, made once each and named under the set's own prefix.</summary>
public sealed class SoundSet(string prefix)
{
    private readonly Dictionary<string, AudioClip> _made = new();

    public string Prefix { get; } = prefix;

    public AudioClip Get(string name, Func<SampleBuffer> make)
    {
        if (!_made.TryGetValue(name, out var clip)) _made[name] = clip = AudioClip.FromSamples(Prefix + name, make());
        return clip;
    }
}
