namespace Engine;

/// <summary>The setup pose of a bone: its place in the hierarchy and its local transform in skeleton units.</summary>
public sealed class BoneData
{
    public BoneData(int index, string name, BoneData? parent)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (parent is not null && parent.Index >= index) throw new ArgumentException($"Bone \"{name}\" must come after its parent \"{parent.Name}\".", nameof(parent));
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;

    public override string ToString() => Name;
}
