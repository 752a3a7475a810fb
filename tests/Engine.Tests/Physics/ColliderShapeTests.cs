/*
 * Checks the outlines of box, circle and polygon colliders once offset, rotation, scale and parent
 * have been applied. One theory probes single points, the other measures the gap between pairs of
 * shapes. The theory data holds names and numbers only, and the colliders are built inside each
 * test after its host exists. Shapes without area hit nothing, while outlines that just meet count
 * as touching.
 */
namespace Engine.Tests.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// Half the diagonal of a unit box, about 0.707: how far its corners are from its centre.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(2) * 0.5f;

    /// <summary>
    /// Builds the shape a theory row names. A name without an arm throws, so a misspelt row fails
    /// instead of testing some other shape.
    /// </summary>
    private static Collider2D Make(string shape) => shape switch
    {
        "box" => Shapes.Box(new Vector3(3, 1), new Vector2(2, 1)),
        "box offset" => Offset(Shapes.Box(new Vector3(3, 1), new Vector2(2, 1)), new Vector2(0, 2)),
        "box turned 45" => Shapes.Box(new Vector3(0, 0), Vector2.one, rotation: 45),
        "box turned 90, scaled 3 x 1" => Shapes.Box(Vector3.zero, Vector2.one, rotation: 90, scale: new Vector2(3, 1)),
        "box mirrored" => Offset(Shapes.Box(Vector3.zero, Vector2.one, scale: new Vector2(-1, 1)), new Vector2(1, 0)),
        "box scale 0" => Shapes.Box(Vector3.zero, new Vector2(4, 4), scale: Vector2.zero),
        "box scale 0 on y" => Shapes.Box(Vector3.zero, new Vector2(4, 4), scale: new Vector2(1, 0)),
        "box of size 0" => Shapes.Box(Vector3.zero, Vector2.zero),
        "box under a turned, scaled parent" => UnderParent(),
        "circle" => Shapes.Circle(new Vector3(1, 1), 1),
        "circle scaled 1 x 3" => Shapes.Circle(Vector3.zero, 1, scale: new Vector2(1, 3)),
        "circle scale 0" => Shapes.Circle(Vector3.zero, 1, scale: Vector2.zero),
        "ell" => Shapes.Polygon(Vector3.zero, Shapes.Ell),
        "ell turned 180, scaled 2" => Shapes.Polygon(new Vector3(10, 0), Shapes.Ell, rotation: 180, scale: new Vector2(2, 2)),
        "polygon of two points" => Shapes.Polygon(Vector3.zero, new[] { new Vector2(-1, 0), new Vector2(1, 0) }),
        _ => throw new ArgumentException(shape),
    };

    private static Collider2D Offset(Collider2D c, Vector2 offset)
    {
        c.offset = offset;
        return c;
    }

    private static Collider2D UnderParent()
    {
        // The parent's turn and scale must reach the child's position as well as its size. The
        // point (7, 5) in the data is where the child would sit if the turn were ignored.
        var parent = Shapes.Place("parent", new Vector3(5, 5), rotation: 90, scale: new Vector2(2, 2));
        var box = Shapes.Place("child", new Vector3(1, 0), parent: parent.transform).AddComponent<BoxCollider2D>();
        return box;
    }

    /// <summary>
    /// Points sit just inside or outside an outline, so small errors show. The box at (3, 1) of
    /// size 2 x 1 ends at x = 4, hence 3.9 and 4.1. The mirrored box has its offset of 1 flipped to
    /// -1. For the circle, 0.7 on both axes is 0.99 from the centre and 0.8 is 1.13. For the
    /// turned, doubled ell, (9, -1) maps back to (0.5, 0.5), which is in the notch.
    /// </summary>
    public static TheoryData<string, float, float, bool> Points => new()
    {
        { "box", 3.9f, 1.4f, true },
        { "box", 4.1f, 1f, false },
        { "box offset", 3f, 3.4f, true },
        { "box offset", 3f, 1f, false },
        // a unit box turned 45 degrees reaches sqrt(2)/2 along the axes, and no longer fills its corners
        { "box turned 45", Diagonal - 0.01f, 0f, true },
        { "box turned 45", 0.45f, 0.45f, false },
        // turned 90 after a 3 x 1 scale: 1 wide, 3 tall
        { "box turned 90, scaled 3 x 1", 0f, 1.4f, true },
        { "box turned 90, scaled 3 x 1", 1.4f, 0f, false },
        { "box mirrored", -1f, 0f, true },
        { "box mirrored", 1f, 0f, false },
        { "box scale 0", 0f, 0f, false },
        { "box scale 0 on y", 0f, 0f, false },
        { "box of size 0", 0f, 0f, false },
        // the parent turns the child's local (1, 0) to world up and doubles it: centre (5, 7), 2 x 2
        { "box under a turned, scaled parent", 5.9f, 7.9f, true },
        { "box under a turned, scaled parent", 7f, 5f, false },
        { "circle", 1.7f, 1.7f, true },
        { "circle", 1.8f, 1.8f, false },
        // the larger axis wins: radius 3 both ways
        { "circle scaled 1 x 3", 2.9f, 0f, true },
        { "circle scaled 1 x 3", 0f, 2.9f, true },
        { "circle scale 0", 0f, 0f, false },
        { "ell", -0.5f, 0.5f, true },
        { "ell", 0.5f, -0.5f, true },
        { "ell", 0.5f, 0.5f, false },
        { "ell turned 180, scaled 2", 9f, -1f, false },
        { "ell turned 180, scaled 2", 11f, -1f, true },
        { "ell turned 180, scaled 2", 9f, 1f, true },
        { "polygon of two points", 0f, 0f, false },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void A_point_hits_the_shape_as_its_transform_places_it(string shape, float x, float y, bool hits)
    {
        using var host = new HeadlessHost();
        var collider = Make(shape);
        Assert.Equal(hits, collider.OverlapPoint(new Vector2(x, y)));
        // The world query must agree with the collider's own test, and give null on a miss.
        Assert.Equal(hits ? collider : null, Physics2D.OverlapPoint(new Vector2(x, y)));
    }

    /// <summary>
    /// Expected distances between filled shapes. Overlap and containment both give 0, never a
    /// negative depth, and a box inside a circle is not measured to the rim.
    /// </summary>
    public static TheoryData<string, float> Gaps => new()
    {
        { "boxes side by side", 1f },
        { "boxes edge to edge", 0f },
        { "box turned 45 reaching into a box", 0f },
        { "circle near a box corner", MathF.Sqrt(2) - 1f },
        { "circles apart", 1.5f },
        { "box in the ell's notch", 0.25f },
        { "box across the ell's inner corner", 0f },
        { "box wholly inside a circle", 0f },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Distance_and_touching_follow_the_gap_between_outlines(string scene, float gap)
    {
        using var host = new HeadlessHost();
        // The gaps follow from the placements. The turned box reaches 0.707 and the other starts
        // at 0.7, so they overlap slightly. The circle's centre is sqrt(2) from the box corner,
        // less its radius of 1. The second circle's scale doubles its radius to 1, so 3.5 - 1 - 1
        // = 1.5. The box in the notch starts at 0.25, with the ell's inner edges at 0. The last
        // arm takes any name not listed above it, so a new scene needs its own arm.
        var (a, b) = scene switch
        {
            "boxes side by side" => ((Collider2D)Shapes.Box(Vector3.zero, Vector2.one), (Collider2D)Shapes.Box(new Vector3(2, 0), Vector2.one)),
            "boxes edge to edge" => (Shapes.Box(Vector3.zero, Vector2.one), Shapes.Box(new Vector3(1, 0.3f), Vector2.one)),
            "box turned 45 reaching into a box" => (Shapes.Box(Vector3.zero, Vector2.one, rotation: 45), Shapes.Box(new Vector3(1.2f, 0), Vector2.one)),
            "circle near a box corner" => (Shapes.Circle(new Vector3(1.5f, 1.5f), 1), Shapes.Box(Vector3.zero, Vector2.one)),
            "circles apart" => (Shapes.Circle(Vector3.zero, 1), Shapes.Circle(new Vector3(0, 3.5f), 0.5f, scale: new Vector2(1, 2))),
            "box in the ell's notch" => (Shapes.Polygon(Vector3.zero, Shapes.Ell), Shapes.Box(new Vector3(0.5f, 0.5f), new Vector2(0.5f, 0.5f))),
            "box across the ell's inner corner" => (Shapes.Polygon(Vector3.zero, Shapes.Ell), Shapes.Box(new Vector3(0.2f, 0.2f), new Vector2(0.5f, 0.5f))),
            _ => (Shapes.Circle(Vector3.zero, 3), Shapes.Box(Vector3.zero, Vector2.one)),
        };
        Assert.Equal(gap, a.Distance(b), 4);
        // Both orders are measured, since the result must not depend on which shape asks.
        Assert.Equal(gap, b.Distance(a), 4);
        Assert.Equal(gap == 0, a.IsTouching(b));
        Assert.Equal(gap == 0, b.IsTouching(a));
    }
}
