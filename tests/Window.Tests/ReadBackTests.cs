/*
 * Checks both directions of pixel traffic between a render texture and the GPU: what was drawn can
 * be read by the CPU with the top row first, and what the CPU writes is there when the texture is
 * next drawn from. The 4 x 3 target is small enough to name the expected colour of each row.
 */
namespace Window.Tests;

[Collection(WindowCollection.Name)]
public class ReadBackTests(WindowFixture window)
{
    [SkippableFact]
    public void A_render_texture_reads_back_top_row_first_and_takes_CPU_changes_before_drawing()
    {
        var backend = window.Require().backend;
        var red = Solid(new Color32(255, 0, 0));
        var green = Solid(new Color32(0, 255, 0));
        var target = new RenderTexture(4, 3);
        var list = new DrawList();
        list.Add(new DrawCommand(red, new RectInt(0, 0, 1, 1), Matrix2D.Identity, new Vector2(4, 1), Color.white));
        // Moved down by 2, so green fills row 2 and red row 0, while row 1 keeps the blue it was
        // cleared to. A flipped read would swap red and green.
        list.Add(new DrawCommand(green, new RectInt(0, 0, 1, 1), new Matrix2D(1, 0, 0, 1, 0, 2), new Vector2(4, 1), Color.white));

        backend.Begin(target, Color.blue);
        backend.Submit(list);
        backend.End();

        Assert.Equal(new Color32(255, 0, 0), target.colorBuffer.GetPixel32(1, 0));
        Assert.Equal(new Color32(0, 0, 255), target.colorBuffer.GetPixel32(1, 1));
        Assert.Equal(new Color32(0, 255, 0), target.colorBuffer.GetPixel32(1, 2));
        var read = backend.ReadBack(target);
        Assert.Equal(target.colorBuffer.GetPixels32(), read.GetPixels32());

        // a CPU write reaches the GPU copy before the texture is next drawn from
        target.colorBuffer.SetPixel32(3, 1, new Color32(255, 255, 0));
        target.colorBuffer.Apply();
        var copy = new RenderTexture(4, 3);
        var blit = new DrawList();
        blit.Add(new DrawCommand(target, new RectInt(0, 0, 4, 3), Matrix2D.Identity, new Vector2(4, 3), Color.white));
        backend.Begin(copy, Color.clear);
        backend.Submit(blit);
        backend.End();
        Assert.Equal(new Color32(255, 255, 0), copy.colorBuffer.GetPixel32(3, 1));
        // The pixels drawn earlier must survive the CPU write of a single one.
        Assert.Equal(new Color32(255, 0, 0), copy.colorBuffer.GetPixel32(0, 0));
    }

    private static Texture2D Solid(Color32 colour)
    {
        var texture = new Texture2D(1, 1) { filterMode = FilterMode.Point };
        texture.SetPixel32(0, 0, colour);
        texture.Apply();
        return texture;
    }
}
