namespace Engine;

/// <summary>Collects the keys of one animation in code; keys may come in any order. Made by <see cref="SkeletonBuilder.Animation"/>.</summary>
public sealed class AnimationBuilder
{
    private readonly SkeletonData _data;
    private readonly Dictionary<int, List<Keyframe<Vector2>>> _translates = new();
    private readonly Dictionary<int, List<Keyframe<float>>> _rotates = new();
    private readonly Dictionary<int, List<Keyframe<Vector2>>> _scales = new();
    private readonly Dictionary<int, List<Keyframe<Color>>> _colors = new();
    private readonly Dictionary<int, List<Keyframe<float>>> _alphas = new();
    private readonly Dictionary<int, List<Keyframe<string?>>> _attachments = new();
    private readonly List<Event> _events = new();

    internal AnimationBuilder(SkeletonData data) => _data = data;

    /// <summary>Bone offset from its setup position at <paramref name="time"/>; <paramref name="curve"/> leads to the next key.</summary>
    public AnimationBuilder Translate(string bone, float time, float x, float y, Curve curve = default) =>
        Key(_translates, BoneIndex(bone), new Keyframe<Vector2>(time, new Vector2(x, y), curve));

    /// <summary>Degrees added to the bone's setup rotation.</summary>
    public AnimationBuilder Rotate(string bone, float time, float degrees, Curve curve = default) =>
        Key(_rotates, BoneIndex(bone), new Keyframe<float>(time, degrees, curve));

    /// <summary>Factors of the bone's setup scale.</summary>
    public AnimationBuilder Scale(string bone, float time, float x, float y, Curve curve = default) =>
        Key(_scales, BoneIndex(bone), new Keyframe<Vector2>(time, new Vector2(x, y), curve));

    /// <summary>
    /// A pulse of the bone's scale: <paramref name="from"/> at <paramref name="start"/>, (<paramref name="x"/>,
    /// <paramref name="y"/>) at <paramref name="peak"/> and its setup size again at <paramref name="end"/>: a squeeze, a pump or a pop.
    /// </summary>
    public AnimationBuilder Pulse(string bone, float start, float from, float peak, float x, float y, float end, Curve curve) =>
        Scale(bone, start, from, from, curve).Scale(bone, peak, x, y, curve).Scale(bone, end, 1, 1);

    public AnimationBuilder Color(string slot, float time, Color color, Curve curve = default) =>
        Key(_colors, SlotIndex(slot), new Keyframe<Color>(time, color, curve));

    public AnimationBuilder Alpha(string slot, float time, float alpha, Curve curve = default) =>
        Key(_alphas, SlotIndex(slot), new Keyframe<float>(time, alpha, curve));

    /// <summary>Shows the named attachment in the slot from <paramref name="time"/> on; null hides the slot.</summary>
    public AnimationBuilder Attachment(string slot, float time, string? attachmentName) =>
        Key(_attachments, SlotIndex(slot), new Keyframe<string?>(time, attachmentName, Curve.Stepped));

    public AnimationBuilder Event(float time, string name)
    {
        _events.Add(new Event(name, time));
        return this;
    }

    internal Animation Build(string name, float duration)
    {
        var timelines = new List<Timeline>();
        timelines.AddRange(_translates.Select(e => new TranslateTimeline(e.Key, e.Value)));
        timelines.AddRange(_rotates.Select(e => new RotateTimeline(e.Key, e.Value)));
        timelines.AddRange(_scales.Select(e => new ScaleTimeline(e.Key, e.Value)));
        timelines.AddRange(_colors.Select(e => new ColorTimeline(e.Key, e.Value)));
        timelines.AddRange(_alphas.Select(e => new AlphaTimeline(e.Key, e.Value)));
        timelines.AddRange(_attachments.Select(e => new AttachmentTimeline(e.Key, e.Value)));
        return new Animation(name, timelines, _events, duration);
    }

    private AnimationBuilder Key<T>(Dictionary<int, List<Keyframe<T>>> timelines, int index, Keyframe<T> key)
    {
        if (!float.IsFinite(key.Time) || key.Time < 0) throw new ArgumentOutOfRangeException(nameof(key), key.Time, "Key times must be finite and not negative.");
        if (!timelines.TryGetValue(index, out var keys)) timelines[index] = keys = new List<Keyframe<T>>();
        keys.Add(key);
        return this;
    }

    private int BoneIndex(string bone) =>
        _data.FindBone(bone)?.Index ?? throw new ArgumentException($"Skeleton \"{_data.Name}\" has no bone \"{bone}\".", nameof(bone));

    private int SlotIndex(string slot) =>
        _data.FindSlot(slot)?.Index ?? throw new ArgumentException($"Skeleton \"{_data.Name}\" has no slot \"{slot}\".", nameof(slot));
}
