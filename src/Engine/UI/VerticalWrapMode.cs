namespace Engine;

/// <summary>What a text does with lines below its rectangle.</summary>
public enum VerticalWrapMode
{
    /// <summary>Leaves out the lines that do not fit in it.</summary>
    Truncate,

    /// <summary>Shows them past the edge.</summary>
    Overflow,
}
