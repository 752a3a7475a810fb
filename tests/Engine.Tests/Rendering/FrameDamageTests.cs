/*
 * Checks FrameDamage, which compares a frame's draw commands with those of the frame before and
 * answers with the areas to redraw: an empty list for nothing, null for the whole screen. A frame
 * runs BeginFrame with its clear colour, Add, DropHidden where wanted, Changed, then EndFrame,
 * which makes it the one the next is compared with. Helpers such as SecondFrame, RepaintedFrame,
 * MarkedLayer and After run two frames in this order and return the second one's areas. Textures
 * also record their written area, which the helpers take off so that setup writes do not count as
 * changes.
 */
namespace Engine.Tests.Rendering;

public class FrameDamageTests
{
    private const int Width = 1080, Height = 1920;

    /// <summary>Two frames of three 100 x 100 quads, the first two showing the texture given to <paramref name="change"/>; the second frame is the first after the change.</summary>
    private static RectInt[]? SecondFrame(Action<DrawCommand[], Texture2D> change, Color? clear = null, int margin = 0)
    {
        // The first two quads share this texture and the third has its own, so a change to the
        // pixels or sampling must damage exactly two boxes.
        var texture = Opaque();
        var frame = new[] { At(texture, 0, 0), At(texture, 500, 500), At(Opaque(), 900, 1700) };
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add(frame);
        // There is nothing to compare the first frame with, so its answer is ignored.
        damage.Changed(Width, Height, margin);
        damage.EndFrame();

        // The change replaces elements of a copy, so the first frame's array keeps its own
        // commands.
        var next = (DrawCommand[])frame.Clone();
        change(next, texture);
        damage.BeginFrame(clear ?? Color.white);
        damage.Add(next);
        // The null has to survive the conversion, because it means a full redraw where an empty
        // array means none.
        return damage.Changed(Width, Height, margin)?.ToArray();
    }

    /// <summary>
    /// Full alpha in each texel matters to the tests of hidden quads, where a single see-through
    /// texel must stop a quad from hiding what is under it.
    /// </summary>
    private static Texture2D Opaque()
    {
        var texture = new Texture2D(4, 4);
        texture.SetPixels32(Enumerable.Repeat(new Color32(255, 255, 255, 255), 16).ToArray());
        texture.Apply();
        // Takes off the area just written, as happens when pixels go to the screen. Left in place,
        // it would count as content still on its way.
        texture.TakeDirtyRect();
        return texture;
    }

    /// <summary>
    /// Shows 4 texels over 100 pixels, 25 to a texel. A crop of one texel at the left therefore
    /// needs the quad moved 25 to the right to keep the other texels where they were.
    /// </summary>
    private static DrawCommand At(Texture texture, float x, float y, Material? material = null) =>
        new(texture, new RectInt(0, 0, 4, 4), new Matrix2D(1, 0, 0, 1, x, y), new Vector2(100, 100), Color.white, material);

    /// <summary>
    /// Null expects a full redraw. A moved quad gives the union of both boxes: from (500, 500) to
    /// (520, 540) that is 120 x 140. An alpha of 1 - 1/600 is 254.6 of 255 and rounds back to 255,
    /// so nothing is redrawn, while 254/255 is a real step. A change over 1100 of the 1920 rows is
    /// still given as an area; one over 1700 of them is not.
    /// </summary>
    public static TheoryData<string, Action<DrawCommand[], Texture2D>, RectInt[]?> Changes => new()
    {
        { "nothing", (_, _) => { }, [] },
        { "a quad moved: where it was and where it is", (f, _) => f[1] = f[1] with { localToTarget = new Matrix2D(1, 0, 0, 1, 520, 540) }, [new RectInt(500, 500, 120, 140)] },
        { "a quad's tint", (f, _) => f[2] = f[2] with { tint = Color.red }, [new RectInt(900, 1700, 100, 100)] },
        { "a quad faded by less than its colour's 8-bit step draws the same pixels", (f, _) => f[2] = f[2] with { tint = new Color(1, 1, 1, 1 - 1 / 600f) }, [] },
        { "a quad faded by one step", (f, _) => f[2] = f[2] with { tint = new Color(1, 1, 1, 254 / 255f) }, [new RectInt(900, 1700, 100, 100)] },
        { "the pixels of a texture two quads show, far apart: two areas", (_, t) => { t.SetPixels32(Enumerable.Repeat(new Color32(255, 0, 0, 255), 16).ToArray()); t.Apply(); }, [new RectInt(0, 0, 100, 100), new RectInt(500, 500, 100, 100)] },
        { "its sampling", (_, t) => t.filterMode = FilterMode.Point, [new RectInt(0, 0, 100, 100), new RectInt(500, 500, 100, 100)] },
        { "a picture cropped short at its right edge: the strip it left", (f, _) => f[1] = f[1] with { sourceRect = new RectInt(0, 0, 2, 4), quadSize = new Vector2(50, 100) }, [new RectInt(550, 500, 50, 100)] },
        { "cropped at its left edge, its texels kept in place: the strip", (f, _) => f[1] = f[1] with { sourceRect = new RectInt(1, 0, 3, 4), quadSize = new Vector2(75, 100), localToTarget = new Matrix2D(1, 0, 0, 1, 525, 500) }, [new RectInt(500, 500, 25, 100)] },
        { "cropped and moved off its texels: both boxes", (f, _) => f[1] = f[1] with { sourceRect = new RectInt(1, 0, 3, 4), quadSize = new Vector2(75, 100), localToTarget = new Matrix2D(1, 0, 0, 1, 530, 500) }, [new RectInt(500, 500, 105, 100)] },
        { "cropped and tinted: both boxes", (f, _) => f[1] = f[1] with { sourceRect = new RectInt(0, 0, 2, 4), quadSize = new Vector2(50, 100), tint = Color.red }, [new RectInt(500, 500, 100, 100)] },
        { "a quad grown", (f, _) => f[2] = f[2] with { quadSize = new Vector2(100, 101) }, [new RectInt(900, 1700, 100, 101)] },
        { "a plain material's colour", (f, _) => f[0] = f[0] with { material = new Material(ShaderKind.Default) { color = Color.red } }, [new RectInt(0, 0, 100, 100)] },
        { "a quad given a shader of its own: its box", (f, t) => f[0] = At(t, 0, 0, new Material(ShaderKind.Pen)), [new RectInt(0, 0, 100, 100)] },
        { "a change over half the screen", (f, _) => f[0] = f[0] with { quadSize = new Vector2(1080, 1100) }, [new RectInt(0, 0, 1080, 1100)] },
        { "a change over nearly all of it", (f, _) => f[0] = f[0] with { quadSize = new Vector2(1080, 1700) }, null },
    };

    /// <summary>
    /// Fills the setup or change of a row that needs none, so the test can call both without a null
    /// check.
    /// </summary>
    private static readonly Action<Material> Nothing = _ => { };

    /// <summary>A quad with a shader of its own, set up, drawn in both frames; between them <c>change</c> runs (and the clock moves, where it says).</summary>
    public static TheoryData<string, ShaderKind, Action<Material>, Action<Material>, bool, bool> ShaderChanges => new()
    {
        { "a still mask", ShaderKind.SpriteMask, WithMask, Nothing, true, false },
        { "a mask painted on", ShaderKind.SpriteMask, WithMask, m => { var mask = (Texture2D)m.GetTexture(ShaderProperties.MaskTex)!; mask.SetPixels32(new Color32[16]); mask.Apply(); }, false, true },
        { "a mask reversed", ShaderKind.SpriteMask, WithMask, m => m.SetInt(ShaderProperties.MaskReverse, 1), false, true },
        { "a pen's alpha", ShaderKind.Pen, Nothing, m => m.SetFloat(ShaderProperties.Alpha, 0.5f), false, true },
        { "a dotted outline while the clock stands", ShaderKind.DotLine, Nothing, Nothing, false, false },
        { "a dotted outline as the clock moves: its dots march", ShaderKind.DotLine, Nothing, Nothing, true, true },
        { "a dotted outline that does not scroll", ShaderKind.DotLine, m => m.SetFloat(ShaderProperties.ScrollingSpeed, 0), Nothing, true, false },
        { "a dotted outline marching in steps, within one of them", ShaderKind.DotLine, m => m.clockStep = 1 / 30f, Nothing, true, false },
        { "a dotted outline marching in steps, past one of them", ShaderKind.DotLine, m => m.clockStep = 1 / 120f, Nothing, true, true },
        { "a warp as the clock moves", ShaderKind.ScreenWarp, Nothing, Nothing, true, true },
    };

    /// <summary>
    /// Makes a new mask on each call, so a row that paints on its mask through the material cannot
    /// affect another row.
    /// </summary>
    private static void WithMask(Material material) => material.SetTexture(ShaderProperties.MaskTex, new Texture2D(4, 4));

    /// <summary>
    /// Both frames hold the same material object, so comparing references would find no change. The
    /// damage has to come from the values the shader draws with, and from the clock for shaders
    /// that move by it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShaderChanges))]
    public void A_shader_of_its_own_damages_its_box_only_when_what_it_draws_with_changes(string name, ShaderKind kind, Action<Material> setup,
        Action<Material> change, bool clockMoves, bool redrawn)
    {
        var material = new Material(kind);
        setup(material);
        var texture = new Texture2D(4, 4);
        // The second quad has no material and stays the same, so its box must not turn up in any
        // row.
        var frame = new[] { At(texture, 200, 300, material), At(texture, 900, 1700) };
        var damage = new FrameDamage();
        // Starts the clock at a known point, which the stepped rows depend on: 1/60 s later it is
        // still within the first step of 1/30 s, but past two steps of 1/120 s.
        Time.Reset();
        damage.BeginFrame(Color.white);
        damage.Add(frame);
        damage.EndFrame();

        // Runs after EndFrame, so the values of the first frame have already been recorded.
        change(material);
        if (clockMoves) Time.Advance(1 / 60f);
        damage.BeginFrame(Color.white);
        damage.Add(frame);
        var areas = damage.Changed(Width, Height, 0);

        // A null here would mean a full redraw, which is wrong for each of these rows, so it is
        // ruled out before the areas are compared.
        Assert.True(areas is not null, name);
        Assert.Equal(redrawn ? [new RectInt(200, 300, 100, 100)] : Array.Empty<RectInt>(), areas!.ToArray());
        // Time is static and shared, so the clock is put back for whichever test runs next.
        Time.Reset();
    }

    /// <summary>A 100 x 100 picture drawn at twice its size from (200, 300), its (50, 50) then written (or the mask's, for a masked one); the second frame's areas.</summary>
    private static RectInt[]? RepaintedFrame(Action<Texture2D, AlphaMask> write, Material? material = null, TextureWrapMode wrap = TextureWrapMode.Clamp)
    {
        var texture = new Texture2D(100, 100) { wrapMode = wrap };
        var mask = new AlphaMask(50, 50);
        // Both the mask and the picture are made here, and the mask reaches the quad only through
        // a material; without one, writing to it would show nowhere.
        material?.SetTexture(ShaderProperties.MaskTex, mask);
        // Draws 100 texels over 200 pixels, so picture texel t starts at 200 + 2t across and 300 +
        // 2t down.
        var quad = new DrawCommand(texture, new RectInt(0, 0, 100, 100), new Matrix2D(1, 0, 0, 1, 200, 300), new Vector2(200, 200), Color.white, material);
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add([quad]);
        damage.EndFrame();
        // Clears what was written so far, so the only pending area in the second frame is the one
        // write leaves.
        texture.TakeDirtyRect();
        mask.TakeDirtyRect();

        write(texture, mask);
        damage.BeginFrame(Color.white);
        damage.Add([quad]);
        return damage.Changed(Width, Height, 0)?.ToArray();
    }

    [Fact]
    public void Pixels_written_into_a_picture_damage_only_the_part_of_its_quad_they_cover()
    {
        // Texel 50 with a neighbour on each side spans 49 to 52. At twice the size that is 98 to
        // 104, so the area starts at (298, 398) and is 6 wide and high.
        Action<Texture2D, AlphaMask> onePixel = (t, _) => { t.SetPixel(50, 50, Color.red); t.Apply(); };
        // the texel and the one round it that a filtered read reaches, at twice the size
        Assert.Equal([new RectInt(298, 398, 6, 6)], RepaintedFrame(onePixel)!);
        // a repeating picture's texels show in more places: the whole quad
        Assert.Equal([new RectInt(200, 300, 200, 200)], RepaintedFrame(onePixel, wrap: TextureWrapMode.Repeat)!);

        // a mask's texel (10, 20) of 50 x 50 covers the picture's (20, 40) and (21, 41); mirrored, its (78, 40) and (79, 41)
        Action<Texture2D, AlphaMask> maskPixel = (_, m) => { m.SetValue(10, 20, 255); m.Apply(); };
        // Mask texel 10 with its neighbours spans 9 to 12, which is 18 to 24 in the picture and
        // 236 to 248 on the screen. Downwards, 19 to 22 becomes 38 to 44 and then 376 to 388.
        Assert.Equal([new RectInt(236, 376, 12, 12)], RepaintedFrame(maskPixel, new Material(ShaderKind.SpriteMask))!);
        var mirrored = new Material(ShaderKind.SpriteMask);
        // Mirrored across, picture texels 18 to 24 become 76 to 82, which is 352 to 364 on the
        // screen; the rows stay as they were.
        mirrored.SetInt(ShaderProperties.XFlip, 1);
        Assert.Equal([new RectInt(352, 376, 12, 12)], RepaintedFrame(maskPixel, mirrored)!);
    }

    [Fact]
    public void Many_changes_are_kept_in_a_few_areas_that_cover_them_all()
    {
        var texture = new Texture2D(4, 4);
        // Five columns and eight rows with 110 pixels between neighbours across and 130 down, all
        // within the screen. The integer division i / 5 gives the row.
        var frame = Enumerable.Range(0, 40).Select(i => At(texture, i % 5 * 210, i / 5 * 230)).ToArray();
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add(frame);
        damage.EndFrame();

        // Tinting each quad changes all 40 boxes at once, far more than the number of areas
        // allowed below.
        var next = frame.Select(c => c with { tint = Color.red }).ToArray();
        damage.BeginFrame(Color.white);
        damage.Add(next);
        var areas = damage.Changed(Width, Height, 0)!;

        // Boxes have to be merged to stay within 8 areas, so an area may also cover unchanged
        // pixels between them.
        Assert.InRange(areas.Count, 1, 8);
        foreach (var command in next)
        {
            var box = command.TargetBox;
            // A box must lie within one single area; being covered by several together does not
            // pass.
            Assert.Contains(areas, a => a.x <= box.xMin && a.y <= box.yMin && a.xMax >= box.xMax && a.yMax >= box.yMax);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_redraws_what_changed_since_the_last(string name, Action<DrawCommand[], Texture2D> change, RectInt[]? redrawn)
    {
        // The sequence comparison below also fixes the order of the areas, so a change to how they
        // are gathered can fail here with the same areas found.
        var areas = SecondFrame(change);
        Assert.True(redrawn is null ? areas is null : areas is not null && redrawn.SequenceEqual(areas), name);
    }

    [Fact]
    public void The_changed_area_grows_by_the_margin_and_stays_on_the_screen()
    {
        // The box 0 to 100 grown by 2 would run from -2 to 102. Cut at the screen's edge it is 0
        // to 102, hence 102 and not 104.
        var redrawn = SecondFrame((f, _) => f[0] = f[0] with { tint = Color.red }, margin: 2);

        Assert.Equal([new RectInt(0, 0, 102, 102)], redrawn!);
    }

    [Fact]
    public void A_frame_is_drawn_whole_when_its_clear_or_its_quads_differ_or_there_is_nothing_to_build_on()
    {
        // The quads are the same here; the clear colour alone forces the full redraw, as it shows
        // wherever no quad covers it.
        Assert.Null(SecondFrame((_, _) => { }, clear: Color.black));

        var texture = new Texture2D(4, 4);
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        // The first frame of a new FrameDamage has nothing before it. EndFrame still has to be
        // called for it to become the base.
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        // a frame that builds on the last picture cannot be kept: the one after it is drawn whole
        damage.BeginFrame(null);
        damage.Add([At(texture, 0, 0)]);
        // The quad matches the frame before, so the null clear alone makes this frame a full
        // redraw.
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        // The same clear and quad as the first frame, yet whole, because the frame just before it
        // could not serve as a base. This one can, which gives Forget something to drop.
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        // a remade screen, or a frame that drew meshes, neither
        damage.Forget();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        // Without Forget this frame would match the last and give an empty list.
        Assert.Null(damage.Changed(Width, Height, 0));
        // Has to come before EndFrame: it marks the open frame so that ending it leaves no base
        // for the next.
        damage.Spoil();
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        Assert.Null(damage.Changed(Width, Height, 0));
    }

    /// <summary>
    /// A 512 x 512 picture, transparent but for a 20 x 20 mark at (100, 100), drawn 1:1 from (0, 0) and taken to the
    /// screen; the second frame's areas after <paramref name="change"/> (a damage that has seen both frames).
    /// </summary>
    private static (FrameDamage damage, RectInt[]? areas) MarkedLayer(Func<DrawCommand, DrawCommand> change, Action<Texture2D>? write = null, Material? material = null)
    {
        var picture = new Texture2D(512, 512);
        // The 400 colours fill the 20 x 20 mark, and the other texels keep the transparency of a
        // new texture, which the tests using this layer rely on.
        picture.SetPixels32(new RectInt(100, 100, 20, 20), Enumerable.Repeat(new Color32(90, 60, 30, 128), 400).ToArray());
        picture.Apply();
        // Without this the mark would still be pending, and a layer with pending content is
        // damaged as a whole box.
        picture.TakeDirtyRect();
        var layer = new DrawCommand(picture, new RectInt(0, 0, 512, 512), Matrix2D.Identity, new Vector2(512, 512), Color.white, material);
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add([layer]);
        damage.EndFrame();
        // Runs between the frames and takes nothing off the picture, so its writes are still
        // pending when the second frame is compared.
        write?.Invoke(picture);
        damage.BeginFrame(Color.white);
        damage.Add([change(layer)]);
        // The second frame is left open, so the caller can still ask the returned damage about its
        // quads.
        return (damage, damage.Changed(Width, Height, 0)?.ToArray());
    }

    /// <summary>
    /// One area alone must hold the whole box, which is stricter than the areas covering it between
    /// them.
    /// </summary>
    private static bool Covers(RectInt[] areas, RectInt box) =>
        areas.Any(a => a.x <= box.x && a.y <= box.y && a.xMax >= box.xMax && a.yMax >= box.yMax);

    [Fact]
    public void A_big_layer_that_moves_or_fades_damages_where_its_content_is_not_its_whole_box()
    {
        // the mark and the texel round it that a filtered read reaches
        var mark = new RectInt(99, 99, 22, 22);
        // Each change comes with the distance it moves the mark. The fade leaves it at x 99, and
        // the move takes it to 399, where both the old and the new place must be redrawn.
        foreach (var (change, moved) in new (Func<DrawCommand, DrawCommand>, int)[] { (c => c with { tint = new Color(1, 1, 1, 0.5f) }, 0), (c => c with { localToTarget = new Matrix2D(1, 0, 0, 1, 300, 0) }, 300) })
        {
            var (_, areas) = MarkedLayer(change);
            Assert.True(Covers(areas!, mark) && Covers(areas!, mark with { x = mark.x + moved }), $"{string.Join(", ", areas!)}");
            // An eighth of the layer is 32768 pixels. Two marks of 22 x 22 come to 968, so this
            // leaves room for coarser areas but not for the whole box.
            Assert.True(areas!.Sum(a => a.width * a.height) < 512 * 512 / 8, $"{string.Join(", ", areas!)}");
        }

        // content not yet taken to the screen, or a warp that reads beside its texel: the whole box
        Assert.Equal([new RectInt(0, 0, 512, 512)], MarkedLayer(c => c with { tint = Color.red }, p => p.SetPixel(400, 400, Color.red)).areas!);
        // The warp draws a texel away from its own place, so the bounds of the content do not tell
        // where it shows.
        Assert.Equal([new RectInt(0, 0, 512, 512)], MarkedLayer(c => c with { tint = Color.red }, material: new Material(ShaderKind.ScreenWarp)).areas!);
    }

    [Fact]
    public void A_redrawn_area_away_from_a_layers_content_leaves_the_layer_out()
    {
        // The unchanged layer is enough here, because Reaches is asked about the frame's quad at
        // index 0 and not about damage.
        var (damage, _) = MarkedLayer(c => c);

        Assert.True(damage.Reaches(0, new RectInt(110, 110, 5, 5)));
        // The mark covers 100 to 120 and this area starts at x 120 and ends at y 100, so they meet
        // only at a corner. With one texel more on each side, they overlap in a single pixel.
        Assert.True(damage.Reaches(0, new RectInt(120, 60, 40, 40)), "the texel a filtered read reaches beside the mark");
        Assert.False(damage.Reaches(0, new RectInt(300, 300, 100, 100)));
    }

    /// <summary>The areas of a frame after one of <paramref name="before"/>.</summary>
    private static RectInt[]? After(DrawCommand[] before, DrawCommand[] now)
    {
        // Takes the two frames as they are given, so their counts may differ; SecondFrame always
        // compares two frames of three quads.
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add(before);
        damage.Changed(Width, Height, 0);
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add(now);
        return damage.Changed(Width, Height, 0)?.ToArray();
    }

    [Fact]
    public void Quads_that_come_or_go_damage_their_own_boxes_and_the_rest_are_compared_as_before()
    {
        // Each quad has a texture of its own, so the picture tells which quad of one frame belongs
        // to which of the next even when their indices shift.
        Texture2D room = Opaque(), badge = Opaque(), spark = Opaque(), hand = Opaque();
        DrawCommand[] before = [At(room, 0, 0), At(badge, 300, 300), At(hand, 800, 1500)];
        // a spark comes between the badge and the hand, and the hand moves on
        DrawCommand[] now = [At(room, 0, 0), At(badge, 300, 300), At(spark, 500, 900), At(hand, 810, 1500)];

        // The hand moves from x 800 to 810, giving one box 110 wide. Matching by index would
        // compare the spark with the hand and damage the wrong boxes. Sorting by y makes the order
        // in which areas are found irrelevant.
        Assert.Equal([new RectInt(500, 900, 100, 100), new RectInt(800, 1500, 110, 100)], After(before, now)!.OrderBy(a => a.y).ToArray());
        Assert.Equal([new RectInt(500, 900, 100, 100), new RectInt(800, 1500, 110, 100)], After(now, before)!.OrderBy(a => a.y).ToArray());
        // the badge cropped anew as the spark comes: still the same quad, its box redrawn
        DrawCommand[] cropped = [At(room, 0, 0), At(badge, 300, 300) with { sourceRect = new RectInt(0, 0, 2, 4) }, At(spark, 500, 900), At(hand, 800, 1500)];
        // The crop keeps the quad's size, so the remaining texels are stretched and the whole box
        // changes, not just a strip.
        Assert.Equal([new RectInt(300, 300, 100, 100), new RectInt(500, 900, 100, 100)], After(before, cropped)!.OrderBy(a => a.y).ToArray());
        // quads that come at two places at once (a star popping in, a ring's pieces growing), and one that goes: only theirs
        Texture2D star = Opaque(), ring = Opaque(), shade = Opaque();
        // The shade spans rows 600 to 1300 behind the rings and is in both frames. Its large box
        // must stay out of the result though quads come and go around it.
        DrawCommand[] popup = [At(room, 0, 0), At(badge, 300, 300), At(shade, 0, 600) with { quadSize = new Vector2(Width, 700) }, At(ring, 500, 1000), At(hand, 800, 1500)];
        DrawCommand[] popped = [At(room, 0, 0), At(star, 700, 100), At(badge, 300, 300), At(shade, 0, 600) with { quadSize = new Vector2(Width, 700) },
            At(ring, 500, 1000), At(ring, 600, 1000), At(ring, 700, 1000)];
        // The two new ring pieces at x 600 and 700 share an edge and come out as one area 200
        // wide. The piece at 500 was there before and adds nothing, and the hand that went leaves
        // its box.
        Assert.Equal([new RectInt(700, 100, 100, 100), new RectInt(600, 1000, 200, 100), new RectInt(800, 1500, 100, 100)], After(popup, popped)!.OrderBy(a => a.y).ToArray());
        // and an advert's badge shown from its next animation frame meanwhile: its box too, not all between
        DrawCommand[] nextFrame = [.. popped[..2], At(spark, 300, 300), .. popped[3..]];
        // The badge at index 2 is replaced by the spark at the same place, so there is no common
        // picture to match there. The quads after it must still be paired with their old ones.
        Assert.Equal([new RectInt(700, 100, 100, 100), new RectInt(300, 300, 100, 100), new RectInt(600, 1000, 200, 100), new RectInt(800, 1500, 100, 100)],
            After(popup, nextFrame)!.OrderBy(a => a.y).ToArray());
        // quads drawn from other pictures at both ends: nothing matches, and all of both frames' quads count
        Assert.Equal([new RectInt(0, 0, 100, 100), new RectInt(300, 300, 100, 100), new RectInt(800, 1500, 100, 100)],
            After([At(spark, 0, 0)], before)!.OrderBy(a => a.y).ToArray());
    }

    /// <summary>A 4 x 4 picture opaque but for its texel (3, 3) when <paramref name="hole"/>.</summary>
    private static Texture2D Backdrop(bool hole = false)
    {
        var texture = Opaque();
        if (!hole) return texture;
        // One clear texel out of 16 is enough to stop the picture from counting as opaque. It is
        // taken off as written below, so the row checks transparency and not pending pixels.
        texture.SetPixel(3, 3, Color.clear);
        texture.Apply();
        texture.TakeDirtyRect();
        return texture;
    }

    /// <summary>A quad over the whole screen drawn from <paramref name="picture"/>.</summary>
    private static DrawCommand OverAll(Texture picture, Material? material = null) =>
        new(picture, new RectInt(0, 0, 4, 4), new Matrix2D(1, 0, 0, 1, -10, -10), new Vector2(Width + 20, Height + 20), Color.white, material);

    /// <summary>
    /// The flag says whether the quad hides what lies under it. The two rows that do are opaque,
    /// upright, without a shader of their own and reach the screen's edges. Each other row breaks
    /// one condition, down to a tint of 0.99 alpha, a turn of 5 degrees or a written texel that is
    /// still pending, even a white one.
    /// </summary>
    public static TheoryData<string, DrawCommand, bool> Backdrops => new()
    {
        { "opaque", OverAll(Backdrop()), true },
        // its edges on the screen's have no partly covered pixels (an advert's backdrop)
        { "opaque, exactly the screen", OverAll(Backdrop()) with { localToTarget = Matrix2D.Identity, quadSize = new Vector2(Width, Height) }, true },
        { "a see-through texel", OverAll(Backdrop(hole: true)), false },
        { "a see-through tint", OverAll(Backdrop()) with { tint = new Color(1, 1, 1, 0.99f) }, false },
        { "a see-through material", OverAll(Backdrop(), new Material(ShaderKind.Default) { color = new Color(1, 1, 1, 0.5f) }), false },
        { "a shader of its own", OverAll(Backdrop(), new Material(ShaderKind.Pen)), false },
        { "turned", OverAll(Backdrop()) with { localToTarget = Matrix2D.TRS(new Vector2(-600, -600), 5, new Vector2(1, 1)) }, false },
        { "a picture drawn on the GPU", OverAll(new RenderTexture(4, 4)), false },
        { "pixels written but not yet on the screen", OverAll(((Func<Texture2D>)(() => { var t = Backdrop(); t.SetPixel(0, 0, Color.white); return t; }))()), false },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void Changes_under_an_opaque_quad_over_them_damage_nothing_and_a_redraw_starts_at_it(string name, DrawCommand backdrop, bool hides)
    {
        var texture = Opaque();
        // The changed quad is under the backdrop and an unchanged one is above it, so the backdrop
        // has index 1.
        DrawCommand[] before = [At(texture, 100, 100), backdrop, At(texture, 700, 1500)];
        DrawCommand[] now = [At(texture, 120, 100), backdrop, At(texture, 700, 1500)];
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add(before);
        damage.Changed(Width, Height, 2);
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add(now);
        var areas = damage.Changed(Width, Height, 2);

        // Where it is not hidden, the move from x 100 to 120 gives a box of 120 x 100, and the
        // margin of 2 on each side makes it 124 x 104 from (98, 98). The patterns also fail on
        // null, so a full redraw passes in neither case.
        Assert.True(hides ? areas is [] : areas is [var area] && area == new RectInt(98, 98, 124, 104), $"{name}: {string.Join(", ", areas ?? [])}");
        // The answer is the index of the covering quad, from which a redraw can start, or -1 for
        // none. With below at 3 all three quads are looked at; with 1 only the one under the
        // backdrop is.
        Assert.Equal(hides ? 1 : -1, damage.CoverOf(new RectInt(0, 0, Width, Height), below: 3));
        // nothing under the quad itself covers it
        Assert.Equal(-1, damage.CoverOf(new RectInt(0, 0, Width, Height), below: 1));
    }

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void What_lies_under_an_opaque_quad_over_the_whole_screen_is_left_out_of_the_frame(string name, DrawCommand backdrop, bool hides)
    {
        var texture = Opaque();
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 100, 100), At(texture, 300, 300), backdrop, At(texture, 700, 1500)]);

        // The return value is the number of quads dropped: the two added before the backdrop. The
        // one above it stays.
        Assert.True(damage.DropHidden(Width, Height, 2) == (hides ? 2 : 0), name);
        Assert.Equal(hides ? 2 : 4, damage.Count);
        // The indices close up after the drop, so the backdrop becomes quad 0.
        Assert.Equal(hides ? backdrop : At(texture, 100, 100), damage[0]);
    }

    [Fact]
    public void An_opaque_quad_short_of_the_whole_screen_leaves_out_nothing_and_the_frame_after_one_compares_from_it()
    {
        var texture = Opaque();
        var backdrop = OverAll(Backdrop());
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        // Starting at y -10 and 1820 high, the quad ends at 1810, so the lowest 110 rows stay
        // uncovered and the quad under it must be kept.
        damage.Add([At(texture, 100, 100), backdrop with { quadSize = new Vector2(Width, Height - 100) }]);
        Assert.Equal(0, damage.DropHidden(Width, Height, 2));

        // the client breathing under the backdrop changes nothing the next frame compares
        damage.BeginFrame(Color.white);
        // Begun without ending the frame above, which therefore never becomes a base. DropHidden
        // runs before Changed and EndFrame, so the frame kept for comparison holds just the
        // backdrop and the quad above it.
        damage.Add([At(texture, 100, 100), backdrop, At(texture, 700, 1500)]);
        damage.DropHidden(Width, Height, 2);
        damage.Changed(Width, Height, 2);
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        // One hidden quad has moved and another has come, but both are dropped before the
        // comparison, so two quads again face the same two.
        damage.Add([At(texture, 130, 100), At(texture, 300, 300), backdrop, At(texture, 700, 1500)]);
        damage.DropHidden(Width, Height, 2);
        Assert.Empty(damage.Changed(Width, Height, 2)!);
        // Shows that the empty answer comes from two quads compared and found the same, not from a
        // frame with nothing in it.
        Assert.Equal(2, damage.Unchanged);
    }

    /// <summary>A 64 x 64 picture holding a disc of radius <paramref name="radius"/> about its middle.</summary>
    private static Texture2D Disc(float radius)
    {
        var texture = new Texture2D(64, 64);
        var pixels = new Color32[64 * 64];
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                if (MathF.Pow(x + 0.5f - 32, 2) + MathF.Pow(y + 0.5f - 32, 2) <= radius * radius) pixels[y * 64 + x] = new Color32(255, 240, 200, 200);
        texture.SetPixels32(pixels);
        texture.Apply();
        texture.TakeDirtyRect();
        return texture;
    }

    [Fact]
    public void A_turning_round_picture_damages_the_box_of_its_disc_not_of_its_turned_square()
    {
        // a 600 x 600 quad about (500, 800), turned from 30 to 31 degrees
        DrawCommand Turned(Texture picture, float degrees) =>
            new(picture, new RectInt(0, 0, 64, 64), Matrix2D.TRS(new Vector2(500, 800), degrees, Vector2.one) * Matrix2D.TRS(new Vector2(-300, -300), 0, Vector2.one), new Vector2(600, 600), Color.white);
        // Single also checks that the old and the new position come out as one area, since they
        // overlap almost entirely.
        RectInt Damage(Texture picture) => After([Turned(picture, 30)], [Turned(picture, 31)])!.Single();

        // The box reaches 300 from the centre (500, 800) on each side, the size of the quad before
        // turning. The turned square would need 600 x (cos 31 + sin 31), about 823, which is the
        // width the full picture gives below.
        Assert.Equal(new RectInt(200, 500, 600, 600), Damage(Disc(30)));
        // content out to the corners: the turned square's box, 1.37 times as wide
        Assert.InRange(Damage(Disc(45)).width, 815, 830);
    }
}
