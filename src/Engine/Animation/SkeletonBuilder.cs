namespace Engine;

/// <summary>
/// Authors skeleton data in code, in a fluent chain:
/// <code>
/// new SkeletonBuilder("dog").Bone("root").Bone("tail", "root", x: 1)
///     .Slot("tail", "tail", "tail").Region("tail", "tail", 0.8f, 0.2f)
///     .Animation("wag", a => a.Rotate("tail", 0, -20).Rotate("tail", 0.5f, 20).Rotate("tail", 1, -20))
///     .Build();
/// </code>
/// Unknown names are mistakes in the content's code and throw at once.
/// </summary>
public sealed class SkeletonBuilder
{
    private readonly SkeletonData _data;
    private bool _built;

    public SkeletonBuilder(string name) => _data = new SkeletonData(name);

    public SkeletonBuilder Bone(string name, string? parent = null, float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1)
    {
        var bone = _data.AddBone(name, parent);
        bone.X = x;
        bone.Y = y;
        bone.Rotation = rotation;
        bone.ScaleX = scaleX;
        bone.ScaleY = scaleY;
        return this;
    }

    /// <summary>A slot on <paramref name="bone"/>, drawn over the slots added before it.</summary>
    public SkeletonBuilder Slot(string name, string bone, string? attachment = null, Color? color = null)
    {
        var slot = _data.AddSlot(name, bone);
        slot.AttachmentName = attachment;
        slot.Color = color ?? Color.white;
        return this;
    }

    /// <summary>Puts <paramref name="attachment"/> into a skin under its own name for <paramref name="slot"/>.</summary>
    public SkeletonBuilder Attach(string slot, Attachment attachment, string skin = SkeletonData.DefaultSkinName)
    {
        var slotData = _data.FindSlot(slot) ?? throw new ArgumentException($"Skeleton \"{_data.Name}\" has no slot \"{slot}\".", nameof(slot));
        _data.GetOrAddSkin(skin).SetAttachment(slotData.Index, attachment.Name, attachment);
        return this;
    }

    /// <summary>A rectangle of <paramref name="width"/> by <paramref name="height"/> centred at (x, y) of the slot's bone, in the default skin.</summary>
    public SkeletonBuilder Region(string slot, string name, float width, float height, float x = 0, float y = 0, float rotation = 0, string? sprite = null) =>
        Attach(slot, new RegionAttachment(name) { Width = width, Height = height, X = x, Y = y, Rotation = rotation, SpriteName = sprite ?? name });

    /// <summary>A rectangle showing <paramref name="sprite"/> at its own size, centred at (x, y) of the slot's bone, in the default skin.</summary>
    public SkeletonBuilder Region(string slot, string name, Sprite sprite, float x = 0, float y = 0, float rotation = 0) =>
        Attach(slot, new RegionAttachment(name) { Width = sprite.size.x, Height = sprite.size.y, X = x, Y = y, Rotation = rotation, SpriteName = sprite.name, Sprite = sprite });

    /// <summary>A slot on <paramref name="bone"/> showing <paramref name="sprite"/> under the slot's own name, centred at (x, y) of the bone.</summary>
    public SkeletonBuilder Part(string slot, string bone, Sprite sprite, float x = 0, float y = 0) =>
        Slot(slot, bone, slot).Region(slot, slot, sprite, x, y);

    public SkeletonBuilder Material(Material material)
    {
        _data.Material = material;
        return this;
    }

    /// <param name="duration">Length in seconds when it should run past its last key.</param>
    public SkeletonBuilder Animation(string name, Action<AnimationBuilder> build, float duration = 0)
    {
        var builder = new AnimationBuilder(_data);
        build(builder);
        _data.AddAnimation(builder.Build(name, duration));
        return this;
    }

    public SkeletonData Build()
    {
        if (_built) throw new InvalidOperationException($"Skeleton \"{_data.Name}\" was already built.");
        _built = true;
        _data.GetOrAddSkin(SkeletonData.DefaultSkinName);
        return _data;
    }
}
