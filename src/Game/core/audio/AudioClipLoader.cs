using System.Collections;

namespace Game.Core;

/// <summary>
/// Finds a clip by its key: a file of that key in the packed assets first, else the generated stand-in.
/// Delivered on the next frame, as an asset load would be; found clips are kept for the run.
/// </summary>
public static class AudioClipLoader
{
    static readonly Dictionary<string, AudioClip> Loaded = new();

    [SessionReset]
    private static void ResetSession() => Loaded.Clear();

    public static void Load(string key, Action<AudioClip?> done) => TaskHost.StartCoroutine(Deliver(key, done));

    /// <summary>The root object hosts the sound tasks; it exists for the whole run.</summary>
    internal static GameRoot TaskHost => GameRoot.Ins.IsAlive() ? GameRoot.Current : throw new InvalidOperationException("GameRoot is not running");

    /// <summary>Looks in <paramref name="packedFolder"/>, then among the stand-ins. Null, with a warning, when neither has it.</summary>
    public static AudioClip? Read(string packedFolder, string key)
    {
        var path = Path.Combine(packedFolder, key);
        if (File.Exists(path))
        {
            try
            {
                var clip = AudioClip.FromFile(Path.GetFileNameWithoutExtension(key), File.ReadAllBytes(path));
                if (clip != null) return clip;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning($"Audio: cannot read \"{path}\": {e.Message}");
            }
        }
        var standIn = StandInSounds.Create(key);
        if (standIn == null) Debug.LogWarning($"Audio: no clip \"{key}\"");
        return standIn;
    }

    /// <summary>Starts making the stand-in of <paramref name="key"/> ahead of its first load, unless a packed file of that key will be played instead.</summary>
    public static void MakeAhead(string key)
    {
        if (!File.Exists(Path.Combine(Application.streamingAssetsPath, key))) StandInSounds.MakeAhead(key);
    }

    static IEnumerator Deliver(string key, Action<AudioClip?> done)
    {
        yield return null;
        if (!Loaded.TryGetValue(key, out var clip))
        {
            clip = Read(Application.streamingAssetsPath, key);
            if (clip != null) Loaded[key] = clip;
        }
        done(clip);
    }
}
