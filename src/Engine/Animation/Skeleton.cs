namespace Engine;

/// <summary>One posed instance of a <see cref="SkeletonData"/>: bones, slots, a draw order, a skin and a colour.</summary>
public sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Slot[] _slots;

    public Skeleton(SkeletonData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _bones = new Bone[data.Bones.Count];
        foreach (var boneData in data.Bones)
            _bones[boneData.Index] = new Bone(boneData, boneData.Parent is null ? null : _bones[boneData.Parent.Index]);
        _slots = data.Slots.Select(s => new Slot(s, _bones[s.BoneData.Index], this)).ToArray();
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<Bone> Bones => _bones;
    public IReadOnlyList<Slot> Slots => _slots;

    /// <summary>Slots in the order they are drawn, back to front: the order of the data's slots.</summary>
    public IReadOnlyList<Slot> DrawOrder => _slots;

    /// <summary>The skin looked in before the data's default skin; null for the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    public float R { get; set; } = 1f;
    public float G { get; set; } = 1f;
    public float B { get; set; } = 1f;

    /// <summary>The whole skeleton's alpha, multiplied into every slot's.</summary>
    public float A { get; set; } = 1f;

    public Color Color
    {
        get => new(R, G, B, A);
        set => (R, G, B, A) = (value.r, value.g, value.b, value.a);
    }

    public Bone? FindBone(string name) => Array.Find(_bones, b => b.Data.Name == name);
    public Slot? FindSlot(string name) => Array.Find(_slots, s => s.Data.Name == name);

    /// <summary>The attachment under (slot, name) in the skin, else in the data's default skin.</summary>
    public Attachment? GetAttachment(int slotIndex, string name) =>
        Skin?.GetAttachment(slotIndex, name) ?? Data.DefaultSkin?.GetAttachment(slotIndex, name);

    /// <summary>Shows the named attachment in the slot, or hides the slot for null. Unknown names are logged and change nothing.</summary>
    public void SetAttachment(string slotName, string? attachmentName)
    {
        var slot = FindSlot(slotName);
        if (slot is null)
        {
            Debug.LogWarning($"Skeleton \"{Data.Name}\" has no slot \"{slotName}\".");
            return;
        }
        if (attachmentName is null)
        {
            slot.SetAttachment(null, null);
            return;
        }
        var attachment = GetAttachment(slot.Data.Index, attachmentName);
        if (attachment is null)
        {
            Debug.LogWarning($"Skeleton \"{Data.Name}\" has no attachment \"{attachmentName}\" for slot \"{slotName}\".");
            return;
        }
        slot.SetAttachment(attachmentName, attachment);
    }

    /// <summary>
    /// Switches skin. Slots showing an attachment that the new skin (or the default skin) has under the same name
    /// take the new one; the rest keep theirs until the next setup pose or animation key.
    /// </summary>
    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var slot in _slots)
        {
            if (slot.AttachmentName is not { } name) continue;
            var attachment = GetAttachment(slot.Data.Index, name);
            if (attachment is not null) slot.SetAttachment(name, attachment);
        }
    }

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var bone in _bones) bone.SetToSetupPose();
    }

    /// <summary>Every slot back to its setup colour and attachment.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var slot in _slots) slot.SetToSetupPose();
    }

    /// <summary>Fills <paramref name="quads"/> with what the skeleton shows, back to front; hidden and untextured slots are left out.</summary>
    public void GetQuads(List<SkeletonQuad> quads)
    {
        quads.Clear();
        foreach (var slot in DrawOrder)
            if (slot.Attachment is { } attachment && attachment.TryGetQuad(slot, out var quad)) quads.Add(quad);
    }

    /// <summary>Works out every bone's world transform from the local poses, parents first.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in _bones) bone.UpdateWorldTransform();
    }

    public override string ToString() => Data.Name;
}
