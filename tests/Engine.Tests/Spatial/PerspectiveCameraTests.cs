/*
 * Checks that the perspective camera's conversions between screen and world agree with each other,
 * under a tilted pose, and with plain trigonometry, under the default one.
 */
namespace Engine.Tests.Spatial;

public class PerspectiveCameraTests
{
    [Theory]
    [InlineData(540, 960, 4.5f)]
    [InlineData(0, 0, 10)]
    [InlineData(1080, 1920, 2)]
    [InlineData(100, 1500, 30)]
    public void A_screen_point_goes_to_the_world_and_back_and_its_ray_passes_through_that_world_point(float sx, float sy, float depth)
    {
        using var host = new HeadlessHost();
        var camera = Scene3D.Camera();
        var pose = Transform3D.Of(camera.gameObject);
        // Moved and turned about all three axes, so a swapped axis or a missed translation can't
        // go unnoticed.
        pose.localPosition = new Vector3(1, 2, -8);
        pose.localEulerAngles = new Vector3(15, -20, 5);

        var world = camera.ScreenToWorldPoint(new Vector3(sx, sy, depth));
        var back = camera.WorldToScreenPoint(world);
        Assert.Equal(sx, back.x, 1);
        Assert.Equal(sy, back.y, 1);
        Assert.Equal(depth, back.z, 3);

        var ray = camera.ScreenPointToRay(new Vector3(sx, sy, 0));
        var along = world - ray.origin;
        // For unit vectors the cross product's length is the sine of the angle between them. It is
        // also 0 for opposite directions, which the next check rules out.
        Assert.True(Vector3.Cross(along.normalized, ray.direction).magnitude < 1e-4f, "the ray misses the world point");
        Assert.True(Vector3.Dot(along, ray.direction) > 0);
    }

    [Fact]
    public void The_screen_centre_looks_along_the_camera_and_the_field_of_view_spans_the_height()
    {
        using var host = new HeadlessHost();
        var camera = Scene3D.Camera();
        var ray = camera.ScreenPointToRay(new Vector3(540, 960, 0));
        Assert.True((ray.direction - Vector3.forward).magnitude < 1e-5f);
        // Rays start on the near plane, not at the camera's own position of z = -10.
        Assert.Equal(-10 + camera.nearClipPlane, ray.origin.z, 4);
        // the top edge of the screen, 10 units out, is tan(20 degrees) x 10 above the axis
        var top = camera.ScreenToWorldPoint(new Vector3(540, 1920, 10));
        // tan(20 degrees) x 10 is about 3.64, half the height seen at that depth.
        Assert.Equal(MathF.Tan(20 * Mathf.Deg2Rad) * 10, top.y, 3);
        Assert.True(camera.WorldToScreenPoint(new Vector3(0, 0, -20)).z < 0, "a point behind the camera has negative depth");
    }
}
