namespace Engine;

/// <summary>
/// What a graphic draws with: the list to add to, the map from its local space (canvas units, y up) to target pixels,
/// the tint its canvas groups and selectable put on it, and the clipping rectangle of the scroll views around it.
/// </summary>
public readonly struct UIDrawContext
{
    internal UIDrawContext(DrawList list, Matrix2D localToTarget, Color tint, RectInt? clip)
    {
        this.list = list;
        this.localToTarget = localToTarget;
        this.tint = tint;
        this.clip = clip;
    }

    public DrawList list { get; }
    public Matrix2D localToTarget { get; }
    public Color tint { get; }
    public RectInt? clip { get; }

    /// <summary>Target pixels per local unit, for choosing how finely to draw.</summary>
    public float pixelScale => MathF.Sqrt(MathF.Abs(localToTarget.Determinant));

    /// <summary>Draws <paramref name="sourceRect"/> of a texture (texels, y down) stretched over a rectangle of the local space.</summary>
    public void AddQuad(Texture texture, RectInt sourceRect, Rect localRect, Color color, Material? material)
    {
        if (localRect.width <= 0 || localRect.height <= 0 || sourceRect.IsEmpty) return;
        var tinted = color * tint;
        if (tinted.a <= 0) return;
        var quadToTarget = localToTarget * new Matrix2D(1, 0, 0, -1, localRect.xMin, localRect.yMax);
        list.Add(new DrawCommand(texture, sourceRect, quadToTarget, localRect.size, tinted, material, clip));
    }
}
