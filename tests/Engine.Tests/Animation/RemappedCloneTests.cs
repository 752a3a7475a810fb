/*
 * Checks how attachments are cloned onto another sprite. The first two tests call GetRemappedClone
 * on the attachment itself and look at size, geometry and texture coordinates. The last two go
 * through SkeletonAnimation, which copies the sprite's pixels into a texture cached by object and
 * slot. They check when that copy is reused, what it holds, and what clearing the cache does to
 * clones that draw from it.
 */
namespace Engine.Tests.Animation;

public class RemappedCloneTests
{
    /// <summary>
    /// A 2 x 1 rectangle of two triangles; v runs downwards, so the bottom left vertex has
    /// coordinate (0, 1).
    /// </summary>
    private static MeshAttachment Square() =>
        new("tail", [new(0, 0), new(2, 0), new(2, 1), new(0, 1)], [new(0, 1), new(1, 1), new(1, 0), new(0, 0)], [0, 1, 2, 0, 2, 3]);

    [Theory]
    // use the original size, expected width and height
    [InlineData(false, 3.2f, 0.8f)]
    [InlineData(true, 1f, 0.5f)]
    public void A_region_clone_takes_the_sprite_and_its_size(bool useOriginalRegionSize, float width, float height)
    {
        var original = new RegionAttachment("eye") { Width = 1, Height = 0.5f, X = 2, Rotation = 30, ScaleX = -1 };
        // At 100 pixels per unit this sprite measures 3.2 x 0.8 units, the size the clone takes
        // unless told to keep 1 x 0.5.
        var sprite = TestPictures.Sprite(320, 80, name: "starry_eye");

        var clone = (RegionAttachment)original.GetRemappedClone(sprite, useOriginalRegionSize: useOriginalRegionSize);

        Assert.Same(sprite, clone.Sprite);
        Assert.Equal((width, height), (clone.Width, clone.Height));
        Assert.Equal((2f, 30f, -1f), (clone.X, clone.Rotation, clone.ScaleX));
        Assert.Equal(1f, original.Width);
    }

    [Theory]
    // linked, sprite pivot, expected first texture coordinate
    [InlineData(true, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(false, 0.5f, 0.5f, 0f, 1f)]
    [InlineData(true, 0.75f, 0f, 0.25f, 1.5f)] // the pivot shows where the picture's centre was
    public void A_mesh_clone_keeps_its_geometry_and_shifts_its_coordinates_by_the_pivot(bool linked, float pivotX, float pivotY, float u, float v)
    {
        var mesh = Square();
        // For pivot (0.75, 0), u moves by 0.75 - 0.5 to 0.25. The v axis points the other way, so
        // v moves by 0.5 - 0 to 1.5.
        var sprite = TestPictures.Sprite(8, 4, pivotX, pivotY);

        var clone = (MeshAttachment)mesh.GetRemappedClone(sprite, cloneMeshAsLinked: linked);

        Assert.Same(sprite, clone.Sprite);
        Assert.Equal(linked ? mesh : null, clone.ParentMesh);
        // A linked clone shares its parent's vertex array, so an edit to one shows in both; an
        // unlinked clone has equal vertices in an array of its own.
        Assert.Equal(linked, ReferenceEquals(mesh.Vertices, clone.Vertices));
        Assert.Equal(mesh.Vertices, clone.Vertices);
        Assert.Equal(new Vector2(u, v), clone.UVs[0]);
        Assert.Equal(new Vector2(0, 1), mesh.UVs[0]);
    }

    [Fact]
    public void The_picture_copy_is_cached_per_object_and_slot_reused_and_cleared()
    {
        using var host = new HeadlessHost(Path.GetTempPath());
        var data = TestSkeletons.Face();
        var first = new GameObject("client").AddComponent<SkeletonAnimation>();
        var second = new GameObject("client").AddComponent<SkeletonAnimation>();
        first.skeletonDataAsset = second.skeletonDataAsset = data;
        var eye = data.DefaultSkin!.GetAttachment(1, "eye")!;

        var a = first.GetRemappedClone(eye, 1, TestPictures.Sprite(4, 2));
        var b = first.GetRemappedClone(eye, 1, TestPictures.Sprite(6, 3));
        var c = first.GetRemappedClone(eye, 0, TestPictures.Sprite(4, 2));
        var d = second.GetRemappedClone(eye, 1, TestPictures.Sprite(4, 2));

        // Four clones make three entries, because a and b have the same object and slot.
        Assert.Equal(3, SkeletonAnimation.PmaCacheCount);
        var copy = first.GetCachedTexture(1)!;
        Assert.Same(copy, a.Sprite!.texture);
        Assert.Same(copy, b.Sprite!.texture);        // the same slot reuses its copy, resized
        Assert.Equal((6, 3), (copy.width, copy.height));
        // The gradient stores its coordinates as colour, and pixel (5, 2) exists only in the 6 x 3
        // picture, so the copy holds the second sprite's pixels.
        Assert.Equal(new Color32(5, 2, 0, 255), copy.GetPixel32(5, 2));
        Assert.NotSame(copy, c.Sprite!.texture);
        Assert.NotSame(copy, d.Sprite!.texture);
        Assert.Same(second.GetCachedTexture(1), d.Sprite!.texture);

        SkeletonAnimation.ClearAllPmaCache();

        Assert.Equal(0, SkeletonAnimation.PmaCacheCount);
        Assert.Null(first.GetCachedTexture(1));
        Assert.False(b.TryGetQuad(first.Skeleton.Slots[1], out _)); // its picture was released: nothing to draw
    }

    [Fact]
    public void The_copy_is_a_snapshot_of_the_sprite_region()
    {
        using var host = new HeadlessHost(Path.GetTempPath());
        var anim = new GameObject("client").AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = TestSkeletons.Face();
        var texture = TestPictures.Gradient(10, 10);
        // 5 x 2 pixels at 50 per unit make the 0.1 x 0.04 size expected of the clone.
        var sprite = Sprite.Create(texture, new Rect(3, 4, 5, 2), new Vector2(0.5f, 0.5f), 50);

        var clone = (RegionAttachment)anim.GetRemappedClone(anim.Skeleton.Data.DefaultSkin!.GetAttachment(1, "eye")!, 1, sprite);
        // This changes the source pixel behind the copy's (0, 0) after cloning; the copy must
        // still read (3, 4).
        texture.SetPixel32(3, 4, new Color32(9, 9, 9, 9));

        var copy = clone.Sprite!.texture;
        Assert.Equal((5, 2), (copy.width, copy.height));
        Assert.Equal(new Color32(3, 4, 0, 255), copy.GetPixel32(0, 0));
        Assert.Equal(new Color32(7, 5, 0, 255), copy.GetPixel32(4, 1));
        Assert.Equal((0.1f, 0.04f), (clone.Width, clone.Height));
    }
}
