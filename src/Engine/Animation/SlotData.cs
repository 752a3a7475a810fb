namespace Engine;

/// <summary>The setup pose of a slot: the bone it rides on, its colour and the attachment it shows.</summary>
public sealed class SlotData
{
    public SlotData(int index, string name, BoneData boneData)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(boneData);
        Index = index;
        Name = name;
        BoneData = boneData;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData BoneData { get; }
    public Color Color { get; set; } = Color.white;

    /// <summary>The name of the attachment shown in the setup pose, or null for none.</summary>
    public string? AttachmentName { get; set; }

    public override string ToString() => Name;
}
