namespace Engine;

/// <summary>
/// Where a big quad whose picture is mostly clear has to be drawn at all. A layer the size of the face that holds
/// only the eyes, or a full-screen layer of a few marks, costs a software rasteriser its whole box in blended pixels,
/// though its clear texels leave the screen as it was. Drawn once under a scissor round each of its picture's content
/// boxes (<see cref="TextureContent"/>) instead, the same quad fills only those pixels and each of them is drawn from
/// the same vertices, so it comes out exactly as drawn whole. The pieces never overlap, so no pixel is blended twice.
/// </summary>
internal static class ContentPieces
{
    /// <summary>A quad smaller than this (target pixels) is drawn whole: a few draws more would cost more than they save.</summary>
    private const float FewestPixels = 128 * 128;

    /// <summary>Pieces worth it only when together they cover at most this share of the quad's box.</summary>
    private const float MostShare = 0.75f;

    /// <summary>
    /// The pieces, in target pixels, that <paramref name="c"/> has to be drawn in on a target of
    /// <paramref name="targetWidth"/> x <paramref name="targetHeight"/> pixels at (<paramref name="sx"/>,
    /// <paramref name="sy"/>) target pixels per layout pixel; false (and no pieces) when it is drawn whole.
    /// </summary>
    public static bool Find(in DrawCommand c, float sx, float sy, int targetWidth, int targetHeight, List<RectInt> pieces)
    {
        pieces.Clear();
        var box = c.TargetBox;
        var whole = Rounded(box, sx, sy, new RectInt(0, 0, targetWidth, targetHeight));
        if (whole.IsEmpty || (float)whole.width * whole.height < FewestPixels || c.sourceRect.width <= 0 || c.sourceRect.height <= 0
            || c.material?.shaderKind == ShaderKind.ScreenWarp || TextureContent.Of(c.texture) is not { } content)
            return false;
        foreach (var texels in content)
        {
            var part = FrameDamage.PartOf(c, FrameDamage.ShareOfSource(c, texels));
            if (part.width <= 0 || part.height <= 0) continue;
            var piece = Rounded(part, sx, sy, whole);
            if (!piece.IsEmpty) Add(pieces, piece);
        }
        long covered = 0;
        foreach (var piece in pieces) covered += (long)piece.width * piece.height;
        if (covered <= MostShare * whole.width * whole.height) return true;
        pieces.Clear();
        return false;
    }

    /// <summary>Adds a piece, merged with every piece it overlaps (and those the merge then overlaps), so they stay apart.</summary>
    private static void Add(List<RectInt> pieces, RectInt piece)
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            if (pieces[i].Intersect(piece).IsEmpty) continue;
            piece = piece.Union(pieces[i]);
            pieces.RemoveAt(i);
            i = -1;
        }
        pieces.Add(piece);
    }

    /// <summary>The target pixels whose centres may lie in <paramref name="box"/> (layout pixels), a pixel more each side, within <paramref name="bounds"/>.</summary>
    private static RectInt Rounded(Rect box, float sx, float sy, RectInt bounds)
    {
        if (box.width <= 0 || box.height <= 0) return default;
        int x0 = (int)MathF.Floor(box.xMin * sx) - 1, y0 = (int)MathF.Floor(box.yMin * sy) - 1;
        int x1 = (int)MathF.Ceiling(box.xMax * sx) + 1, y1 = (int)MathF.Ceiling(box.yMax * sy) + 1;
        return new RectInt(x0, y0, x1 - x0, y1 - y0).Intersect(bounds);
    }
}
