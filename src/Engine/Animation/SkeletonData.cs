namespace Engine;

/// <summary>
/// A skeleton as authored: bones (parents first), slots in setup draw order, skins and animations.
/// Shared by every <see cref="Skeleton"/> made from it.
/// </summary>
public sealed class SkeletonData
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<Skin> _skins = new();
    private readonly Dictionary<string, Animation> _animations = new();

    public SkeletonData(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    /// <summary>The asset name; per-object skin caches are keyed by it.</summary>
    public string Name { get; }

    /// <summary>What its pictures are drawn with; null for the engine's default sprite material.</summary>
    public Material? Material { get; set; }

    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IReadOnlyList<Skin> Skins => _skins;
    public IEnumerable<Animation> Animations => _animations.Values;

    /// <summary>The skin every lookup falls back to.</summary>
    public Skin? DefaultSkin => FindSkin(DefaultSkinName);

    public BoneData AddBone(string name, string? parentName = null)
    {
        if (FindBone(name) is not null) throw new ArgumentException($"Skeleton \"{Name}\" already has a bone \"{name}\".", nameof(name));
        BoneData? parent = null;
        if (parentName is not null)
            parent = FindBone(parentName) ?? throw new ArgumentException($"Bone \"{name}\" has an unknown parent \"{parentName}\".", nameof(parentName));
        var bone = new BoneData(_bones.Count, name, parent);
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, string boneName)
    {
        if (FindSlot(name) is not null) throw new ArgumentException($"Skeleton \"{Name}\" already has a slot \"{name}\".", nameof(name));
        var bone = FindBone(boneName) ?? throw new ArgumentException($"Slot \"{name}\" is on an unknown bone \"{boneName}\".", nameof(boneName));
        var slot = new SlotData(_slots.Count, name, bone);
        _slots.Add(slot);
        return slot;
    }

    /// <summary>The skin of that name, created empty when there is none yet.</summary>
    public Skin GetOrAddSkin(string name)
    {
        var skin = FindSkin(name);
        if (skin is null)
        {
            skin = new Skin(name);
            _skins.Add(skin);
        }
        return skin;
    }

    public void AddAnimation(Animation animation)
    {
        if (!_animations.TryAdd(animation.Name, animation))
            throw new ArgumentException($"Skeleton \"{Name}\" already has an animation \"{animation.Name}\".", nameof(animation));
    }

    public BoneData? FindBone(string name) => _bones.Find(b => b.Name == name);
    public SlotData? FindSlot(string name) => _slots.Find(s => s.Name == name);
    public Skin? FindSkin(string name) => _skins.Find(s => s.Name == name);
    public Animation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    public override string ToString() => Name;
}
