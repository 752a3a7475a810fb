using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine;

/// <summary>
/// Draws textured quads, filled rectangles and clears into textures on the CPU: the headless renderer, captures
/// and the painting masks. Targets are <see cref="Texture2D"/>, <see cref="RenderTexture"/> (its colour buffer)
/// or <see cref="AlphaMask"/>; each draw returns the pixels it touched and marks them dirty.
/// <para>The GPU shaders follow the same rules, with all values in 0..1:</para>
/// <list type="number">
/// <item>Coverage: a target pixel is drawn when its centre (x + 0.5, y + 0.5) maps inside the source rectangle.
/// Quad edges are not antialiased beyond what the texture filter gives.</item>
/// <item>Sampling: at the centre's texel coordinate (u, v) over the whole source texture (texel i spans [i, i + 1)).
/// Point reads texel (floor u, floor v); Bilinear blends the 2x2 texels around (u - 0.5, v - 0.5) with 8-bit
/// weights; outside the texture its wrap mode applies. Filter and wrap are the sampled texture's own.</item>
/// <item>Source colour: s = texel * tint * "_Color", per channel. An <see cref="AlphaMask"/> reads as (1, 1, 1, value).
/// <br/>Pen: s.a *= "_Alpha".
/// <br/>SpriteMask: m = alpha of "_MaskTex" at the same UV (u / sourceWidth * maskWidth, likewise v), sampled with the
/// mask's own filter; s.a *= m when "_MaskReverse" is 0, s.a *= 1 - m otherwise. No mask bound reads as m = 1. With
/// "_XFlip" 1 the mask is read mirrored left to right, at (sourceWidth - u) instead of u.
/// <br/>DotLine: s.a *= the dash at u (see DotLineSource); ScreenWarp: the texel is read at noise-shifted coordinates
/// (see WarpSource). Both follow the GPU's shaders, with "_Time" = the material's <see cref="Material.clock"/>.</item>
/// <item>Blend into an RGBA target d, "source over" as the sprite default:
/// <br/>out.rgb = s.rgb * s.a + d.rgb * (1 - s.a)
/// <br/>out.a = s.a + d.a * (1 - s.a)
/// <br/>In GL: glBlendFuncSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA), or a shader
/// that outputs (s.rgb * s.a, s.a) with glBlendFunc(GL_ONE, GL_ONE_MINUS_SRC_ALPHA). The colour is premultiplied in
/// the blend: read as premultiplied colour, a target cleared to transparent black (or opaque) holds exactly the
/// Porter-Duff "over" of everything drawn, and on an opaque target it is the ordinary straight-alpha result.</item>
/// <item>Blend into an <see cref="AlphaMask"/> d: out = s.a + d * (1 - s.a). The pen builds mask alpha up stamp by stamp.</item>
/// <item><see cref="Clear"/> stores the colour as it is; <see cref="FillRect"/> blends it as a source.</item>
/// </list>
/// <para>
/// The CPU computes in bytes, rounding each product to nearest; it matches a float evaluation of these equations
/// within 1/255 per channel with point sampling and 2/255 with bilinear. Nothing is allocated per pixel.
/// </para>
/// </summary>
public static class SoftwareRasterizer
{
    /// <summary>
    /// Draws <paramref name="sourceRect"/> (texels, y down) of <paramref name="source"/> over a quad of
    /// <paramref name="quadSize"/>. The quad's local space has x to the right and y down, with the origin at the
    /// source rectangle's top-left; <paramref name="localToTargetPixels"/> maps it onto the target (any rotation,
    /// scale or mirror). Only pixels inside <paramref name="clip"/> (default: the whole target) change.
    /// </summary>
    public static RectInt DrawQuad(Texture target, Texture source, RectInt sourceRect, Matrix2D localToTargetPixels,
                                   Vector2 quadSize, Color tint, Material? material = null, RectInt? clip = null)
    {
        var kind = material?.shaderKind ?? ShaderKind.Default;
        var color = tint * (material?.color ?? Color.white);
        if (kind == ShaderKind.Pen) color = color.WithAlpha(color.a * material!.GetFloat(ShaderProperties.Alpha));
        var mask = kind == ShaderKind.SpriteMask ? material!.GetTexture(ShaderProperties.MaskTex) : null;
        bool reverse = kind == ShaderKind.SpriteMask && material!.GetInt(ShaderProperties.MaskReverse) != 0;
        if (kind == ShaderKind.SpriteMask && mask is null && reverse) return default;

        var area = clip is { } c ? c.Intersect(target.Bounds) : target.Bounds;
        var maskScale = mask is null ? Vector2.zero : new Vector2(mask.width / (float)source.width, mask.height / (float)source.height);
        bool mirrorMask = mask is not null && material!.GetInt(ShaderProperties.XFlip) != 0;
        var scan = QuadScan.Create(sourceRect.Intersect(source.Bounds),
            localToTargetPixels, quadSize, area, mirrorMask ? maskScale with { x = -maskScale.x } : maskScale, mirrorMask ? mask!.width : 0);
        if (scan.IsEmpty) return default;

        // the effects read texels at places of their own, so one-to-one runs must not be copied past them
        bool effect = kind is ShaderKind.DotLine or ShaderKind.ScreenWarp;
        var shading = new Shading(color, reverse, effect ? null : source as Texture2D ?? (source as RenderTexture)?.colorBuffer);
        return source switch
        {
            AlphaMask alpha when alpha.filterMode == FilterMode.Point =>
                WithEffect(target, scan, new PointAlphaSource(alpha.ValueArray, alpha.width, alpha.height, IsRepeat(alpha)), source, material, mask, shading),
            AlphaMask alpha =>
                WithEffect(target, scan, new BilinearAlphaSource(alpha.ValueArray, alpha.width, alpha.height, IsRepeat(alpha)), source, material, mask, shading),
            _ when source.filterMode == FilterMode.Point =>
                WithEffect(target, scan, new PointColorSource(ColorPixels(source), source.width, source.height, IsRepeat(source)), source, material, mask, shading),
            _ =>
                WithEffect(target, scan, new BilinearColorSource(ColorPixels(source), source.width, source.height, IsRepeat(source)), source, material, mask, shading),
        };
    }

    private static RectInt WithEffect<TSource>(Texture target, in QuadScan scan, TSource sampler, Texture source, Material? material,
                                               Texture? mask, in Shading shading)
        where TSource : struct, ITexelSource => material?.shaderKind switch
    {
        ShaderKind.DotLine => WithMask(target, scan, DotLineSource<TSource>.For(sampler, source.width, material), mask, shading),
        ShaderKind.ScreenWarp => WithMask(target, scan, WarpSource<TSource>.For(sampler, source, material), mask, shading),
        _ => WithMask(target, scan, sampler, mask, shading),
    };

    /// <summary>
    /// Draws a sprite whose local space (world units, y up, pivot at the origin) maps to target pixels through
    /// <paramref name="spriteLocalToTargetPixels"/>.
    /// </summary>
    public static RectInt DrawSprite(Texture target, Sprite sprite, Matrix2D spriteLocalToTargetPixels, Color tint,
                                     Material? material = null, RectInt? clip = null) =>
        DrawQuad(target, sprite.texture, sprite.pixelRect, spriteLocalToTargetPixels * sprite.quadToLocal,
            sprite.rect.size, tint, material, clip);

    /// <summary>Draws a whole texture into a rectangle of target pixels; a negative width or height mirrors it.</summary>
    public static RectInt DrawTexture(Texture target, Rect rect, Texture texture, Material? material = null) =>
        DrawTexture(target, rect, texture, material, Matrix2D.Identity);

    /// <summary>The same, with the rectangle in drawing coordinates that <paramref name="drawingToTargetPixels"/> maps to target pixels.</summary>
    public static RectInt DrawTexture(Texture target, Rect rect, Texture texture, Material? material, Matrix2D drawingToTargetPixels)
    {
        var placement = new Matrix2D(MathF.Sign(rect.width), 0, 0, MathF.Sign(rect.height), rect.x, rect.y);
        return DrawQuad(target, texture, new RectInt(0, 0, texture.width, texture.height), drawingToTargetPixels * placement,
            new Vector2(MathF.Abs(rect.width), MathF.Abs(rect.height)), Color.white, material);
    }

    /// <summary>Blends a colour over a rectangle of target pixels.</summary>
    public static RectInt FillRect(Texture target, RectInt rect, Color color)
    {
        var area = rect.Intersect(target.Bounds);
        Color32 value = color;
        int a = value.a;
        if (area.IsEmpty || a == 0) return default;
        if (target is AlphaMask mask)
        {
            for (int y = area.y; y < area.yMax; y++)
                foreach (ref byte d in mask.ValueArray.AsSpan(y * mask.width + area.x, area.width))
                    d = (byte)(a + PixelMath.Div255(d * (255 - a)));
            mask.MarkDrawn(area);
            return area;
        }
        var texture = ColorTarget(target);
        uint opaque = Unsafe.As<Color32, uint>(ref value) | 0xFF000000u;
        var colour = PixelVector.Widen(opaque);
        for (int y = area.y; y < area.yMax; y++)
            foreach (ref uint d in MemoryMarshal.Cast<Color32, uint>(texture.PixelArray.AsSpan(y * texture.width + area.x, area.width)))
                d = a == 255 ? opaque : BlendOver(colour, a, d);
        texture.MarkDrawn(area);
        return area;
    }

    /// <summary>Sets every pixel to the colour, unblended (an RGB24 texture keeps alpha 1; a mask takes the alpha).</summary>
    public static void Clear(Texture target, Color color)
    {
        if (target is AlphaMask mask)
        {
            mask.Clear((byte)PixelMath.ToByte(color.a));
            return;
        }
        var texture = ColorTarget(target);
        Color32 value = color;
        if (texture.format == TextureFormat.RGB24) value.a = 255;
        var pixels = texture.PixelArray;
        int chunks = Math.Clamp(pixels.Length / ClearChunk, 1, Environment.ProcessorCount);
        // a large picture's fresh memory is first touched here: its pages are mapped faster in contiguous parts side by side
        if (chunks == 1) Fill(pixels.AsSpan(), value);
        else Parallel.For(0, chunks, i => Fill(pixels.AsSpan(pixels.Length * i / chunks, pixels.Length * (i + 1) / chunks - pixels.Length * i / chunks), value));
        texture.MarkDrawn(texture.Bounds);
    }

    /// <summary>
    /// A clear to transparent black (a capture's) zeroes the bytes, which the framework does in code compiled ahead of
    /// time, where filling with a colour runs its fill compiled for the colour type at first use, unoptimised at first.
    /// </summary>
    private static void Fill(Span<Color32> pixels, Color32 value)
    {
        if (value.r == 0 && value.g == 0 && value.b == 0 && value.a == 0) MemoryMarshal.AsBytes(pixels).Clear();
        else pixels.Fill(value);
    }

    /// <summary>Pixels a part of a clear holds at least.</summary>
    private const int ClearChunk = 512 * 1024;

    /// <summary>
    /// Compiles the loops a capture of sprites and a stamped mask first run (their rows are optimised at the first call,
    /// a few milliseconds each), for a worker to do while the game starts instead of the first capture on the main thread.
    /// </summary>
    public static void CompileAhead()
    {
        const BindingFlags Own = BindingFlags.Static | BindingFlags.NonPublic;
        Type[] plain = [typeof(BilinearColorSource), typeof(NoMask), typeof(KeepColor)];
        Prepare(typeof(SoftwareRasterizer).GetMethod(nameof(AlongRow), Own)!, plain);
        Prepare(typeof(SoftwareRasterizer).GetMethod(nameof(BlendColorRow), Own)!, plain);
        Prepare(typeof(SoftwareRasterizer).GetMethod(nameof(BlendMaskRow), Own)!, plain[..2]);
        Prepare(typeof(SoftwareRasterizer).GetMethod(nameof(BlendRun), Own)!);
        Prepare(typeof(Texture2D).GetMethod(nameof(Texture2D.UnpremultiplyAlpha))!);
        MaskBlend.CompileAhead();
    }

    /// <summary>Compiles <paramref name="method"/> now, made with <paramref name="arguments"/> when it is generic.</summary>
    internal static void Prepare(MethodInfo method, params Type[] arguments) =>
        RuntimeHelpers.PrepareMethod(method.MethodHandle, arguments.Length == 0 ? null : Array.ConvertAll(arguments, t => t.TypeHandle));

    /// <summary>Tint and mask settings of one draw, as bytes, and the source's RGBA pixels when it has them.</summary>
    private readonly struct Shading(Color color, bool reverseMask, Texture2D? texels)
    {
        public readonly int r = PixelMath.ToByte(color.r), g = PixelMath.ToByte(color.g), b = PixelMath.ToByte(color.b), a = PixelMath.ToByte(color.a);
        public readonly int maskFlip = reverseMask ? 255 : 0;
        public readonly Texture2D? texels = texels;
    }

    private static bool IsRepeat(Texture texture) => texture.wrapMode == TextureWrapMode.Repeat;

    private static Texture2D ColorTarget(Texture texture) => texture switch
    {
        Texture2D t => t,
        RenderTexture rt => rt.colorBuffer,
        _ => throw new InvalidOperationException($"Cannot draw into {texture}."),
    };

    private static Color32[] ColorPixels(Texture texture) => ColorTarget(texture).PixelArray;

    private static RectInt WithMask<TSource>(Texture target, in QuadScan scan, TSource source, Texture? mask, in Shading shading)
        where TSource : struct, ITexelSource => mask switch
    {
        null => ToTarget(target, scan, source, default(NoMask), shading),
        AlphaMask m when m.filterMode == FilterMode.Point =>
            ToTarget(target, scan, source, new PointAlphaSource(m.ValueArray, m.width, m.height, IsRepeat(m)), shading),
        AlphaMask m => ToTarget(target, scan, source, new BilinearAlphaSource(m.ValueArray, m.width, m.height, IsRepeat(m)), shading),
        _ when mask.filterMode == FilterMode.Point =>
            ToTarget(target, scan, source, new PointColorSource(ColorPixels(mask), mask.width, mask.height, IsRepeat(mask)), shading),
        _ => ToTarget(target, scan, source, new BilinearColorSource(ColorPixels(mask), mask.width, mask.height, IsRepeat(mask)), shading),
    };

    private static RectInt ToTarget<TSource, TMask>(Texture target, in QuadScan scan, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource
    {
        if (target is AlphaMask alphaTarget)
        {
            var touched = DrawIntoMask(alphaTarget, scan, source, mask, shading);
            if (!touched.IsEmpty) alphaTarget.MarkDrawn(touched);
            return touched;
        }
        var texture = ColorTarget(target);
        var written = DrawIntoColor(texture, scan, source, mask, shading);
        if (!written.IsEmpty) texture.MarkDrawn(written);
        return written;
    }

    private static RectInt DrawIntoColor<TSource, TMask>(Texture2D target, in QuadScan scan, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource =>
        shading.r == 255 && shading.g == 255 && shading.b == 255
            ? DrawIntoColor<TSource, TMask, KeepColor>(target, scan, source, mask, shading)
            : DrawIntoColor<TSource, TMask, TintColor>(target, scan, source, mask, shading);

    private static RectInt DrawIntoColor<TSource, TMask, TTint>(Texture2D target, in QuadScan scan, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource where TTint : struct
    {
        int width = target.width;
        ref Color32 first = ref MemoryMarshal.GetArrayDataReference(target.PixelArray);
        var rows = new RowBounds();
        bool alongRows = typeof(TMask) == typeof(NoMask) && shading.texels is not null && scan.dv == 0 && scan.du > 0 && scan.du <= QuadScan.OneTexel;
        bool plain = alongRows && scan.du == QuadScan.OneTexel && typeof(TTint) == typeof(KeepColor);
        bool bilinear = typeof(TSource) == typeof(BilinearColorSource);
        for (int y = scan.y0; y < scan.y1; y++)
        {
            if (!scan.Row(y, out int start, out int end, out long u, out long v, out long mu, out long mv)) continue;
            rows.Add(y, start, end);
            ref Color32 row = ref Unsafe.Add(ref first, y * width + start);
            if (plain && TexelRun(shading.texels!, u, v, scan, end - start, bilinear) is int at)
            {
                if (shading.a == 255) BlendRun(ref row, ref shading.texels!.PixelArray[at], end - start);
                else FadedRun(ref row, ref shading.texels!.PixelArray[at], end - start, shading.a);
            }
            else if (alongRows && bilinear)
                AlongRow<TSource, TMask, TTint>(ref row, end - start, new Steps(u, v, mu, mv, scan.du, scan.dv, scan.dmu, scan.dmv), source, mask, shading);
            else
                BlendColorRow<TSource, TMask, TTint>(ref row, end - start, new Steps(u, v, mu, mv, scan.du, scan.dv, scan.dmu, scan.dmv), source, mask, shading);
        }
        return rows.Rect;
    }

    /// <summary>
    /// A row of an unrotated, unmirrored bilinear draw at its own size or larger (a stamp where the finger is): each
    /// pixel reads the 2x2 texels at its place straight from the two texel rows, and runs of four clear pixels are
    /// passed over at once. Pixels whose texels wrap at the picture's edges go to the general row, so each pixel comes
    /// out as that row gives it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void AlongRow<TSource, TMask, TTint>(ref Color32 target, int count, Steps steps, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource where TTint : struct
    {
        var texels = shading.texels!;
        int w = texels.width, h = texels.height;
        long du = steps.du, uu = steps.u - TexelAddress.Half, vv = steps.v - TexelAddress.Half;
        int y0 = (int)(vv >> 32), fy = (int)(vv >> 24) & 0xFF;
        // the pixels whose left texel lies in 0 .. w - 2, on rows 0 .. h - 2, read inside the picture
        int first = count, last = count;
        if ((uint)y0 < (uint)(h - 1))
        {
            first = (int)Math.Clamp(CeilingSteps(-uu, du), 0, count);
            last = (int)Math.Clamp(CeilingSteps(((long)(w - 1) << 32) - uu, du), first, count);
        }
        if (first > 0) BlendColorRow<TSource, TMask, TTint>(ref target, first, steps, source, mask, shading);
        if (last < count)
        {
            var rest = steps with { u = steps.u + last * du };
            BlendColorRow<TSource, TMask, TTint>(ref Unsafe.Add(ref target, last), count - last, rest, source, mask, shading);
        }
        if (last <= first) return;

        int ta = shading.a;
        var tint = Vector128.Create((ushort)shading.r, (ushort)shading.g, (ushort)shading.b, 255, 0, 0, 0, 0);
        ref uint top = ref Unsafe.As<Color32, uint>(ref texels.PixelArray[y0 * w]);
        ref uint bottom = ref Unsafe.Add(ref top, w);
        ref uint d = ref Unsafe.As<Color32, uint>(ref target);
        var alphas = Vector128.Create(0xFF000000u);
        uu += first * du;
        for (int k = first; k < last; k++, uu += du)
        {
            int x0 = (int)(uu >> 32);
            // four pixels read at most the five texels from here on each row (a texel or less apart): all clear, none changes
            if (k + 4 <= last && x0 + 4 < w && ((Vector128.LoadUnsafe(ref top, (nuint)x0) | Vector128.LoadUnsafe(ref top, (nuint)(x0 + 1))
                                                 | Vector128.LoadUnsafe(ref bottom, (nuint)x0) | Vector128.LoadUnsafe(ref bottom, (nuint)(x0 + 1))) & alphas) == Vector128<uint>.Zero)
            {
                k += 3;
                uu += 3 * du;
                continue;
            }
            ulong t = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref top, x0)));
            ulong b = Unsafe.ReadUnaligned<ulong>(ref Unsafe.As<uint, byte>(ref Unsafe.Add(ref bottom, x0)));
            if (((t | b) & 0xFF000000_FF000000) == 0) continue;
            Put<TTint>(ref Unsafe.Add(ref d, k), BilinearColorSource.Filter(t, b, (int)(uu >> 24) & 0xFF, fy), ta, tint);
        }
    }

    /// <summary>The fewest steps of <paramref name="step"/> (above zero) that cover <paramref name="distance"/>; zero for a distance of zero or less.</summary>
    private static long CeilingSteps(long distance, long step) => distance <= 0 ? 0 : (distance + step - 1) / step;

    /// <summary>One sampled texel blended into its pixel at the draw's alpha and tint, as the row loops blend it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Put<TTint>(ref uint d, uint s, int ta, Vector128<ushort> tint) where TTint : struct
    {
        int a = (int)(s >> 24);
        if (ta != 255) a = PixelMath.Mul255(a, ta);
        Write<TTint>(ref d, s, a, tint);
    }

    /// <summary>Writes texel <paramref name="s"/> at coverage <paramref name="a"/> over <paramref name="d"/>, tinted as the draw says.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Write<TTint>(ref uint d, uint s, int a, Vector128<ushort> tint) where TTint : struct
    {
        if (a == 255 && typeof(TTint) == typeof(KeepColor))
        {
            d = s;
        }
        else if (a != 0)
        {
            var colour = PixelVector.Widen(s | 0xFF000000u);
            if (typeof(TTint) == typeof(TintColor)) colour = PixelVector.Mul255(colour, tint);
            d = a == 255 ? PixelVector.Narrow(colour) : BlendOver(colour, a, d);
        }
    }

    private static RectInt DrawIntoMask<TSource, TMask>(AlphaMask target, in QuadScan scan, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource
    {
        int width = target.width;
        ref byte first = ref MemoryMarshal.GetArrayDataReference(target.ValueArray);
        var rows = new RowBounds();
        for (int y = scan.y0; y < scan.y1; y++)
        {
            if (!scan.Row(y, out int start, out int end, out long u, out long v, out long mu, out long mv)) continue;
            rows.Add(y, start, end);
            BlendMaskRow(ref Unsafe.Add(ref first, y * width + start), end - start,
                new Steps(u, v, mu, mv, scan.du, scan.dv, scan.dmu, scan.dmv), source, mask, shading);
        }
        return rows.Rect;
    }

    /// <summary>
    /// Where a run of a one-to-one, unrotated draw starts in the source pixels, when every pixel of it reads one
    /// whole texel inside the texture (bilinear filtering then reads exactly that texel); otherwise null.
    /// </summary>
    private static int? TexelRun(Texture2D texels, long u, long v, in QuadScan scan, int count, bool bilinear)
    {
        if (bilinear && ((u | v) & 0xFFFFFFFFL) != TexelAddress.Half) return null;
        long x = u >> 32, y = v >> 32;
        if (x < 0 || y < 0 || y >= texels.height || x + count > texels.width) return null;
        return (int)(y * texels.width + x);
    }

    /// <summary>Blends a run of source pixels one to one, four at a time where they are all opaque or all clear.</summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BlendRun(ref Color32 target, ref Color32 source, int count)
    {
        ref uint d = ref Unsafe.As<Color32, uint>(ref target);
        ref uint s = ref Unsafe.As<Color32, uint>(ref source);
        var alphas = Vector128.Create(0xFF000000u);
        int i = 0;
        for (; i + 4 <= count; i += 4)
        {
            var texels = Vector128.LoadUnsafe(ref s, (nuint)i);
            var alpha = texels & alphas;
            if (alpha == alphas)
            {
                texels.StoreUnsafe(ref d, (nuint)i);
            }
            else if (alpha != Vector128<uint>.Zero)
            {
                for (int k = i; k < i + 4; k++) BlendPixel(ref Unsafe.Add(ref d, k), Unsafe.Add(ref s, k));
            }
        }
        for (; i < count; i++) BlendPixel(ref Unsafe.Add(ref d, i), Unsafe.Add(ref s, i));
    }

    /// <summary>
    /// Blends a run of source pixels one to one at a faded alpha (a tint of white with alpha below 1), passing over
    /// four at a time where they are all clear; each pixel as the row loop blends it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void FadedRun(ref Color32 target, ref Color32 source, int count, int alpha)
    {
        ref uint d = ref Unsafe.As<Color32, uint>(ref target);
        ref uint s = ref Unsafe.As<Color32, uint>(ref source);
        var alphas = Vector128.Create(0xFF000000u);
        int i = 0;
        for (; i + 4 <= count; i += 4)
        {
            if ((Vector128.LoadUnsafe(ref s, (nuint)i) & alphas) == Vector128<uint>.Zero) continue;
            for (int k = i; k < i + 4; k++) FadePixel(ref Unsafe.Add(ref d, k), Unsafe.Add(ref s, k), alpha);
        }
        for (; i < count; i++) FadePixel(ref Unsafe.Add(ref d, i), Unsafe.Add(ref s, i), alpha);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void FadePixel(ref uint d, uint s, int alpha)
    {
        int a = PixelMath.Mul255((int)(s >> 24), alpha);
        if (a == 255) d = s;
        else if (a != 0) d = BlendOver(PixelVector.Widen(s | 0xFF000000u), a, d);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void BlendPixel(ref uint d, uint s)
    {
        int a = (int)(s >> 24);
        if (a == 255) d = s;
        else if (a != 0) d = BlendOver(PixelVector.Widen(s | 0xFF000000u), a, d);
    }

    /// <summary>
    /// Source over with the source colour in lanes 0..3 and its alpha lane set to 255, so that the same blend
    /// gives out.a = a + d.a * (1 - a).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint BlendOver(Vector128<ushort> colour, int a, uint d) =>
        PixelVector.Narrow(PixelVector.Div255(colour * Vector128.Create((ushort)a) + PixelVector.Widen(d) * Vector128.Create((ushort)(255 - a))));

    // The row loops are kept out of line so that their coordinates stay in registers, and are optimised from their
    // first call: a photo's rows run before tiered compilation would get to them.
    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BlendColorRow<TSource, TMask, TTint>(ref Color32 target, int count, Steps steps, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource where TTint : struct
    {
        int ta = shading.a, flip = shading.maskFlip;
        var tint = Vector128.Create((ushort)shading.r, (ushort)shading.g, (ushort)shading.b, 255, 0, 0, 0, 0);
        long u = steps.u, v = steps.v, mu = steps.mu, mv = steps.mv, du = steps.du, dv = steps.dv, dmu = steps.dmu, dmv = steps.dmv;
        ref uint d = ref Unsafe.As<Color32, uint>(ref target);
        for (; count > 0; count--)
        {
            uint s = source.Sample(u, v);
            int a = (int)(s >> 24);
            if (ta != 255) a = PixelMath.Mul255(a, ta);
            if (typeof(TMask) != typeof(NoMask))
            {
                a = PixelMath.Mul255(a, (int)(mask.Sample(mu, mv) >> 24) ^ flip);
                mu += dmu;
                mv += dmv;
            }
            Write<TTint>(ref d, s, a, tint);
            d = ref Unsafe.Add(ref d, 1);
            u += du;
            v += dv;
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining | MethodImplOptions.AggressiveOptimization)]
    private static void BlendMaskRow<TSource, TMask>(ref byte d, int count, Steps steps, TSource source, TMask mask, in Shading shading)
        where TSource : struct, ITexelSource where TMask : struct, ITexelSource
    {
        int ta = shading.a, flip = shading.maskFlip;
        long u = steps.u, v = steps.v, mu = steps.mu, mv = steps.mv, du = steps.du, dv = steps.dv, dmu = steps.dmu, dmv = steps.dmv;
        for (; count > 0; count--)
        {
            int a = PixelMath.Mul255((int)(source.Sample(u, v) >> 24), ta);
            if (typeof(TMask) != typeof(NoMask))
            {
                a = PixelMath.Mul255(a, (int)(mask.Sample(mu, mv) >> 24) ^ flip);
                mu += dmu;
                mv += dmv;
            }
            if (a != 0) d = (byte)(a + PixelMath.Div255(d * (255 - a)));
            d = ref Unsafe.Add(ref d, 1);
            u += du;
            v += dv;
        }
    }

    /// <summary>Where a row starts in the source and mask, and how far each pixel moves.</summary>
    private readonly record struct Steps(long u, long v, long mu, long mv, long du, long dv, long dmu, long dmv);

    /// <summary>Marker: the tint leaves colour channels as they are (white).</summary>
    private readonly struct KeepColor;

    /// <summary>Marker: colour channels are multiplied by the tint.</summary>
    private readonly struct TintColor;

    /// <summary>The bounding rectangle of the runs a draw wrote.</summary>
    private struct RowBounds()
    {
        private int _minX = int.MaxValue, _maxX = int.MinValue, _minY = int.MaxValue, _maxY = int.MinValue;

        public void Add(int y, int start, int end)
        {
            _minX = Math.Min(_minX, start);
            _maxX = Math.Max(_maxX, end);
            _minY = Math.Min(_minY, y);
            _maxY = y + 1;
        }

        public readonly RectInt Rect => _minY > _maxY ? default : new RectInt(_minX, _minY, _maxX - _minX, _maxY - _minY);
    }
}
