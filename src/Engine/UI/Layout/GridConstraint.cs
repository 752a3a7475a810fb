namespace Engine;

/// <summary>How a grid decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the rectangle's width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
