/*
 * Turns the skeleton's current pose into world bounds and draw commands. The bounds, the content
 * check and the emit pass share one quad list, and each has the skeleton fill it again first, so
 * none relies on another having run.
 */
namespace Engine;

/// <summary>
/// Draws a <see cref="Skeleton"/> at its object's transform, one quad per visible slot in draw order, with the
/// sorting layer, order and material of any renderer. A <see cref="SkeletonAnimation"/> adds one to its object.
/// </summary>
public sealed class SkeletonRenderer : Renderer
{
    private readonly List<SkeletonQuad> _quads = new();

    public Skeleton? skeleton { get; set; }

    public override Bounds bounds
    {
        get
        {
            var t = transform;
            if (!RefreshQuads()) return new Bounds(t.position, Vector3.zero);
            var localToWorld = t.localToWorldMatrix;
            Span<Vector2> corners = stackalloc Vector2[4];
            // Inverted extremes let the first corner replace all four; the early return above
            // leaves at least one quad here, so they don't reach the result.
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var quad in _quads)
            {
                quad.GetCorners(corners);
                foreach (var corner in corners)
                {
                    var p = localToWorld.MultiplyPoint(corner);
                    x0 = MathF.Min(x0, p.x); y0 = MathF.Min(y0, p.y);
                    x1 = MathF.Max(x1, p.x); y1 = MathF.Max(y1, p.y);
                }
            }
            float z = t.position.z;
            return Bounds.FromMinMax(new Vector3(x0, y0, z), new Vector3(x1, y1, z));
        }
    }

    internal override bool HasContent => RefreshQuads();

    internal override void Emit(DrawList list, in Matrix2D worldToTarget)
    {
        RefreshQuads();
        // Matrices apply right to left: quad to skeleton, then object to world, then world to
        // target.
        var skeletonToTarget = worldToTarget * transform.localToWorldMatrix;
        var material = sharedMaterial;
        foreach (var quad in _quads)
            list.Add(new DrawCommand(quad.Texture, quad.SourceRect, skeletonToTarget * quad.QuadToSkeleton, quad.QuadSize, quad.Tint, material));
    }

    private bool RefreshQuads()
    {
        // Without a skeleton the list is emptied, so Emit, which ignores the return value, draws
        // nothing left from an earlier one.
        if (skeleton is null)
        {
            _quads.Clear();
            return false;
        }
        skeleton.GetQuads(_quads);
        return _quads.Count > 0;
    }
}
