namespace Engine;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the sprite's border edges keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only the part given by the fill amount, growing from the fill origin.</summary>
    Filled,
}
