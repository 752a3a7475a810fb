/*
 * Checks point containment, splitting into convex pieces and overlap for polygon outlines, many of
 * them concave, first on bare vertex arrays and finally through colliders. Theory rows carry an
 * outline's name, which Named and Outline turn into vertices inside the test. Expected answers are
 * either placed by hand or worked out a second way: a grid of points checks the pieces, and
 * crossing edges plus a corner check the overlap. The shared outlines Cup, Star and Shapes.Ell are
 * read by several tests, so none of them may be changed in place.
 */
namespace Engine.Tests.Physics;

public class PolygonGeometryTests
{
    /// <summary>
    /// Corners run from the lower left, counter-clockwise with y up; Clockwise gives the other
    /// winding where a test needs it.
    /// </summary>
    private static Vector2[] Square(float x, float y, float size) =>
        [new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size)];

    /// <summary>A U opening upwards: 6 wide, 4 tall, walls 1 thick, the well from x 1 to 5 above y 1.</summary>
    private static readonly Vector2[] Cup =
        [new(0, 0), new(6, 0), new(6, 4), new(5, 4), new(5, 1), new(1, 1), new(1, 4), new(0, 4)];

    /// <summary>
    /// Ten vertices: tips at radius 2, the first at (2, 0), and notches at radius 1, the first at
    /// 36 degrees, about (0.81, 0.59).
    /// </summary>
    private static readonly Vector2[] Star = StarOutline(new Vector2(0, 0), 5, 2, 1);

    /// <summary>
    /// Vertices alternate between the outer and the inner radius, so an outline of n tips has 2n of
    /// them. Vertex 0 is a tip, at the angle turn in radians.
    /// </summary>
    private static Vector2[] StarOutline(Vector2 centre, int tips, float outer, float inner, float turn = 0)
    {
        var points = new Vector2[tips * 2];
        for (int i = 0; i < points.Length; i++)
        {
            // Tip to notch is half a tip's share of the circle: with 5 tips, pi / 5 or 36 degrees.
            // The product is already a float, so the division does not truncate.
            float angle = turn + i * MathF.PI / tips;
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r);
        }
        return points;
    }

    /// <summary>
    /// Builds a new array, so the shared outline passed in keeps its order; the edges are the same,
    /// walked the other way.
    /// </summary>
    private static Vector2[] Clockwise(Vector2[] outline) => outline.Reverse().ToArray();

    /// <summary>
    /// The star's points sit near its edge: at x 1.8 the tip is still about 0.1 high on each side,
    /// so y 0.05 is inside. The point (1.2, 0.9) lies 1.5 from the centre at about 37 degrees, next
    /// to the notch direction, where the outline reaches out just 1.
    /// </summary>
    public static TheoryData<string, float, float, bool> Points => new()
    {
        { "ell", -0.5f, 0.5f, true },
        { "ell", 0.5f, 0.5f, false }, // in the notch
        { "ell", 0.5f, -0.5f, true },
        { "cup", 3f, 2f, false }, // in the well
        { "cup", 3f, 0.5f, true },
        { "cup", 5.5f, 3.5f, true },
        { "star", 0f, 0f, true },
        { "star", 1.8f, 0.05f, true }, // inside a tip
        { "star", 1.2f, 0.9f, false }, // between two tips
        { "cup clockwise", 3f, 0.5f, true },
        { "cup clockwise", 3f, 2f, false },
    };

    /// <summary>
    /// An unknown name throws, so a misspelt row fails instead of testing some other outline.
    /// </summary>
    private static Vector2[] Named(string name) => name switch
    {
        "ell" => Shapes.Ell,
        "cup" => Cup,
        "star" => Star,
        "cup clockwise" => Clockwise(Cup),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_is_inside_a_concave_outline_only_where_the_outline_covers_it(string outline, float x, float y, bool inside) =>
        Assert.Equal(inside, PolygonGeometry.Contains(Named(outline), new Vector2(x, y)));

    /// <summary>
    /// The number is the count of convex pieces expected, and 0 leaves the count unchecked. The cup
    /// takes 3, two walls and a floor. A vertex in the middle of a straight edge must not add a
    /// piece, so those rows repeat the counts of the plain shapes.
    /// </summary>
    public static TheoryData<string, int> Outlines => new()
    {
        { "square", 1 },
        { "ell", 2 },
        { "cup", 3 },
        { "star", 0 },
        { "cup clockwise", 3 },
        { "square with a straight corner", 1 },
        { "ell with a straight corner", 2 },
    };

    /// <summary>
    /// Adds the outlines used by the splitting test alone and leaves other names to Named. The
    /// extra vertices are (1, 0) on the square's lower edge and (0, -1) on the ell's.
    /// </summary>
    private static Vector2[] Outline(string name) => name switch
    {
        "square" => Square(0, 0, 2),
        "square with a straight corner" => [new(0, 0), new(1, 0), new(2, 0), new(2, 2), new(0, 2)],
        "ell with a straight corner" => [new(-1, -1), new(0, -1), new(1, -1), new(1, 0), new(0, 0), new(0, 1), new(-1, 1)],
        _ => Named(name),
    };

    /// <summary>Pieces cover the outline: each convex, their areas adding up, and a grid of points lying in a piece exactly when inside.</summary>
    [Theory]
    [MemberData(nameof(Outlines))]
    public void Convex_pieces_cover_the_outline_exactly(string name, int expectedPieces)
    {
        var outline = Outline(name);
        var pieces = PolygonGeometry.ConvexPieces(outline);
        Assert.NotNull(pieces);
        // The count is compared before the geometry, so a needless split shows as a wrong count
        // even if the pieces still cover the outline.
        if (expectedPieces > 0) Assert.Equal(expectedPieces, pieces.Length);
        // A piece is a list of indices into the outline, not of points, so it has to be looked up
        // before its shape can be measured.
        var shapes = pieces.Select(piece => piece.Select(i => outline[i]).ToArray()).ToArray();
        Assert.All(shapes, shape => Assert.True(PolygonGeometry.IsConvex(shape), string.Join(" ", shape)));
        // Pieces must have positive area whichever way the outline winds; the clockwise cup checks
        // this.
        Assert.All(shapes, shape => Assert.True(PolygonGeometry.SignedArea(shape) > 0));
        // The outline's own area may be negative by its winding, hence the absolute value. The cup
        // gives 6 x 4 less its 4 x 3 well, 12, and overlapping pieces would add up to more.
        Assert.Equal(MathF.Abs(PolygonGeometry.SignedArea(outline)), shapes.Sum(s => PolygonGeometry.SignedArea(s)), 3);
        // The odd starting values keep the grid about 0.05 from whole x and 0.03 from whole y,
        // where the square, the ell and the cup have their edges. On an edge, rounding could make
        // the outline and a piece disagree.
        for (float x = -2.05f; x < 7; x += 0.1f)
            for (float y = -2.0317f; y < 5; y += 0.1f)
            {
                var p = new Vector2(x, y);
                Assert.True(PolygonGeometry.Contains(outline, p) == shapes.Any(s => PolygonGeometry.Contains(s, p)), $"{p} {string.Join(" | ", pieces.Select(q => string.Join(",", q)))}");
            }
    }

    [Fact]
    public void An_outline_that_crosses_itself_or_has_no_area_has_no_pieces()
    {
        // The edges (0, 0)-(2, 2) and (2, 0)-(0, 2) cross at (1, 1). The two triangles wind
        // opposite ways, so the signed area is 0 as well.
        Assert.Null(PolygonGeometry.ConvexPieces([new(0, 0), new(2, 2), new(2, 0), new(0, 2)]));
        Assert.Null(PolygonGeometry.ConvexPieces([new(0, 0), new(1, 0), new(2, 0)]));
        Assert.Null(PolygonGeometry.ConvexPieces([new(0, 0), new(1, 1)]));
        // Overlap has no null to answer with, so an outline that cannot be split is an
        // ArgumentException there.
        Assert.Throws<ArgumentException>(() => PolygonGeometry.Overlap([new(0, 0), new(2, 2), new(2, 0), new(0, 2)], Square(0, 0, 1)));
    }

    /// <summary>
    /// Touching counts as overlap at tolerance 0. The two tolerance rows share one gap of 0.005: a
    /// tolerance of 0.01 bridges it and 0.001 does not.
    /// </summary>
    public static TheoryData<string, float, bool> ConvexPairs => new()
    {
        { "apart along x", 0, false },
        { "edges meeting", 0, true },
        { "a gap under the tolerance", 0.01f, true },
        { "a gap over the tolerance", 0.001f, false },
        { "overlapping", 0, true },
        // a diamond's corner points at a square's corner: only the diamond's own edge normals part them
        { "diamond off a corner", 0, false },
        { "diamond into a corner", 0, true },
    };

    [Theory]
    [MemberData(nameof(ConvexPairs))]
    public void Separating_axes_part_convex_polygons_only_when_a_gap_is_left(string pair, float tolerance, bool overlap)
    {
        var square = Square(0, 0, 2);
        // The diamond's lower left edge lies on x + y = cx + cy - 1, and the square's corner has x
        // + y = 4. Centred at 2.8 the edge is at 4.6 and clears the corner; at 2.4 it is at 3.8
        // and cuts it. In both cases the x and y ranges overlap, so the square's own normals find
        // no gap.
        Vector2[] Diamond(float cx, float cy) => [new(cx, cy - 1), new(cx + 1, cy), new(cx, cy + 1), new(cx - 1, cy)];
        Vector2[] other = pair switch
        {
            "apart along x" => Square(2.5f, 0, 2),
            "edges meeting" => Square(2, 1, 2),
            "a gap under the tolerance" => Square(2.005f, 0, 2),
            "a gap over the tolerance" => Square(2.005f, 0, 2),
            "overlapping" => Square(1.5f, 1.5f, 2),
            "diamond off a corner" => Diamond(2.8f, 2.8f),
            "diamond into a corner" => Diamond(2.4f, 2.4f),
            _ => throw new ArgumentException(pair),
        };
        Assert.Equal(overlap, PolygonGeometry.ConvexOverlap(square, other, tolerance));
        // Swapping the arguments and reversing a winding must not change the answer.
        Assert.Equal(overlap, PolygonGeometry.ConvexOverlap(Clockwise(other), square, tolerance));
    }

    [Fact]
    public void A_piece_resting_in_a_concave_notch_touches_nothing_though_the_bounds_overlap()
    {
        // The square spans x 1.5 to 4.5 from y 1.5 up, which leaves 0.5 to both walls and to the
        // floor. A tolerance of 0.6 bridges that; the shifted squares below reach into the left
        // wall and the floor.
        Assert.False(PolygonGeometry.Overlap(Cup, Square(1.5f, 1.5f, 3)));
        Assert.True(PolygonGeometry.Overlap(Cup, Square(1.5f, 1.5f, 3), tolerance: 0.6f));
        Assert.True(PolygonGeometry.Overlap(Cup, Square(0.5f, 1.5f, 3)));
        Assert.True(PolygonGeometry.Overlap(Cup, Square(1.5f, 0.5f, 3)));
        // The ell's notch spans 0 to 1 on both axes, so this square stays 0.1 away from its edges.
        Assert.False(PolygonGeometry.Overlap(Shapes.Ell, Square(0.1f, 0.1f, 0.8f)));
        Assert.True(PolygonGeometry.Overlap(Star, Square(-0.2f, -0.2f, 0.4f))); // one inside the other, no edge crossing
    }

    /// <summary>Random concave stars against each other, compared with crossing edges or one holding the other's corner.</summary>
    [Fact]
    public void Concave_overlap_agrees_with_edges_crossing_or_one_holding_the_other()
    {
        // The fixed seed gives the same 400 pairs on each run. Adding or reordering a call to it
        // changes the shapes that follow, and with them the count checked at the end.
        var random = new Random(7);
        int overlaps = 0;
        for (int n = 0; n < 400; n++)
        {
            var a = StarOutline(new Vector2(0, 0), random.Next(3, 7), 2, 0.5f + (float)random.NextDouble(), (float)random.NextDouble());
            // The centre falls within 3 of the origin on each axis and the tips reach 0.5 to 2.5,
            // which gives a mix of pairs that are apart, crossing or nested.
            var b = StarOutline(new Vector2((float)random.NextDouble() * 6 - 3, (float)random.NextDouble() * 6 - 3),
                random.Next(3, 7), 0.5f + (float)random.NextDouble() * 2, 0.3f, (float)random.NextDouble());
            // If no edges cross, the outlines are either apart or one lies wholly inside the
            // other, so a single vertex of each settles it.
            bool expected = EdgesCross(a, b) || PolygonGeometry.Contains(a, b[0]) || PolygonGeometry.Contains(b, a[0]);
            if (expected) overlaps++;
            Assert.Equal(expected, PolygonGeometry.Overlap(a, b));
        }
        // Guards the comparison itself: if nearly all pairs met, or nearly none, agreement would
        // prove little.
        Assert.InRange(overlaps, 100, 300);
    }

    /// <summary>
    /// Tries each edge of one outline against each of the other, the last vertex joining back to
    /// the first.
    /// </summary>
    private static bool EdgesCross(Vector2[] a, Vector2[] b)
    {
        static float Cross(Vector2 u, Vector2 v) => u.x * v.y - u.y * v.x;
        for (int i = 0; i < a.Length; i++)
            for (int j = 0; j < b.Length; j++)
            {
                Vector2 p = a[i], q = a[(i + 1) % a.Length], r = b[j], s = b[(j + 1) % b.Length];
                // Each pair of products tells on which sides of one edge the other's ends lie. For
                // (0, 0)-(2, 2) and (2, 0)-(0, 2) they are -4 and 4, then 4 and -4: opposite both
                // times, so the edges cross. An end lying exactly on the other edge gives 0 and
                // does not count.
                float d1 = Cross(q - p, r - p), d2 = Cross(q - p, s - p), d3 = Cross(s - r, p - r), d4 = Cross(s - r, q - r);
                if (d1 * d2 < 0 && d3 * d4 < 0) return true;
            }
        return false;
    }

    [Fact]
    public void Colliders_of_concave_outlines_touch_only_where_their_pieces_meet()
    {
        using var host = new HeadlessHost();
        var cup = Shapes.Polygon(Vector3.zero, Cup, name: "cup");
        // Spans x 1.5 to 4.5 and y 1.5 to 3.5, clear of the cup by 0.5 though inside its bounds.
        var inWell = Shapes.Box(new Vector3(3, 2.5f), new Vector2(3, 2), name: "in the well");
        // The scale of -1 maps x to 20 - x, so this cup spans 14 to 20, and its winding is
        // reversed.
        var mirrored = Shapes.Polygon(new Vector3(20, 0), Cup, scale: new Vector2(-1, 1), name: "mirrored cup");
        var buffer = new Collider2D[8];
        Assert.Equal(0, cup.GetContacts(buffer));
        inWell.transform.position = new Vector3(3, 2.4f);
        Assert.Equal(0, cup.GetContacts(buffer));
        // The right side now reaches x 5.1, into the wall that starts at 5. No step is run between
        // the move and the question, so the collider must follow its transform at once.
        inWell.transform.position = new Vector3(3.6f, 2.5f);
        Assert.True(cup.IsTouching(inWell));
        inWell.transform.position = new Vector3(17, 2.5f); // the mirrored cup's well runs from x 15 to 19
        Assert.False(mirrored.IsTouching(inWell));
        // The left side is now at x 13.9, so the box covers the mirrored wall from 14 to 15.
        inWell.transform.position = new Vector3(15.4f, 2.5f);
        Assert.True(mirrored.IsTouching(inWell));
    }
}
