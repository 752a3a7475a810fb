namespace Engine;

/// <summary>
/// Plane polygons: point in polygon, the convex pieces of a simple outline, and overlap by separating axes. A concave
/// outline overlaps another exactly when one of its convex pieces overlaps one of the other's.
/// </summary>
public static class PolygonGeometry
{
    /// <summary>Even-odd crossing test, so concave and even self-crossing outlines work.</summary>
    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 p)
    {
        bool inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.y > p.y) != (b.y > p.y) && p.x < (b.x - a.x) * (p.y - a.y) / (b.y - a.y) + a.x)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Positive for an anticlockwise outline, negative for a clockwise one.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
            twice += polygon[j].x * polygon[i].y - polygon[i].x * polygon[j].y;
        return twice * 0.5f;
    }

    /// <summary>No corner turns the other way than the rest (straight corners are allowed), and the outline winds once.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> polygon)
    {
        int n = polygon.Length;
        if (n < 3) return false;
        int sign = 0;
        float turning = 0;
        for (int i = 0; i < n; i++)
        {
            var a = polygon[(i + n - 1) % n];
            var b = polygon[i];
            var c = polygon[(i + 1) % n];
            float cross = Cross(b - a, c - b);
            if (MathF.Abs(cross) > Epsilon)
            {
                int s = cross > 0 ? 1 : -1;
                if (sign != 0 && s != sign) return false;
                sign = s;
            }
            turning += MathF.Atan2(cross, Vector2.Dot(b - a, c - b));
        }
        return sign != 0 && MathF.Abs(MathF.Abs(turning) - 2 * MathF.PI) < 0.01f;
    }

    /// <summary>
    /// Convex pieces that together cover a simple outline (either winding), as lists of indices into it: the outline
    /// cut into triangles by ear clipping, then neighbours merged while the merge stays convex. Null for an outline
    /// that crosses itself or has no area.
    /// </summary>
    public static int[][]? ConvexPieces(ReadOnlySpan<Vector2> outline)
    {
        int n = outline.Length;
        if (n < 3) return null;
        float area = SignedArea(outline);
        if (MathF.Abs(area) < Epsilon) return null;
        var order = new List<int>(n);
        for (int i = 0; i < n; i++) order.Add(area > 0 ? i : n - 1 - i);
        if (IsConvex(outline)) return [[.. order]];
        var triangles = EarClip(outline, order);
        if (triangles is null) return null;
        return MergeConvex(outline, triangles);
    }

    /// <summary>
    /// Separating axes: two convex polygons overlap unless some edge normal of either parts their projections by more
    /// than <paramref name="tolerance"/>; with a tolerance above zero, outlines that just meet count as overlapping.
    /// </summary>
    public static bool ConvexOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float tolerance = 0)
        => !SeparatedAlongEdgesOf(a, a, b, tolerance) && !SeparatedAlongEdgesOf(b, a, b, tolerance);

    /// <summary>Whether two outlines, convex or concave, overlap: some convex piece of one overlaps some piece of the other.</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float tolerance = 0)
    {
        var piecesA = ConvexPieces(a) ?? throw new ArgumentException("The outline crosses itself or has no area.", nameof(a));
        var piecesB = ConvexPieces(b) ?? throw new ArgumentException("The outline crosses itself or has no area.", nameof(b));
        return PiecesOverlap(a, piecesA, b, piecesB, tolerance);
    }

    /// <summary>The overlap of two outlines already cut into convex pieces (see <see cref="ConvexPieces"/>).</summary>
    public static bool PiecesOverlap(ReadOnlySpan<Vector2> a, int[][] piecesA, ReadOnlySpan<Vector2> b, int[][] piecesB, float tolerance = 0)
    {
        Span<Vector2> pa = stackalloc Vector2[MaxPieceSize(piecesA)];
        Span<Vector2> pb = stackalloc Vector2[MaxPieceSize(piecesB)];
        foreach (var pieceA in piecesA)
        {
            var first = Gather(a, pieceA, pa);
            foreach (var pieceB in piecesB)
                if (ConvexOverlap(first, Gather(b, pieceB, pb), tolerance)) return true;
        }
        return false;
    }

    private const float Epsilon = 1e-9f;

    private static int MaxPieceSize(int[][] pieces)
    {
        int max = 0;
        foreach (var p in pieces) max = Math.Max(max, p.Length);
        return max;
    }

    private static ReadOnlySpan<Vector2> Gather(ReadOnlySpan<Vector2> points, int[] piece, Span<Vector2> buffer)
    {
        for (int i = 0; i < piece.Length; i++) buffer[i] = points[piece[i]];
        return buffer[..piece.Length];
    }

    private static bool SeparatedAlongEdgesOf(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float tolerance)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var edge = edges[i] - edges[j];
            float length = edge.magnitude;
            if (length < Epsilon) continue;
            var axis = new Vector2(-edge.y / length, edge.x / length);
            var (minA, maxA) = Project(a, axis);
            var (minB, maxB) = Project(b, axis);
            if (minB > maxA + tolerance || minA > maxB + tolerance) return true;
        }
        return false;
    }

    private static (float Min, float Max) Project(ReadOnlySpan<Vector2> polygon, Vector2 axis)
    {
        float min = float.PositiveInfinity, max = float.NegativeInfinity;
        foreach (var p in polygon)
        {
            float d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
        return (min, max);
    }

    /// <summary>Triangles of an anticlockwise index order; null when no ear can be cut (the outline crosses itself).</summary>
    private static List<int[]>? EarClip(ReadOnlySpan<Vector2> points, List<int> order)
    {
        var triangles = new List<int[]>();
        var left = new List<int>(order);
        while (left.Count > 3)
        {
            int ear = FindEar(points, left);
            if (ear < 0) ear = FindStraightCorner(points, left);
            if (ear < 0) return null;
            int m = left.Count;
            var (a, b, c) = (left[(ear + m - 1) % m], left[ear], left[(ear + 1) % m]);
            if (Cross(points[b] - points[a], points[c] - points[b]) > Epsilon) triangles.Add([a, b, c]);
            left.RemoveAt(ear);
        }
        if (Cross(points[left[1]] - points[left[0]], points[left[2]] - points[left[1]]) > Epsilon) triangles.Add([.. left]);
        else if (Cross(points[left[1]] - points[left[0]], points[left[2]] - points[left[1]]) < -Epsilon) return null;
        return triangles.Count > 0 ? triangles : null;
    }

    private static int FindEar(ReadOnlySpan<Vector2> points, List<int> left)
    {
        int m = left.Count;
        for (int i = 0; i < m; i++)
        {
            var a = points[left[(i + m - 1) % m]];
            var b = points[left[i]];
            var c = points[left[(i + 1) % m]];
            if (Cross(b - a, c - b) <= Epsilon) continue;
            bool blocked = false;
            for (int k = 0; k < m && !blocked; k++)
            {
                if (k == i || k == (i + m - 1) % m || k == (i + 1) % m) continue;
                var p = points[left[k]];
                if (p == a || p == b || p == c) continue;
                blocked = InTriangle(p, a, b, c);
            }
            if (!blocked) return i;
        }
        return -1;
    }

    /// <summary>A corner where the outline runs straight on: it can go without cutting anything off.</summary>
    private static int FindStraightCorner(ReadOnlySpan<Vector2> points, List<int> left)
    {
        int m = left.Count;
        for (int i = 0; i < m; i++)
        {
            var a = points[left[(i + m - 1) % m]];
            var b = points[left[i]];
            var c = points[left[(i + 1) % m]];
            if (MathF.Abs(Cross(b - a, c - b)) <= Epsilon && Vector2.Dot(b - a, c - b) >= 0) return i;
        }
        return -1;
    }

    /// <summary>Inside or on the edges of the anticlockwise triangle.</summary>
    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= -Epsilon && Cross(c - b, p - b) >= -Epsilon && Cross(a - c, p - c) >= -Epsilon;

    /// <summary>Joins pieces that share an edge wherever the joined piece is still convex, until no join is left.</summary>
    private static int[][] MergeConvex(ReadOnlySpan<Vector2> points, List<int[]> pieces)
    {
        bool merged = true;
        while (merged)
        {
            merged = false;
            for (int i = 0; i < pieces.Count && !merged; i++)
                for (int j = i + 1; j < pieces.Count && !merged; j++)
                    if (Join(pieces[i], pieces[j]) is { } joined && IsConvexPiece(points, joined))
                    {
                        pieces[i] = joined;
                        pieces.RemoveAt(j);
                        merged = true;
                    }
        }
        return [.. pieces];
    }

    /// <summary>Two anticlockwise pieces that share an edge (u to v in one, v to u in the other) as one outline; null when they share none.</summary>
    private static int[]? Join(int[] p, int[] q)
    {
        for (int i = 0; i < p.Length; i++)
        {
            int u = p[i], v = p[(i + 1) % p.Length];
            for (int k = 0; k < q.Length; k++)
            {
                if (q[k] != v || q[(k + 1) % q.Length] != u) continue;
                var joined = new List<int>(p.Length + q.Length - 2);
                for (int s = 0; s <= i; s++) joined.Add(p[s]);
                for (int s = 2; s < q.Length; s++) joined.Add(q[(k + s) % q.Length]);
                for (int s = i + 1; s < p.Length; s++) joined.Add(p[s]);
                return [.. joined];
            }
        }
        return null;
    }

    private static bool IsConvexPiece(ReadOnlySpan<Vector2> points, int[] piece)
    {
        for (int i = 0; i < piece.Length; i++)
        {
            var a = points[piece[(i + piece.Length - 1) % piece.Length]];
            var b = points[piece[i]];
            var c = points[piece[(i + 1) % piece.Length]];
            if (Cross(b - a, c - b) < -Epsilon) return false;
        }
        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.x * v.y - u.y * v.x;
}
