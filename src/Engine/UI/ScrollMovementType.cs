namespace Engine;

/// <summary>What a scroll view does when its content is pulled past its edges.</summary>
public enum ScrollMovementType
{
    /// <summary>The content stretches past the edge with growing resistance and springs back when let go.</summary>
    Elastic,

    /// <summary>The content stops at the edges.</summary>
    Clamped,

    /// <summary>The content moves freely.</summary>
    Unrestricted,
}
