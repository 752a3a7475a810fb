namespace Game.Screens.Art;

/// <summary>
/// The screens' stand-in for a skeleton on the canvas: named <see cref="CanvasClip"/>s played on numbered tracks, a
/// higher track overriding a lower one where both move the same part. Each frame every part starts from its set-up
/// pose (as the template placed it) and the tracks pose it from there.
/// </summary>
public sealed class CanvasAnimation : MonoBehaviour
{
    private readonly Dictionary<string, CanvasClip> _clips = new();
    // the tracks played, by their numbers in rising order: two plain lists, as the framework's code for lists of ints
    // and of objects is compiled ahead of time, where a sorted dictionary keyed by ints (or a dictionary holding a
    // struct) is compiled as the first screen with an animation opens
    private readonly List<int> _trackNumbers = new();
    private readonly List<CanvasTrackEntry> _tracks = new();
    private readonly Dictionary<Transform, Pose> _setup = new();
    private readonly HashSet<Transform> _faded = new();

    public float timeScale = 1;

    private sealed record Pose(Vector3 Scale, float Turn, Vector2 Place, float Alpha);

    /// <summary>Adds a clip; its parts' set-up poses are taken now.</summary>
    public CanvasAnimation Add(CanvasClip clip)
    {
        _clips[clip.Name] = clip;
        foreach (var keys in clip.Keys)
        {
            var group = keys.Part.gameObject.GetComponent<CanvasGroup>();
            if (keys.Property == CanvasProperty.Fade)
            {
                group ??= keys.Part.gameObject.AddComponent<CanvasGroup>();
                _faded.Add(keys.Part);
            }
            if (!_setup.ContainsKey(keys.Part)) _setup[keys.Part] = new Pose(keys.Part.localScale, keys.Part.localRotation, Place(keys.Part), group?.alpha ?? 1);
        }
        return this;
    }

    public bool Has(string clipName) => _clips.ContainsKey(clipName);

    /// <summary>Plays the named clip on the track from its start, replacing what played there; null for a clip it lacks.</summary>
    public CanvasTrackEntry? SetAnimation(int track, string clipName, bool loop)
    {
        if (!_clips.TryGetValue(clipName, out var clip))
        {
            Debug.LogWarning($"CanvasAnimation on {name}: no clip {clipName}.");
            return null;
        }
        var entry = new CanvasTrackEntry(clip, loop);
        int at = _trackNumbers.BinarySearch(track);
        if (at >= 0) _tracks[at] = entry;
        else
        {
            _trackNumbers.Insert(~at, track);
            _tracks.Insert(~at, entry);
        }
        timeScale = 1;
        ApplyPose();
        return entry;
    }

    /// <summary>The clip now on the track, or null.</summary>
    public CanvasTrackEntry? Current(int track) => _trackNumbers.BinarySearch(track) is >= 0 and var at ? _tracks[at] : null;

    public void ClearTracks()
    {
        _trackNumbers.Clear();
        _tracks.Clear();
    }

    /// <summary>Every part back to where the template put it.</summary>
    public void SetToSetupPose()
    {
        foreach (var (part, pose) in _setup) Restore(part, pose);
    }

    protected override void Update()
    {
        float dt = Time.deltaTime * timeScale;
        if (dt > 0)
        {
            foreach (var entry in _tracks.ToArray()) Advance(entry, dt);
        }
        ApplyPose();
    }

    private static void Advance(CanvasTrackEntry entry, float dt)
    {
        float length = entry.Clip.Length;
        if (!entry.Loop && entry.Time >= length) return;
        float from = entry.Time;
        float to = from + dt;
        foreach (var cue in entry.Clip.Events)
            if (cue.Time > from && cue.Time <= Math.Min(to, length) || from == 0 && cue.Time == 0) entry.RaiseEvent(cue.Name);
        if (to < length)
        {
            entry.Time = to;
            return;
        }
        entry.Time = entry.Loop ? to % length : length;
        entry.RaiseComplete();
    }

    private void ApplyPose()
    {
        SetToSetupPose();
        foreach (var entry in _tracks)
        {
            foreach (var keys in entry.Clip.Keys)
            {
                var pose = _setup[keys.Part];
                float value = keys.Sample(entry.PoseTime);
                switch (keys.Property)
                {
                    case CanvasProperty.Scale: keys.Part.localScale = pose.Scale * value; break;
                    case CanvasProperty.Turn: keys.Part.localRotation = pose.Turn + value; break;
                    case CanvasProperty.Rise: SetPlace(keys.Part, pose.Place + new Vector2(0, value)); break;
                    case CanvasProperty.Fade: keys.Part.gameObject.GetComponent<CanvasGroup>()!.alpha = pose.Alpha * value; break;
                }
            }
        }
    }

    /// <summary>Opacity only of the parts the clips fade, so a fade of the whole from outside holds.</summary>
    private void Restore(Transform part, Pose pose)
    {
        part.localScale = pose.Scale;
        part.localRotation = pose.Turn;
        SetPlace(part, pose.Place);
        if (_faded.Contains(part)) part.gameObject.GetComponent<CanvasGroup>()!.alpha = pose.Alpha;
    }

    private static Vector2 Place(Transform part) =>
        part.gameObject.GetComponent<RectTransform>() is { } rt ? rt.anchoredPosition : (Vector2)part.localPosition;

    private static void SetPlace(Transform part, Vector2 place)
    {
        if (part.gameObject.GetComponent<RectTransform>() is { } rt) rt.anchoredPosition = place;
        else part.localPosition = new Vector3(place.x, place.y, part.localPosition.z);
    }
}
