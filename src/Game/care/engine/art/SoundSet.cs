using Engine.Audio.Synth;

namespace Game.Care.Engine.Art;

/// <summary>
/// One room's generated sounds, made once each and named under the set's own prefix. A session forgets them, as the
/// engine that played them is gone.
/// </summary>
public sealed class SoundSet
{
    private static readonly List<SoundSet> Sets = [];

    private readonly Dictionary<string, AudioClip> _made = new();

    public SoundSet(string prefix)
    {
        Prefix = prefix;
        lock (Sets) Sets.Add(this);
    }

    public string Prefix { get; }

    [SessionReset]
    private static void ForgetAll()
    {
        lock (Sets)
            foreach (var set in Sets) set._made.Clear();
    }

    public AudioClip Get(string name, Func<SampleBuffer> make)
    {
        if (!_made.TryGetValue(name, out var clip)) _made[name] = clip = StandInSounds.Made(Prefix + name, "sound " + Prefix + name, make);
        return clip;
    }
}
