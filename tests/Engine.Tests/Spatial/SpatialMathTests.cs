/*
 * Checks the rotation and 3D transform maths by comparing results with hand-worked vectors and
 * angles. Vector comparisons go through Near, which accepts a small distance instead of exact
 * floats. Only the parent and child test needs a HeadlessHost, as it builds GameObjects; the
 * others work on plain values.
 */
namespace Engine.Tests.Spatial;

public class SpatialMathTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(-90, 0, 0, 270, 0, 0)]
    [InlineData(0, -90, 0, 0, 270, 0)]
    [InlineData(0, 0, -30, 0, 0, 330)]
    [InlineData(0, 450, 0, 0, 90, 0)]
    [InlineData(30, -45, 370, 30, 315, 10)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void Euler_angles_come_back_normalised_into_0_to_360(float x, float y, float z, float ex, float ey, float ez)
    {
        var back = Quaternion.Euler(x, y, z).eulerAngles;
        // Near compares raw numbers, so 359.99 against an expected 0 would fail although the turn
        // is almost the same.
        Near(new Vector3(ex, ey, ez), back, 0.05f);
        Assert.InRange(back.x, 0, 360);
        Assert.InRange(back.y, 0, 360);
        Assert.InRange(back.z, 0, 360);
    }

    [Fact]
    public void Euler_turns_about_z_then_x_then_y()
    {
        // z 90 takes +x to +y; x 90 then takes +y to +z; y 90 then takes +z to +x
        Near(Vector3.right, Quaternion.Euler(90, 90, 90) * Vector3.right);
        // A y turn of 90 takes +z to +x, so -90 takes +x to +z.
        Near(Vector3.forward, Quaternion.Euler(0, -90, 0) * Vector3.right);
        Near(Vector3.forward, Quaternion.LookRotation(Vector3.forward) * Vector3.forward);
        var look = Quaternion.LookRotation(new Vector3(1, 0, 1), Vector3.up);
        Near(new Vector3(1, 0, 1).normalized, look * Vector3.forward);
        Near(Vector3.up, look * Vector3.up);
    }

    [Fact]
    public void A_child_pose_is_placed_through_its_parents_position_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("pivot");
        var pivot = Transform3D.Of(parent);
        pivot.localPosition = new Vector3(1, 2, 3);
        pivot.localEulerAngles = new Vector3(0, 90, 0);
        pivot.localScale = new Vector3(2, 2, 2);
        var go = new GameObject("part");
        go.transform.SetParent(parent.transform);
        var part = Transform3D.Of(go);
        part.localPosition = new Vector3(0, 0, 1);

        // Scale, then rotation, then position: (0, 0, 1) becomes (0, 0, 2), turns to (2, 0, 0),
        // and lands at (3, 2, 3).
        Near(new Vector3(3, 2, 3), part.position);
        Near(part.localPosition, pivot.InverseTransformPoint(part.position));
        // The inverse runs backwards: minus the position gives (0, 0, -1), unturned (1, 0, 0),
        // halved (0.5, 0, 0).
        Near(new Vector3(0.5f, 0, 0), pivot.InverseTransformPoint(new Vector3(1, 2, 2)));
        part.position = new Vector3(1, 4, 3);
        Near(new Vector3(0, 1, 0), part.localPosition);
        part.rotation = Quaternion.Euler(0, 90, 0);
        // The world rotation equals the pivot's, so nothing is left over for the local one.
        Assert.True(Quaternion.Angle(Quaternion.identity, part.localRotation) < 0.1f);
        part.Rotate(Vector3.up, -90);
        Near(new Vector3(0, 270, 0), part.localEulerAngles, 0.05f);
    }
}
