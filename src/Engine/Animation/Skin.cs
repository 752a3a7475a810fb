namespace Engine;

/// <summary>A set of attachments by slot index and name. A skeleton looks in its skin first, then in the data's default skin.</summary>
public sealed class Skin
{
    private readonly Dictionary<(int slotIndex, string name), Attachment> _attachments = new();

    public Skin(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }
    public int Count => _attachments.Count;

    public IEnumerable<(int slotIndex, string name, Attachment attachment)> Attachments =>
        _attachments.Select(e => (e.Key.slotIndex, e.Key.name, e.Value));

    public Attachment? GetAttachment(int slotIndex, string name) => _attachments.GetValueOrDefault((slotIndex, name));

    /// <summary>Puts <paramref name="attachment"/> under (slot, name), replacing what was there.</summary>
    public void SetAttachment(int slotIndex, string name, Attachment attachment)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(slotIndex);
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(attachment);
        _attachments[(slotIndex, name)] = attachment;
    }

    /// <summary>Adds every attachment of <paramref name="other"/> (as independent copies), replacing same-keyed ones.</summary>
    public void CopySkin(Skin other)
    {
        foreach (var (key, attachment) in other._attachments) _attachments[key] = attachment.Copy();
    }

    public override string ToString() => Name;
}
