namespace Engine;

/// <summary>The mask of a draw without one: everything shows. The rasterizer skips it at compile time.</summary>
internal readonly struct NoMask : ITexelSource
{
    public uint Sample(long u, long v) => uint.MaxValue;
}
