/*
 * Checks ray and sphere casts against box, sphere and mesh colliders placed where the answers can
 * be worked out by hand. Most tests build a few objects under a headless host, cast along +z and
 * compare distance, point, normal and order. One instead compares the mesh collider with a plain
 * loop over its triangles, again after each change to the object or its mesh, to show that the
 * collider keeps up with both.
 */
namespace Engine.Tests.Spatial;

using Physics = Engine.Physics;

public class PhysicsTests
{
    /// <summary>
    /// Compares by the distance between the two points, not axis by axis.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void A_ray_hits_a_known_mesh_at_its_point_with_its_face_normal_and_the_triangle()
    {
        using var host = new HeadlessHost();
        var square = Scene3D.Solid("square", Scene3D.Square(), new Vector3(0, 0, 5));
        // Stretched to x from -2 to 2, so the ray at 1.5 hits only if the collider takes the
        // object's scale into account.
        Transform3D.Of(square).localScale = new Vector3(2, 1, 1);

        Assert.True(Physics.Raycast(new Ray(new Vector3(1.5f, -0.5f, 0), Vector3.forward), out var hit));
        Assert.Same(square.GetComponent<MeshCollider>(), hit.collider);
        Near(new Vector3(1.5f, -0.5f, 5), hit.point);
        Near(new Vector3(0, 0, -1), hit.normal);
        Assert.Equal(5, hit.distance, 4);
        // Triangles are counted from 0, so this is the mesh's second one, not an offset into its
        // index list.
        Assert.Equal(1, hit.triangleIndex);
        // outside the scaled square, from behind (its back face), and beyond the reach: no hit
        Assert.False(Physics.Raycast(new Ray(new Vector3(2.5f, 0, 0), Vector3.forward), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0, 0, 10), -Vector3.forward), out _));
        Assert.False(Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out _, maxDistance: 4.9f));
    }

    [Fact]
    public void A_ray_through_several_shapes_hits_the_nearest_lists_all_in_order_and_skips_masked_layers()
    {
        using var host = new HeadlessHost();
        var far = Scene3D.Solid("far mesh", Scene3D.Square(), new Vector3(0, 0, 9));
        var box = new GameObject("box");
        Transform3D.Of(box).localPosition = new Vector3(0, 0, 6);
        box.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        var ball = new GameObject("ball");
        // The ray passes 0.5 below the ball's centre, so half its chord is the root of 1 - 0.25,
        // about 0.866. It enters at 3 - 0.866 = 2.134, and the normal there points down and back
        // toward the origin.
        Transform3D.Of(ball).localPosition = new Vector3(0, 0.5f, 3);
        ball.AddComponent<SphereCollider>().radius = 1;
        ball.layer = 8;
        var hidden = Scene3D.Solid("inactive", Scene3D.Square(), new Vector3(0, 0, 1));
        // At z = 1 it would be the nearest hit if inactive objects took part.
        hidden.SetActive(false);

        var ray = new Ray(Vector3.zero, Vector3.forward);
        Assert.True(Physics.Raycast(ray, out var nearest));
        Assert.Equal("ball", nearest.collider.name);
        Assert.Equal(3 - MathF.Sqrt(0.75f), nearest.distance, 4);
        Near(new Vector3(0, -0.5f, -MathF.Sqrt(0.75f)), nearest.normal);

        var all = Physics.RaycastAll(ray);
        Assert.Equal(["ball", "box", "far mesh"], all.Select(h => h.collider.name));
        // The box is centred at 6 and 2 deep, so its front face is at 5.
        Near(new Vector3(0, 0, 5), all[1].point);
        Near(new Vector3(0, 0, -1), all[1].normal);

        var buffer = new RaycastHit[2];
        // The mask drops layer 8, the ball's, which leaves just the two hits the buffer has room
        // for.
        Assert.Equal(2, Physics.RaycastNonAlloc(ray, buffer, layerMask: ~(1 << 8)));
        Assert.Equal(["box", "far mesh"], buffer.Select(h => h.collider.name));
        Assert.Same(far.GetComponent<MeshCollider>(), buffer[1].collider);
    }

    [Fact]
    public void A_ray_starting_inside_a_box_or_a_ball_does_not_hit_it()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("room");
        go.AddComponent<BoxCollider>().size = new Vector3(4, 4, 4);
        go.AddComponent<SphereCollider>().radius = 1;
        // The ray starts within both shapes, and the walls it leaves through must not be reported.
        Assert.False(Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out _));
    }

    [Fact]
    public void A_mesh_collider_follows_its_mesh_when_the_vertices_move()
    {
        using var host = new HeadlessHost();
        var mesh = Scene3D.Square();
        Scene3D.Solid("square", mesh, new Vector3(0, 0, 5));
        // The collider already exists when the vertices move 2 toward the ray, so the square
        // stands at 3; shape data kept from before would still answer 5.
        var moved = mesh.vertices.ToArray().Select(v => v + new Vector3(0, 0, -2)).ToArray();
        mesh.SetVertices(moved);
        Assert.True(Physics.Raycast(new Ray(Vector3.zero, Vector3.forward), out var hit));
        Assert.Equal(3, hit.distance, 4);
    }

    [Fact]
    public void A_mesh_collider_hits_what_every_triangle_tried_in_turn_hits_as_the_mesh_and_its_object_change()
    {
        using var host = new HeadlessHost();
        var mesh = Bumps(0);
        var go = Scene3D.Solid("bumps", mesh, new Vector3(0.3f, -0.2f, 4));
        var pose = Transform3D.Of(go);
        pose.localRotation = Quaternion.Euler(20, 35, 10);
        pose.localScale = new Vector3(1.5f, 0.8f, 1);

        // Casts a fan of rays and expects from the collider just what trying each triangle finds.
        // The corners are transformed afresh on each call, so they follow the current pose and
        // vertices.
        void AllRaysAsTheTriangles(string when)
        {
            var world = mesh.vertices.ToArray().Select(pose.TransformPoint).ToArray();
            var triangles = mesh.triangles.ToArray();
            for (float x = -2.5f; x <= 2.5f; x += 0.13f)
            for (float y = -2.5f; y <= 2.5f; y += 0.17f)
            {
                // By z = 4 a ray has drifted to 1.2 times its x and y, up to 3 from the axis. That
                // is past the sheet's edges, so misses are tested as well as hits.
                var ray = new Ray(new Vector3(x * 0.2f, y * 0.2f, -3), new Vector3(x, y, 7));
                // Null stands for no triangle hit, which must match a cast that returns false.
                float? nearest = null;
                for (int t = 0; t < triangles.Length; t += 3)
                    if (ShapeMath.RayTriangle(ray, world[triangles[t]], world[triangles[t + 1]], world[triangles[t + 2]]) is { } d && d <= (nearest ?? float.PositiveInfinity))
                        nearest = d;
                bool hit = Physics.Raycast(ray, out var found);
                Assert.True(hit == nearest.HasValue, $"{when}: the ray through ({x}, {y}) {(hit ? "hit" : "missed")} the mesh");
                // Compared without tolerance: the collider must reach the very same float as the
                // loop, so reordering its arithmetic can fail here.
                if (hit) Assert.Equal(nearest!.Value, found.distance);
            }
        }

        AllRaysAsTheTriangles("at first");
        // Position, rotation and vertices change one at a time, so a failure names the change that
        // the collider did not follow.
        pose.localPosition += new Vector3(0.6f, 0.4f, 1);
        AllRaysAsTheTriangles("after a move");
        pose.localRotation = Quaternion.Euler(-15, 50, 0);
        AllRaysAsTheTriangles("after a turn");
        // Both sheets have the same grid, so the mesh's triangles still fit the new vertices.
        mesh.SetVertices(Bumps(0.4f).vertices);
        AllRaysAsTheTriangles("after the vertices moved");
    }

    /// <summary>A bumpy 12 x 12 sheet of side 3 facing -z; <paramref name="lift"/> pushes its middle toward the viewer.</summary>
    private static Mesh Bumps(float lift)
    {
        const int n = 12;
        var vertices = new List<Vector3>();
        for (int j = 0; j <= n; j++)
        for (int i = 0; i <= n; i++)
        {
            float x = -1.5f + 3f * i / n, y = -1.5f + 3f * j / n;
            // Lift is subtracted because the viewer is on the -z side. At the centre the sine is
            // 0, so z is just -lift; the push fades outward.
            vertices.Add(new Vector3(x, y, 0.3f * MathF.Sin(2 * x) * MathF.Cos(3 * y) - lift * MathF.Exp(-(x * x + y * y))));
        }
        var triangles = new List<int>();
        for (int j = 0; j < n; j++)
        for (int i = 0; i < n; i++)
        {
            // Rows hold n + 1 = 13 vertices, so b is the vertex one row up from a. The first cell
            // has a = 0 and b = 13 and gives the triangles 0, 13, 14 and 0, 14, 1, both wound to
            // face -z.
            int a = j * (n + 1) + i, b = a + n + 1;
            triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
        }
        return new Mesh(vertices.ToArray(), triangles.ToArray());
    }

    /// <summary>
    /// The swept ball has radius 0.5 and starts 10 before the shape's centre. Against the ball,
    /// centres touch 1.5 apart: at offset 1.2 that is 0.9 before the centre, so 9.1. Past a rim at
    /// 1 the edge is touched instead: for the box at 1.3 the overhang is 0.3, the root of 0.25 -
    /// 0.09 is 0.4, and the distance 10 - 1 - 0.4 = 8.6. The flat mesh at 1.4 gives 10 - 0.3 = 9.7.
    /// </summary>
    public static TheoryData<string, float, float> SphereCasts => new()
    {
        // shape, sideways offset of the ball's path, expected distance travelled to the first touch
        { "ball", 0, 10 - 1 - 0.5f },
        { "ball", 1.2f, 10 - MathF.Sqrt(1.5f * 1.5f - 1.2f * 1.2f) },
        { "box", 0.8f, 10 - 1 - 0.5f },
        { "box", 1.3f, 10 - 1 - MathF.Sqrt(0.25f - 0.09f) },
        { "mesh", 0.5f, 10 - 0.5f },
        { "mesh", 1.4f, 10 - MathF.Sqrt(0.25f - 0.16f) },
    };

    [Theory]
    [MemberData(nameof(SphereCasts))]
    public void A_swept_ball_stops_where_it_first_touches_a_ball_a_box_or_a_mesh(string shape, float offset, float expected)
    {
        using var host = new HeadlessHost();
        var go = shape == "mesh" ? Scene3D.Solid("mesh", Scene3D.Square(), Vector3.zero) : new GameObject(shape);
        if (shape == "ball") go.AddComponent<SphereCollider>().radius = 1;
        if (shape == "box") go.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);

        var ray = new Ray(new Vector3(offset, 0, -10), Vector3.forward);
        Assert.True(Physics.SphereCast(ray, 0.5f, out var hit, 100));
        Assert.Equal(expected, hit.distance, 2);
        var centre = ray.GetPoint(hit.distance);
        // The distance is how far the ball's centre travels, while the hit point lies on the
        // shape, so the two are one radius apart.
        Assert.Equal(0.5f, (centre - hit.point).magnitude, 2);
        Assert.True(Vector3.Dot(hit.normal, -Vector3.forward) > 0, "the normal faces the ball");
    }

    [Fact]
    public void A_swept_ball_misses_what_it_passes_by_or_cannot_reach_and_skips_masked_layers()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("ball");
        go.AddComponent<SphereCollider>().radius = 1;
        // The radii add up to 1.5, so a path 1.6 to the side passes with 0.1 to spare.
        var ray = new Ray(new Vector3(1.6f, 0, -10), Vector3.forward);
        Assert.False(Physics.SphereCast(ray, 0.5f, out _, 100));
        // First touch would come at 8.5, beyond the reach of 8.
        Assert.False(Physics.SphereCast(new Ray(new Vector3(0, 0, -10), Vector3.forward), 0.5f, out _, 8));
        go.layer = 3;
        // Mask 1 holds layer 0 alone, so the ball on layer 3 is skipped until the mask has bit 3.
        Assert.False(Physics.SphereCast(new Ray(new Vector3(0, 0, -10), Vector3.forward), 0.5f, out _, 100, layerMask: 1));
        Assert.True(Physics.SphereCast(new Ray(new Vector3(0, 0, -10), Vector3.forward), 0.5f, out _, 100, layerMask: 1 << 3));
    }

    [Fact]
    public void A_swept_ball_lists_every_shape_it_touches_nearest_first_on_the_layers_asked()
    {
        using var host = new HeadlessHost();
        var far = new GameObject("far");
        Transform3D.Of(far).localPosition = new Vector3(0, 0, 5);
        far.AddComponent<BoxCollider>().size = new Vector3(2, 2, 2);
        new GameObject("near").AddComponent<SphereCollider>().radius = 1;
        var aside = new GameObject("aside");
        Transform3D.Of(aside).localPosition = new Vector3(3, 0, 0);
        aside.AddComponent<SphereCollider>().radius = 1;
        // Stands in the same place as "near", so nothing but its layer keeps it out of the list.
        var masked = new GameObject("masked") { layer = 3 };
        masked.AddComponent<SphereCollider>().radius = 1;

        var hits = Physics.SphereCastAll(new Ray(new Vector3(0, 0, -10), Vector3.forward), 0.5f, 100, layerMask: 1);

        // "far" was created first, so the expected order can only come from sorting by distance:
        // 8.5 against 13.5. "aside" is 3 off the path, out of touch.
        Assert.Equal(["near", "far"], hits.Select(h => h.collider.gameObject.name));
        Assert.Equal(10 - 1.5f, hits[0].distance, 2);
    }
}
