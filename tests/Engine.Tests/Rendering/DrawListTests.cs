/*
 * Checks that DrawList.CullOutside drops the commands whose quads cannot touch the target or their
 * own clip, and keeps the rest in their order. Each case adds commands, culls once against a 1080
 * x 1920 target and looks at what is left.
 */
namespace Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly Texture2D Pixel = new(1, 1) { name = "pixel" };

    /// <summary>Quads of 100 x 50 pixels placed on a 1080 x 1920 target, and whether culling keeps them.</summary>
    public static TheoryData<string, Matrix2D, RectInt?, bool> Quads => new()
    {
        { "inside", Translate(400, 900), null, true },
        { "straddling the left edge", Translate(-60, 900), null, true },
        { "left of the target", Translate(-100, 900), null, false },
        { "below the target", Translate(400, 1920), null, false },
        { "mirrored back into the target", new Matrix2D(-1, 0, 0, 1, 50, 900), null, true },
        { "mirrored out of the target", new Matrix2D(-1, 0, 0, 1, -1, 900), null, false },
        { "turned a quarter, its corner still inside", new Matrix2D(0, 1, -1, 0, 20, 900), null, true },
        { "turned a quarter off the left edge", new Matrix2D(0, 1, -1, 0, 0, 900), null, false },
        { "inside the target, outside its clip", Translate(400, 900), new RectInt(0, 0, 300, 1920), false },
        { "across its clip's edge", Translate(250, 900), new RectInt(0, 0, 300, 1920), true },
    };

    /// <summary>
    /// Boxes that merely share an edge with the target do not touch it: at x -100 a quad ends at 0
    /// and goes. Mirrored about x 50 it covers -50 to 50 and stays. Turned a quarter, its height of
    /// 50 runs to the left, so from x 20 it covers -30 to 20 and stays, and from 0 it covers -50 to
    /// 0 and goes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Quads))]
    public void Culling_keeps_exactly_the_quads_that_can_touch_the_target(string name, Matrix2D place, RectInt? clip, bool kept)
    {
        var list = new DrawList();
        list.Add(new DrawCommand(Pixel, new RectInt(0, 0, 1, 1), place, new Vector2(100, 50), Color.white, clip: clip));

        list.CullOutside(1080, 1920);

        Assert.True(kept == (list.Count == 1), name);
    }

    [Fact]
    public void Culling_keeps_the_drawing_order_of_what_remains()
    {
        var list = new DrawList();
        var tints = new[] { Color.red, Color.green, Color.blue, Color.white, Color.black };
        // Odd entries lie at x -500 to -480 and go, so the gaps fall between kept ones. The tints
        // tell the otherwise equal quads apart.
        for (int i = 0; i < tints.Length; i++)
            list.Add(new DrawCommand(Pixel, new RectInt(0, 0, 1, 1), Translate(i % 2 == 0 ? 10 : -500, 10), new Vector2(20, 20), tints[i]));

        list.CullOutside(1080, 1920);

        Assert.Equal(new[] { Color.red, Color.blue, Color.black }, list.Commands.ToArray().Select(c => c.tint));
    }

    private static Matrix2D Translate(float x, float y) => new(1, 0, 0, 1, x, y);
}
