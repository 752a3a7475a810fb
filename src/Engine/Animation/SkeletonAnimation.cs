namespace Engine;

/// <summary>
/// A skeleton on a scene object: holds the data, the posed <see cref="Skeleton"/> and its <see cref="AnimationState"/>,
/// and advances them every frame on scaled time times <see cref="timeScale"/>.
/// </summary>
public class SkeletonAnimation : MonoBehaviour
{
    private SkeletonData? _data;
    private Skeleton? _skeleton;
    private AnimationState? _state;

    /// <summary>1 plays, 0 freezes.</summary>
    public float timeScale { get; set; } = 1f;

    /// <summary>The data this object animates; setting it builds a fresh skeleton in its setup pose and an empty state.</summary>
    public SkeletonData? skeletonDataAsset
    {
        get => _data;
        set
        {
            _data = value;
            _skeleton = value is null ? null : new Skeleton(value);
            _state = value is null ? null : new AnimationState(value);
        }
    }

    /// <summary>True once it has skeleton data to animate.</summary>
    public bool IsValid => _data is not null;

    public Skeleton Skeleton => _skeleton ?? throw NoData();
    public AnimationState AnimationState => _state ?? throw NoData();

    protected override void Update()
    {
        if (_skeleton is null || _state is null) return;
        _state.Update(Time.deltaTime * timeScale);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    private InvalidOperationException NoData() => new($"Skeleton animation on \"{name}\" has no skeleton data.");
}
