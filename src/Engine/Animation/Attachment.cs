namespace Engine;

/// <summary>A textured piece a slot can show, placed in the space of the slot's bone.</summary>
public abstract class Attachment
{
    protected Attachment(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
    }

    public string Name { get; }

    /// <summary>The name the picture is looked up by when skeleton data is loaded.</summary>
    public string? SpriteName { get; set; }

    /// <summary>A tint multiplied with the slot's and the skeleton's colour.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>An independent copy: changing the copy leaves this attachment as it is.</summary>
    public abstract Attachment Copy();

    public override string ToString() => $"{GetType().Name} \"{Name}\"";
}
