namespace Engine;

/// <summary>A posed slot: the attachment it shows now, on its bone, tinted by its colour.</summary>
public sealed class Slot
{
    internal Slot(SlotData data, Bone bone, Skeleton skeleton)
    {
        Data = data;
        Bone = bone;
        Skeleton = skeleton;
        SetColorToSetup();
    }

    public SlotData Data { get; }
    public Bone Bone { get; }
    public Skeleton Skeleton { get; }
    public float R { get; set; }
    public float G { get; set; }
    public float B { get; set; }
    public float A { get; set; }

    public Color Color
    {
        get => new(R, G, B, A);
        set => (R, G, B, A) = (value.r, value.g, value.b, value.a);
    }

    /// <summary>What the slot shows; null hides it.</summary>
    public Attachment? Attachment { get; private set; }

    /// <summary>The skin key the attachment was looked up by, so a skin change can find its counterpart.</summary>
    public string? AttachmentName { get; private set; }

    public void SetAttachment(string? name, Attachment? attachment)
    {
        AttachmentName = attachment is null ? null : name;
        Attachment = attachment;
    }

    /// <summary>Back to the setup colour and the setup attachment, looked up through the skeleton's skin.</summary>
    public void SetToSetupPose()
    {
        SetColorToSetup();
        SetAttachmentToSetup();
    }

    internal void SetColorToSetup() => Color = Data.Color;

    internal void SetAttachmentToSetup()
    {
        var name = Data.AttachmentName;
        SetAttachment(name, name is null ? null : Skeleton.GetAttachment(Data.Index, name));
    }

    public override string ToString() => Data.Name;
}
