namespace Engine;

/// <summary>
/// A skeleton on a scene object: holds the data, the posed <see cref="Skeleton"/> and its <see cref="AnimationState"/>,
/// and advances them every frame on scaled time times <see cref="timeScale"/>. It draws through the
/// <see cref="SkeletonRenderer"/> it puts on its object, which carries the sorting layer and order.
/// </summary>
public class SkeletonAnimation : MonoBehaviour
{
    /// <summary>The copies of swapped-in pictures, one per (scene object, slot), reused swap after swap.</summary>
    private static readonly Dictionary<(GameObject owner, int slotIndex), Texture2D> PmaCache = new();

    private SkeletonData? _data;
    private Skeleton? _skeleton;
    private AnimationState? _state;
    private SkeletonRenderer? _renderer;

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
            ConnectRenderer();
        }
    }

    /// <summary>What draws this skeleton; its sorting layer and order place the skeleton among other renderers.</summary>
    public SkeletonRenderer skeletonRenderer
    {
        get
        {
            ConnectRenderer();
            return _renderer!;
        }
    }

    /// <summary>True once it has skeleton data to animate.</summary>
    public bool IsValid => _data is not null;

    public Skeleton Skeleton => _skeleton ?? throw NoData();
    public AnimationState AnimationState => _state ?? throw NoData();

    /// <summary>How many picture copies the cache holds, over all objects.</summary>
    public static int PmaCacheCount => PmaCache.Count;

    /// <summary>
    /// <paramref name="source"/> remapped onto a copy of <paramref name="sprite"/> (see <see cref="Attachment.GetRemappedClone"/>).
    /// The copy lives in a texture cached for this object and <paramref name="slotIndex"/>: the next swap into the same
    /// slot reuses it, resized when the picture's size differs. The copy keeps straight alpha, as every texture and
    /// both renderers of the engine do.
    /// </summary>
    public Attachment GetRemappedClone(Attachment source, int slotIndex, Sprite sprite, bool cloneMeshAsLinked = true, bool useOriginalRegionSize = false, bool pivotShiftsMeshUVCoords = true)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(sprite);
        return source.GetRemappedClone(CopyIntoCache(slotIndex, sprite), cloneMeshAsLinked, useOriginalRegionSize, pivotShiftsMeshUVCoords);
    }

    /// <summary>The cached copy for (this object, slot), or null when no swap made one.</summary>
    public Texture2D? GetCachedTexture(int slotIndex) => PmaCache.GetValueOrDefault((gameObject, slotIndex));

    /// <summary>
    /// Releases every cached copy, of every object: their pixels go at once, and pictures still using them are no
    /// longer drawn until swapped again.
    /// </summary>
    public static void ClearAllPmaCache()
    {
        foreach (var texture in PmaCache.Values) texture.Reinitialize(1, 1);
        PmaCache.Clear();
    }

    internal static void ResetCache() => PmaCache.Clear();

    protected override void Awake() => ConnectRenderer();

    protected override void Update()
    {
        if (_skeleton is null || _state is null) return;
        _state.Update(Time.deltaTime * timeScale);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    private void ConnectRenderer()
    {
        _renderer ??= gameObject.GetOrAddComponent<SkeletonRenderer>();
        _renderer.skeleton = _skeleton;
        if (_data?.Material is { } material) _renderer.sharedMaterial = material;
    }

    private Sprite CopyIntoCache(int slotIndex, Sprite sprite)
    {
        var area = sprite.pixelRect;
        var key = (gameObject, slotIndex);
        if (!PmaCache.TryGetValue(key, out var copy))
            PmaCache[key] = copy = new Texture2D(area.width, area.height);
        else if (copy.width != area.width || copy.height != area.height)
            copy.Reinitialize(area.width, area.height);
        copy.name = $"{name} slot {slotIndex}: {sprite.name}";
        copy.filterMode = sprite.texture.filterMode;
        var source = sprite.texture.RawPixels;
        int sourceWidth = sprite.texture.width;
        // a sprite as wide as its texture is one block of rows, copied at once
        if (area.x == 0 && area.width == sourceWidth)
            copy.SetPixels32(new RectInt(0, 0, area.width, area.height), source.Slice(area.y * sourceWidth, area.width * area.height));
        else
            for (int row = 0; row < area.height; row++)
                copy.SetPixels32(new RectInt(0, row, area.width, 1), source.Slice((area.y + row) * sourceWidth + area.x, area.width));
        copy.Apply();
        var remapped = Sprite.Create(copy, new Rect(0, 0, area.width, area.height), sprite.pivot, sprite.pixelsPerUnit);
        remapped.name = sprite.name;
        return remapped;
    }

    private InvalidOperationException NoData() => new($"Skeleton animation on \"{name}\" has no skeleton data.");
}
