namespace Engine.Tests.Rendering;

public class FrameDamageTests
{
    private const int Width = 1080, Height = 1920;

    /// <summary>Two frames of three 100 x 100 quads, the first two showing the texture given to <paramref name="change"/>; the second frame is the first after the change.</summary>
    private static RectInt? SecondFrame(Action<DrawCommand[], Texture2D> change, Color? clear = null, int margin = 0)
    {
        var texture = new Texture2D(4, 4);
        var frame = new[] { At(texture, 0, 0), At(texture, 500, 500), At(new Texture2D(4, 4), 900, 1700) };
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add(frame);
        damage.Changed(Width, Height, margin);
        damage.EndFrame();

        var next = (DrawCommand[])frame.Clone();
        change(next, texture);
        damage.BeginFrame(clear ?? Color.white);
        damage.Add(next);
        return damage.Changed(Width, Height, margin);
    }

    private static DrawCommand At(Texture texture, float x, float y, Material? material = null) =>
        new(texture, new RectInt(0, 0, 4, 4), new Matrix2D(1, 0, 0, 1, x, y), new Vector2(100, 100), Color.white, material);

    public static TheoryData<string, Action<DrawCommand[], Texture2D>, RectInt?> Changes => new()
    {
        { "nothing", (_, _) => { }, new RectInt() },
        { "a quad moved: where it was and where it is", (f, _) => f[1] = f[1] with { localToTarget = new Matrix2D(1, 0, 0, 1, 520, 540) }, new RectInt(500, 500, 120, 140) },
        { "a quad's tint", (f, _) => f[2] = f[2] with { tint = Color.red }, new RectInt(900, 1700, 100, 100) },
        { "the pixels of a texture two quads show", (_, t) => { t.SetPixel(0, 0, Color.red); t.Apply(); }, new RectInt(0, 0, 600, 600) },
        { "its sampling", (_, t) => t.filterMode = FilterMode.Point, new RectInt(0, 0, 600, 600) },
        { "a quad grown", (f, _) => f[2] = f[2] with { quadSize = new Vector2(100, 101) }, new RectInt(900, 1700, 100, 101) },
        { "a plain material's colour", (f, _) => f[0] = f[0] with { material = new Material(ShaderKind.Default) { color = Color.red } }, new RectInt(0, 0, 100, 100) },
        { "a quad with a shader of its own", (f, t) => f[0] = At(t, 0, 0, new Material(ShaderKind.Pen)), null },
        { "a change over half the screen", (f, _) => f[0] = f[0] with { quadSize = new Vector2(1080, 1100) }, null },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_redraws_what_changed_since_the_last(string name, Action<DrawCommand[], Texture2D> change, RectInt? redrawn)
    {
        Assert.True(redrawn == SecondFrame(change), name);
    }

    [Fact]
    public void The_changed_area_grows_by_the_margin_and_stays_on_the_screen()
    {
        var redrawn = SecondFrame((f, _) => f[0] = f[0] with { tint = Color.red }, margin: 2);

        Assert.Equal(new RectInt(0, 0, 102, 102), redrawn);
    }

    [Fact]
    public void A_frame_is_drawn_whole_when_its_clear_or_its_quads_differ_or_there_is_nothing_to_build_on()
    {
        Assert.Null(SecondFrame((_, _) => { }, clear: Color.black));

        var texture = new Texture2D(4, 4);
        var damage = new FrameDamage();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0), At(texture, 300, 300)]);
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        // a frame that builds on the last picture cannot be kept: the one after it is drawn whole
        damage.BeginFrame(null);
        damage.Add([At(texture, 0, 0)]);
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.EndFrame();
        // a remade screen, or a frame that drew meshes, neither
        damage.Forget();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        Assert.Null(damage.Changed(Width, Height, 0));
        damage.Spoil();
        damage.EndFrame();
        damage.BeginFrame(Color.white);
        damage.Add([At(texture, 0, 0)]);
        Assert.Null(damage.Changed(Width, Height, 0));
    }
}
