namespace Engine;

/// <summary>The mask of a draw without one: everything shows. The rasterizer skips it at compile time.</summary>
internal readonly struct NoMask : ITexelSource
{
    public Color32 Sample(long u, long v) => new(255, 255, 255, 255);
}
