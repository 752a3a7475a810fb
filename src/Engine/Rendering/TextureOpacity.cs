using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Whether a part of a picture is opaque all over: every texel's alpha 255, so a plain quad drawn from it at full
/// tint replaces what lay under it (a backdrop over the whole room hides the room). Kept per picture for the last part
/// asked about, and worked out again when its pixels change.
/// </summary>
internal static class TextureOpacity
{
    private sealed record Known(int version, RectInt part, bool opaque);

    private static readonly ConditionalWeakTable<Texture, Known> ByTexture = new();

    /// <summary>
    /// Whether every texel of <paramref name="part"/> and the round a filtered read reaches past it is opaque; false
    /// when that cannot be told: pixels written but not yet taken to the screen, or a render target (its pixels are
    /// on the GPU).
    /// </summary>
    public static bool IsOpaque(Texture texture, RectInt part)
    {
        if (texture is RenderTexture || !texture.DirtyRect.IsEmpty) return false;
        // a repeating picture is read round its edges from the far side: only the whole of it tells
        var read = texture.wrapMode == TextureWrapMode.Repeat
            ? new RectInt(0, 0, texture.width, texture.height)
            : new RectInt(part.x - 1, part.y - 1, part.width + 2, part.height + 2).Intersect(new RectInt(0, 0, texture.width, texture.height));
        if (read.IsEmpty) return false;
        if (ByTexture.TryGetValue(texture, out var known) && known.version == texture.Version && known.part == read) return known.opaque;
        bool opaque = Scan(texture, read);
        ByTexture.AddOrUpdate(texture, new Known(texture.Version, read, opaque));
        return opaque;
    }

    private static bool Scan(Texture texture, RectInt read)
    {
        var row = texture is Texture2D ? null : new Color32[texture.width];
        for (int y = read.y; y < read.yMax; y++)
        {
            ReadOnlySpan<Color32> pixels = texture is Texture2D t ? t.RawPixels.Slice(y * texture.width, texture.width) : Read(texture, y, row!);
            foreach (var pixel in pixels.Slice(read.x, read.width))
                if (pixel.a != 255) return false;
        }
        return true;
    }

    private static ReadOnlySpan<Color32> Read(Texture texture, int y, Color32[] row)
    {
        texture.CopyRow(0, y, row);
        return row;
    }
}
