namespace Engine;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum HorizontalWrapMode
{
    /// <summary>Breaks them onto further lines.</summary>
    Wrap,

    /// <summary>Lets them run past the edges.</summary>
    Overflow,
}
