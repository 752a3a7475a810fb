/*
 * Checks GifDecoder on GIFs that TinyGif writes, so each expected pixel and delay can be read off
 * the frames passed in. One test compares decoded frames with their source, one decodes each
 * shorter prefix of a valid file, and one passes bytes that form no GIF. In the last two the
 * answer must be null, not an exception or a partial list.
 */
using Game.Services;

namespace Game.Tests.Services.Promo;

public sealed class GifDecoderTests
{
    private static readonly Color32[] Palette =
        [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new(255, 255, 255, 255)];

    [Fact]
    public void Every_frame_comes_with_its_own_pixels_and_delay_and_a_zero_or_tiny_delay_plays_at_a_tenth_of_a_second()
    {
        var gif = TinyGif.Encode(3, 2, Palette,
            new TinyGif.Frame([0, 0, 0, 1, 1, 1], 50),
            new TinyGif.Frame([2, 2, 2, 3, 3, 3], 0),
            new TinyGif.Frame([1, 2, 3, 0, 1, 2], 1));

        var frames = GifDecoder.Decode(gif)!;

        // Delays go in as hundredths of a second: 50 gives 0.5 s, while 0 and 1 both come out as
        // 0.1 s.
        Assert.Equal([0.5f, 0.1f, 0.1f], frames.Select(f => f.delay));
        Assert.All(frames, f => Assert.Equal((3, 2), (f.texture.width, f.texture.height)));
        Assert.Equal(Palette[0], frames[0].texture.GetPixel32(0, 0));
        // Indices run row by row with y = 0 first, so (2, 1) in a 3-wide frame is index 1 * 3 + 2
        // = 5.
        Assert.Equal(Palette[1], frames[0].texture.GetPixel32(2, 1));
        Assert.Equal(Palette[2], frames[1].texture.GetPixel32(1, 0));
        Assert.Equal(Palette[3], frames[2].texture.GetPixel32(2, 0));
    }

    /// <summary>A file cut off anywhere, even inside its last frame or before its trailer, is not a whole GIF.</summary>
    [Fact]
    public void A_gif_cut_off_anywhere_gives_nothing()
    {
        var gif = TinyGif.Encode(3, 2, Palette, new TinyGif.Frame([0, 0, 0, 1, 1, 1], 50), new TinyGif.Frame([2, 2, 2, 3, 3, 3], 50));
        Assert.Equal(2, GifDecoder.Decode(gif)!.Count);
        // Cuts run from 0 to Length - 1, so the longest prefix lacks only the trailer byte.
        Assert.All(Enumerable.Range(0, gif.Length), cut => Assert.Null(GifDecoder.Decode(gif[..cut])));
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'9', (byte)'a', 1, 2 })]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Bytes_that_are_no_gif_give_nothing(byte[] data) => Assert.Null(GifDecoder.Decode(data));
}
