namespace Game.Care.Engine.Tools;

/// <summary>How much of a dragged tool is kept above the bottom strip when the tool is tested by its drag target.</summary>
public enum BottomStripExtent
{
    /// <summary>Only the tool's own reference point stays above the line.</summary>
    None = 0,
    /// <summary>The tool's whole measured height stays above the line.</summary>
    FullHeight = 1,
    /// <summary>Half of the tool's measured height stays above the line.</summary>
    HalfHeight = 2,
}
