namespace Engine;

/// <summary>
/// Reads a texture at a point given in 32.32 fixed-point texel units (texel i spans [i, i + 1), so its centre
/// is i + 0.5), as packed RGBA: the bytes of a <see cref="Color32"/> read as a little-endian uint (red lowest,
/// alpha in the top byte). Implementations are structs so that the rasterizer's loops are compiled once per
/// combination and the sampling inlines.
/// </summary>
internal interface ITexelSource
{
    uint Sample(long u, long v);
}
