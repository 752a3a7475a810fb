namespace Game.Core;

/// <summary>
/// The generated sound for every clip key the game plays by name. A real file packed under the same key wins
/// (see <see cref="AudioClipLoader"/>); these are made on first use and kept.
/// </summary>
public static class StandInSounds
{
    static readonly Dictionary<string, Func<Engine.Audio.Synth.SampleBuffer>> Recipes = new()
    {
        ["Audios/BGM.mp3"] = SoundRecipes.MusicLoop,
        ["Audios/btnClick.wav"] = SoundRecipes.Click,
        ["Audios/PackMaster_Right.wav"] = SoundRecipes.Right,
        ["Audios/PackMaster_Error.wav"] = SoundRecipes.Error,
        ["Audios/PackMaster_Win.mp3"] = SoundRecipes.Sparkle,
        ["Audios/down_0.mp3"] = SoundRecipes.Drop,
        ["Audios/complete_2.mp3"] = SoundRecipes.Chime,
    };

    public static IEnumerable<string> Keys => Recipes.Keys;

    /// <summary>Clips set making by <see cref="MakeAhead"/> and not asked for yet.</summary>
    static readonly Dictionary<string, Task<AudioClip>> Ahead = new();

    /// <summary>A fresh clip for a known key, null for any other; one kept from an earlier run is loaded instead of made.</summary>
    public static AudioClip? Create(string key)
    {
        Task<AudioClip>? ahead;
        lock (Ahead)
            if (Ahead.Remove(key, out ahead)) return ahead.GetAwaiter().GetResult();
        return Recipes.TryGetValue(key, out var recipe) ? Made(Path.GetFileNameWithoutExtension(key), "sound " + key, recipe) : null;
    }

    /// <summary>
    /// Starts making the clip of a known key on a worker and returns at once, so the first <see cref="Create"/> of it
    /// takes it made (or waits for it) instead of making it then; the music takes a moment to make.
    /// </summary>
    public static void MakeAhead(string key)
    {
        if (!Recipes.TryGetValue(key, out var recipe)) return;
        lock (Ahead)
            if (!Ahead.ContainsKey(key)) Ahead[key] = Task.Run(() => Made(Path.GetFileNameWithoutExtension(key), "sound " + key, recipe));
    }

    /// <summary>The clip of <paramref name="storeKey"/> from the app's store of generated content, else synthesised (and kept).</summary>
    public static AudioClip Made(string name, string storeKey, Func<Engine.Audio.Synth.SampleBuffer> synthesise)
    {
        var store = GeneratedAssetStore.current;
        if (store?.TryLoad(storeKey) is { } kept && AudioClip.FromFile(name, kept) is { format: AudioFormat.Wav } loaded) return loaded;
        var clip = AudioClip.FromSamples(name, synthesise());
        store?.Save(storeKey, clip.data);
        return clip;
    }
}
