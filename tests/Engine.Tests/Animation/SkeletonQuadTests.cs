/*
 * Checks the quads a skeleton hands over for drawing. Each test builds a skeleton with one or two
 * slots, fills a list through GetQuads and inspects texture, source rectangle, corners and tint.
 * Corners makes the positions comparable by rounding them.
 */
namespace Engine.Tests.Animation;

public class SkeletonQuadTests
{
    /// <summary>
    /// Rounding hides float noise from rotations, and adding 0 turns a -0 left by it into plain 0.
    /// </summary>
    private static Vector2[] Corners(SkeletonQuad quad)
    {
        var corners = new Vector2[4];
        quad.GetCorners(corners);
        return corners.Select(c => new Vector2(MathF.Round(c.x, 4) + 0f, MathF.Round(c.y, 4) + 0f)).ToArray();
    }

    [Fact]
    public void A_region_is_placed_by_its_bone_and_its_own_offset_rotation_and_scale()
    {
        var sprite = TestPictures.Sprite(200, 100);
        var data = new SkeletonBuilder("arm")
            .Bone("root", x: 1)
            .Bone("hand", "root", y: 1, rotation: 90)
            .Slot("hand", "hand", "glove")
            .Region("hand", "glove", sprite, x: 1)
            .Build();
        var skeleton = new Skeleton(data);
        var quads = new List<SkeletonQuad>();

        skeleton.GetQuads(quads);

        // Corners start at the picture's own top left and go clockwise. That corner is (0, 0.5) in
        // the hand's space; a quarter turn makes it (-0.5, 0), and the hand at (1, 1) moves it to
        // (0.5, 1).
        var quad = Assert.Single(quads);
        Assert.Same(sprite.texture, quad.Texture);
        Assert.Equal(new RectInt(0, 0, 200, 100), quad.SourceRect);
        // 2 x 1 picture centred one unit along the hand, which points up from (1, 1)
        Assert.Equal([new(0.5f, 1), new(0.5f, 3), new(1.5f, 3), new(1.5f, 1)], Corners(quad));
    }

    [Fact]
    public void A_flat_mesh_is_drawn_as_the_quad_its_coordinates_span()
    {
        var sprite = TestPictures.Sprite(100, 50);
        // The middle vertex (2, 0.5) has the middle coordinate (0.5, 0.75), so the picture is
        // stretched evenly and one quad can stand for all four triangles.
        var mesh = new MeshAttachment("flag", [new(0, 0), new(4, 0), new(4, 1), new(0, 1), new(2, 0.5f)],
            [new(0, 1), new(1, 1), new(1, 0.5f), new(0, 0.5f), new(0.5f, 0.75f)], [0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4]) { Sprite = sprite };
        var data = new SkeletonBuilder("pole").Bone("root").Slot("flag", "root", "flag").Attach("flag", mesh).Build();
        var quads = new List<SkeletonQuad>();

        new Skeleton(data).GetQuads(quads);

        var quad = Assert.Single(quads);
        Assert.Equal(new RectInt(0, 25, 100, 25), quad.SourceRect); // the lower half of the picture
        Assert.Equal([new(0, 1), new(4, 1), new(4, 0), new(0, 0)], Corners(quad));
    }

    [Theory]
    // skeleton alpha, slot alpha, attachment alpha, drawn alpha (0 is not drawn)
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 1f, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]
    [InlineData(0f, 1f, 1f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    public void Skeleton_slot_and_attachment_alpha_multiply(float skeletonAlpha, float slotAlpha, float attachmentAlpha, float drawn)
    {
        var sprite = TestPictures.Sprite(10, 10);
        // The slot's green of 0.5 must reach the tint unchanged while only alpha is multiplied, as
        // in 0.5 x 0.5 x 0.8 = 0.2.
        var data = new SkeletonBuilder("dot").Bone("root").Slot("dot", "root", "dot", new Color(1, 0.5f, 1, 1)).Region("dot", "dot", sprite).Build();
        data.DefaultSkin!.GetAttachment(0, "dot")!.Color = Color.white.WithAlpha(attachmentAlpha);
        var skeleton = new Skeleton(data) { A = skeletonAlpha };
        skeleton.Slots[0].A = slotAlpha;
        var quads = new List<SkeletonQuad>();

        skeleton.GetQuads(quads);

        // A product of zero yields no quad at all, not a transparent one.
        Assert.Equal(drawn > 0 ? 1 : 0, quads.Count);
        if (drawn > 0) Assert.Equal(new Color(1, 0.5f, 1, drawn), quads[0].Tint with { a = MathF.Round(quads[0].Tint.a, 4) });
    }

    [Fact]
    public void Hidden_slots_and_pictureless_attachments_are_not_drawn_and_an_alpha_timeline_fades_the_slot()
    {
        var sprite = TestPictures.Sprite(10, 10);
        var data = new SkeletonBuilder("face").Bone("root")
            .Slot("head", "root", "head").Region("head", "head", 1, 1) // no picture
            .Slot("eye", "root", "eye").Region("eye", "eye", sprite)
            .Animation("fade", a => a.Alpha("eye", 0, 1).Alpha("eye", 1, 0))
            .Build();
        var skeleton = new Skeleton(data);
        var quads = new List<SkeletonQuad>();

        // The fade runs from 1 to 0 over one second, so 0.75 s leaves an alpha of 0.25.
        data.FindAnimation("fade")!.Apply(skeleton, 0.75f);
        skeleton.GetQuads(quads);
        Assert.Equal(0.25f, Assert.Single(quads).Tint.a, 4);

        skeleton.SetAttachment("eye", null);
        // The list still holds the quad from the call before, so an empty result also shows that
        // GetQuads clears it first.
        skeleton.GetQuads(quads);
        Assert.Empty(quads);
    }
}
