using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Framebuffer copies (blits). The game's screen goes into the window's framebuffer so where the picture lands on
/// whole window pixels at its own size: that gives the same pixels as drawing it as a textured quad, and on a
/// software renderer costs a fraction of it (a copy of rows instead of a filtered quad).
/// </summary>
internal static partial class ScreenBlit
{
    private const int GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9, GlFramebuffer = 0x8D40, GlColorBufferBit = 0x4000;

    /// <summary>The picture of <paramref name="width"/> x <paramref name="height"/> goes to <paramref name="destination"/> pixel for pixel.</summary>
    public static bool Fits(Rect destination, int width, int height) =>
        destination.width == width && destination.height == height
        && destination.x == MathF.Floor(destination.x) && destination.y == MathF.Floor(destination.y)
        && Raylib_cs.Raylib.GetRenderWidth() == Raylib_cs.Raylib.GetScreenWidth() && Raylib_cs.Raylib.GetRenderHeight() == Raylib_cs.Raylib.GetScreenHeight();

    /// <summary>
    /// Copies the framebuffer <paramref name="source"/> (row 0 the picture's top) to the window with its top-left
    /// corner at (<paramref name="x"/>, <paramref name="y"/>) in window pixels (y down); the window's rows run up.
    /// </summary>
    public static void Copy(uint source, int width, int height, int x, int y)
    {
        int windowHeight = Raylib_cs.Raylib.GetScreenHeight();
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, x, windowHeight - y, x + width, windowHeight - y - height, GlColorBufferBit);
        Rlgl.BindFramebuffer(GlFramebuffer, 0);
    }

    /// <summary>Copies <paramref name="rect"/> of framebuffer <paramref name="source"/> to the same place in <paramref name="target"/>, which stays bound.</summary>
    public static void Within(uint source, uint target, RectInt rect)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        BlitFramebuffer(rect.x, rect.y, rect.xMax, rect.yMax, rect.x, rect.y, rect.xMax, rect.yMax, GlColorBufferBit);
        Rlgl.EnableFramebuffer(target);
    }

    /// <summary>Copies <paramref name="from"/> of framebuffer <paramref name="source"/> to the bottom-left corner of <paramref name="target"/>, which stays bound.</summary>
    public static void Shifted(uint source, RectInt from, uint target)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, source);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, target);
        BlitFramebuffer(from.x, from.y, from.xMax, from.yMax, 0, 0, from.width, from.height, GlColorBufferBit);
        Rlgl.EnableFramebuffer(target);
    }

    // Raylib-cs binds this function without its parameters
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);
}
