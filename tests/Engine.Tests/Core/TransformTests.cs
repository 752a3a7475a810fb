/*
 * Checks Transform's hierarchy and its conversions between local and world space, where rotation
 * is a single angle in degrees. Each test builds a host and a small tree of objects, then reads
 * back positions, angles, scales or sibling order. Points go through Near, since sines and cosines
 * bring rounding errors that exact comparison would reject.
 */
namespace Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Passes when the points are closer than the tolerance; a NaN distance fails, because
    /// comparing NaN with less-than is false.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Children_are_found_by_path_and_ordered_by_sibling_index()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        var d = new GameObject("d");
        b.transform.SetParent(a.transform);
        c.transform.SetParent(b.transform);
        d.transform.SetParent(b.transform);

        Assert.Same(c.transform, a.transform.Find("b/c"));
        Assert.Null(a.transform.Find("b/x"));
        // An inactive object is still found by path from its parent, but GameObject.Find passes
        // over it.
        c.SetActive(false);
        Assert.Same(c.transform, a.transform.Find("b/c"));
        Assert.Null(GameObject.Find("c"));
        Assert.Same(d, GameObject.Find("d"));
        Assert.Same(d, GameObject.Find("a/b/d"));

        // The order c, d becomes d, c; setting index 0 then brings c back to the front.
        c.transform.SetAsLastSibling();
        Assert.Equal(new[] { "d", "c" }, new[] { b.transform.GetChild(0).name, b.transform.GetChild(1).name });
        c.transform.SetSiblingIndex(0);
        Assert.Equal(0, c.transform.GetSiblingIndex());
    }

    /// <summary>
    /// The rows go from no change at all, through a right angle and uneven scale, to a mirrored x
    /// axis.
    /// </summary>
    public static TheoryData<float, float, float, float, float> Parents => new()
    {
        // parent x, y, rotation, scale x, scale y
        { 0, 0, 0, 1, 1 },
        { 3, -2, 90, 1, 1 },
        { 1, 1, 30, 2, 0.5f },
        { -5, 4, 200, -1, 3 },
    };

    [Theory]
    [MemberData(nameof(Parents))]
    public void World_and_local_points_convert_both_ways_under_rotated_and_scaled_parents(float px, float py, float rot, float sx, float sy)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        parent.localPosition = new Vector3(px, py, 1);
        parent.localRotation = rot;
        parent.localScale = new Vector3(sx, sy, 1);
        var child = new GameObject("child").transform;
        child.SetParent(parent, worldPositionStays: false);
        child.localPosition = new Vector3(1, 2, 0.5f);

        // the child's world point, worked out by hand: scale, rotate, translate
        float rad = rot * Mathf.Deg2Rad;
        float x = 1 * sx, y = 2 * sy;
        // For the row 3, -2, 90, 1, 1 the local point (1, 2) turns to (-2, 1) and moves to (1,
        // -1). The depth is the parent's 1 plus the child's 0.5.
        var expected = new Vector3(px + x * MathF.Cos(rad) - y * MathF.Sin(rad), py + x * MathF.Sin(rad) + y * MathF.Cos(rad), 1.5f);
        Near(expected, child.position);
        Near(expected, parent.TransformPoint(new Vector3(1, 2, 0.5f)));
        Near(new Vector3(1, 2, 0.5f), parent.InverseTransformPoint(child.position));

        // Setting a world position has to work back through the parent to a local one, so reading
        // it again tests both directions.
        child.position = new Vector3(7, 8, 2);
        Near(new Vector3(7, 8, 2), child.position);
        // The child's own scale is 1, so its world scale is the parent's, sign included.
        Assert.Equal(new Vector3(sx, sy, 1), child.lossyScale);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_when_asked()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = 90;
        parent.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child").transform;
        child.localPosition = new Vector3(1, 1, 0);
        child.localRotation = 45;

        // Keeping the world pose is the default, so the local values must change: position to
        // (0.5, 4.5), rotation by -90 degrees, and scale to 1 / 2 = 0.5.
        child.SetParent(parent);
        Near(new Vector3(1, 1, 0), child.position);
        Assert.Equal(45, child.rotation, 3);
        Assert.Equal(0.5f, child.localScale.x, 4);

        // Without a parent, local and world values are the same again, so the scale returns to 1.
        child.SetParent(null);
        Near(new Vector3(1, 1, 0), child.position);
        Assert.Equal(1f, child.localScale.x, 4);
    }

    [Fact]
    public void Rotation_stays_in_0_to_360_and_zero_scale_never_gives_nan()
    {
        using var host = new HeadlessHost();
        var t = new GameObject("t").transform;
        // Angles are brought into range when set: -90 + 360 gives 270, and two full turns give 0.
        t.localRotation = -90;
        Assert.Equal(270, t.localRotation);
        t.localRotation = 720;
        Assert.Equal(0, t.localRotation);

        // A zero scale has no inverse, and a plain division could give 0 / 0, which is NaN. The
        // test only requires real numbers and fixes no particular point.
        t.localScale = Vector3.zero;
        var p = t.InverseTransformPoint(new Vector3(3, 4, 0));
        Assert.False(float.IsNaN(p.x) || float.IsNaN(p.y));
        Assert.True(t.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a").transform;
        var b = new GameObject("b").transform;
        b.SetParent(a);
        // Since b is already under a, accepting this would close a loop, and a walk up the parents
        // would never reach a root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
