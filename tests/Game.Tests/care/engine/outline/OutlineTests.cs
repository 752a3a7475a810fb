/*
 * Checks the geometry and materials of the outline and warp effects on a headless host. The
 * rectangle tests call DotLine, which reuses one line for its targets, and compare the corner
 * points. The other two tests add a component to an object and read the renderer and material that
 * it sets up. Expected corners are worked out by hand from collider or sprite size, offset and
 * scale.
 */
using Game.Care.Engine.Outline;
using Logic.Global;

namespace Game.Tests.Care.Engine.Outline;

public sealed class OutlineTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own host,
    /// disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new(seed: 5);

    public OutlineTests()
    {
        // Log capture starts before any test body runs, because one test searches the captured
        // lines for a message.
        _host.CaptureLog();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The box is centred at (1 + 0.5, 1 + 0) = (1.5, 1) and measures 2 by 1, so it spans x from
    /// 0.5 to 2.5 and y from 0.5 to 1.5.
    /// </summary>
    private static Transform BoxTarget()
    {
        var target = new GameObject("Face");
        target.transform.position = new Vector3(1, 1, 0);
        var box = target.AddComponent<BoxCollider2D>();
        box.size = new Vector2(2, 1);
        box.offset = new Vector2(0.5f, 0);
        return target.transform;
    }

    private static Vector2[] Points(LineRenderer line) =>
        Enumerable.Range(0, line.positionCount).Select(i => new Vector2(line.GetPosition(i).x, line.GetPosition(i).y)).ToArray();

    /// <summary>
    /// Each array holds five x, y pairs, from the top left clockwise and back to the start. With
    /// scale 2 the box grows round its centre (1.5, 1) to 4 by 2, so x runs from -0.5 to 3.5 and y
    /// from 0 to 2. With isOffset the same corners lie 4 units higher.
    /// </summary>
    [Theory]
    [InlineData(false, 1, new[] { 0.5f, 1.5f, 2.5f, 1.5f, 2.5f, 0.5f, 0.5f, 0.5f, 0.5f, 1.5f })]
    [InlineData(true, 1, new[] { 0.5f, 5.5f, 2.5f, 5.5f, 2.5f, 4.5f, 0.5f, 4.5f, 0.5f, 5.5f })]
    [InlineData(false, 2, new[] { -0.5f, 2f, 3.5f, 2f, 3.5f, 0f, -0.5f, 0f, -0.5f, 2f })]
    public void The_outline_goes_round_the_box_collider_from_the_top_left(bool isOffset, float scale, float[] xy)
    {
        var camera = GameCamera.CreateObject();
        camera.ResizeCamera(6, 0);
        DotLine.CreateObject();
        var target = BoxTarget();
        // The expected corners ignore this transform scale: the rectangle comes from the
        // collider's own size times the scale argument.
        target.localScale = new Vector3(3, 3, 1);

        var line = DotLine.LoadDotLineRect(target, isOffset, scale)!;
        var expected = Enumerable.Range(0, 5).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
        Assert.Equal(expected, Points(line));
        Assert.True(line.gameObject.activeSelf);
        Assert.Equal(0.04f, line.startWidth, 5);
        Assert.Equal(0.04f, line.endWidth, 5);
        Assert.True(line.useWorldSpace);

        DotLine.Unload();
        Assert.False(line.gameObject.activeSelf);
    }

    [Fact]
    public void Without_a_collider_the_sprite_renderer_gives_the_rectangle_and_a_new_call_moves_it()
    {
        DotLine.CreateObject();
        var go = new GameObject("Lips");
        go.transform.position = new Vector3(-2, 3, 0);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.sprite = Sprite.Create(new Texture2D(100, 40));
        sprite.size = new Vector2(4, 2);

        var line = DotLine.LoadDotLineRect(go.transform, false, 0.5f)!;
        // The size 4 by 2 is halved to 2 by 1 round (-2, 3), which gives x from -3 to -1 and y
        // from 2.5 to 3.5.
        Assert.Equal([new(-3, 3.5f), new(-1, 3.5f), new(-1, 2.5f), new(-3, 2.5f), new(-3, 3.5f)], Points(line));
        var moved = DotLine.LoadDotLineRect(BoxTarget(), false, 1)!;
        // The same renderer comes back with new points, so a caller that keeps the earlier result
        // sees its outline move to the new target.
        Assert.Same(line, moved);
        Assert.Equal(new Vector2(0.5f, 1.5f), Points(moved)[0]);

        // With neither source of a rectangle the call returns null and logs the reason, so callers
        // have to handle null.
        Assert.Null(DotLine.LoadDotLineRect(new GameObject("Nothing").transform, false, 1));
        Assert.Contains(_host.LogLines, l => l.text.Contains("neither a box collider nor a sprite"));
    }

    [Fact]
    public void A_polygon_outline_draws_its_collider_as_a_looping_dotted_line()
    {
        var go = new GameObject("Nail");
        go.transform.position = new Vector3(5, 5, 0);
        var polygon = go.AddComponent<PolygonCollider2D>();
        polygon.points = [new(0, 0), new(1, 0), new(1, 2)];
        polygon.offset = new Vector2(0.5f, -1);
        var outline = go.AddComponent<PolygonOutline>();
        outline.lineWidth = 0.05f;
        outline.lineColor = new Color(1, 0.5f, 0.5f, 1);
        outline.speed = 12;
        outline.dotLineDensity = 30;
        // A host step lets the component set up its line from the fields assigned above.
        _host.Step();

        var line = go.GetComponent<LineRenderer>()!;
        Assert.False(polygon.enabled);
        Assert.True(line.loop);
        Assert.False(line.useWorldSpace);
        Assert.Equal("Other", line.sortingLayerName);
        Assert.Equal((0.05f, 0.05f), (line.startWidth, line.endWidth));
        // The points are local: the collider offset (0.5, -1) is added, as in (1, 2) to (1.5, 1),
        // but the object's position (5, 5) is not. Three points are enough because the line loops.
        Assert.Equal([new(0.5f, -1), new(1.5f, -1), new(1.5f, 1)], Points(line));
        var material = line.sharedMaterial;
        Assert.Equal(ShaderKind.DotLine, material.shaderKind);
        // The material must not be the shared built-in one, or setting speed and colour here would
        // change other dotted lines as well.
        Assert.NotSame(BuiltinMaterials.Find(BuiltinMaterials.DotLine), material);
        Assert.Equal((12f, 30f), (material.GetFloat(ShaderProperties.ScrollingSpeed), material.GetFloat(ShaderProperties.DotDensity)));
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), material.GetColor(ShaderProperties.Color));
    }

    [Fact]
    public void A_screen_warp_gives_its_sprite_its_own_warp_material_from_its_fields()
    {
        var go = new GameObject("Haze");
        // The object stays inactive until its fields are set, because a component added to an
        // active object would wake at once and build its material from the defaults.
        go.SetActive(false);
        var sprite = go.AddComponent<SpriteRenderer>();
        var warp = go.AddComponent<ScreenWarp>();
        var range = new Texture2D(8, 8);
        (warp.noiseScaleX, warp.noiseScaleY, warp.noiseSpeedX, warp.noiseSpeedY, warp.texRange) = (0.02f, 0.03f, 0.4f, 0.5f, range);
        go.SetActive(true);

        var material = sprite.sharedMaterial;
        Assert.Same(warp._mat, material);
        Assert.Equal(ShaderKind.ScreenWarp, material.shaderKind);
        Assert.Equal((0.02f, 0.03f, 0.4f, 0.5f),
            (material.GetFloat(ShaderProperties.NoiseScaleX), material.GetFloat(ShaderProperties.NoiseScaleY),
             material.GetFloat(ShaderProperties.NoiseSpeedX), material.GetFloat(ShaderProperties.NoiseSpeedY)));
        Assert.Same(range, material.GetTexture(ShaderProperties.RangeTex));
    }
}
