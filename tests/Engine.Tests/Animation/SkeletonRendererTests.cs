/*
 * Checks skeleton drawing by reading pixels of a captured screen. Client builds a red region and a
 * green mesh on one skeleton. One test compares the picture before and after a quarter turn, the
 * other checks fading and sorting against a separate sprite. World points map to pixels as (540 +
 * 100x, 960 - 100y), because screen y runs downwards.
 */
using RenderScenes = Engine.Tests.Rendering.Scenes;

namespace Engine.Tests.Animation;

public class SkeletonRendererTests
{
    private static readonly Color32 Black = new(0, 0, 0, 255), Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255);

    /// <summary>A red 2 x 1 unit region one unit along the root, a green unit-square mesh at (-3, 0), and a quarter turn.</summary>
    private static SkeletonAnimation Client()
    {
        var flag = new MeshAttachment("flag", [new(-3, 0), new(-2, 0), new(-2, 1), new(-3, 1)], [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], [0, 1, 2, 0, 2, 3])
        {
            Sprite = Sprite.Create(RenderScenes.Solid(10, 10, Green), 10),
        };
        var data = new SkeletonBuilder("client")
            .Bone("root")
            .Bone("arm", "root", x: 1)
            .Slot("arm", "arm", "arm").Region("arm", "arm", Sprite.Create(RenderScenes.Solid(200, 100, Red)))
            .Slot("flag", "root", "flag").Attach("flag", flag)
            .Animation("turn", a => a.Rotate("root", 0, 0).Rotate("root", 1, 90))
            .Build();
        var anim = new GameObject("client").AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = data;
        return anim;
    }

    [Fact]
    public void Both_kinds_of_attachment_are_drawn_where_the_pose_puts_them()
    {
        using var host = new HeadlessHost(frameDelta: 1 / 16f);
        RenderScenes.Camera(); // 100 screen pixels per unit, the screen's centre at (540, 960)
        var anim = Client();

        var still = ScreenCapture.CaptureScreenshotAsTexture();
        // This pixel is world (1, 0), the middle of the arm. The next, (-0.4, 0), lies in the gap,
        // and (290, 910) is (-2.5, 0.5), the middle of the flag.
        Assert.Equal(Red, still.GetPixel32(640, 960));
        Assert.Equal(Black, still.GetPixel32(500, 960));
        Assert.Equal(Green, still.GetPixel32(290, 910));

        anim.AnimationState.SetAnimation(0, "turn", false);
        // 16 steps of 1/16 s play the whole one-second turn, and without looping the pose stays at
        // 90 degrees.
        host.Step(16);
        var turned = ScreenCapture.CaptureScreenshotAsTexture();

        Assert.Equal(Red, turned.GetPixel32(540, 860));   // the arm now points up
        Assert.Equal(Black, turned.GetPixel32(640, 960));
        // The flag's middle (-2.5, 0.5) turns to (-0.5, -2.5), which is this pixel.
        Assert.Equal(Green, turned.GetPixel32(490, 1210)); // the flag turned with the root, to below the centre
    }

    [Fact]
    public void Skeleton_alpha_fades_the_drawing_and_the_renderer_sorts_like_any_other()
    {
        using var host = new HeadlessHost();
        RenderScenes.Camera(); // 100 screen pixels per unit, the screen's centre at (540, 960)
        var anim = Client();
        anim.Skeleton.A = 0.5f;
        var cover = new GameObject("cover").AddComponent<SpriteRenderer>();
        cover.sprite = Sprite.Create(RenderScenes.Solid(100, 100, Green));
        // The cover spans x from 1 to 2, so pixel 640 shows the overlap and pixel 600 the bare
        // arm.
        cover.transform.position = new Vector3(1.5f, 0, 0);

        var behind = ScreenCapture.CaptureScreenshotAsTexture();
        anim.skeletonRenderer.sortingOrder = 1;
        var over = ScreenCapture.CaptureScreenshotAsTexture();

        var faded = behind.GetPixel32(600, 960);
        // Half of 255 is 127.5; the range leaves room for rounding in the blend.
        Assert.InRange(faded.r, 126, 129);
        Assert.Equal(0, faded.g);
        Assert.Equal(Green, behind.GetPixel32(640, 960));
        // Once sorted on top, the half-transparent red lets half of the green through, so both
        // channels end near 127.
        var blended = over.GetPixel32(640, 960);
        Assert.InRange(blended.r, 126, 129);
        Assert.InRange(blended.g, 126, 129);
    }
}
