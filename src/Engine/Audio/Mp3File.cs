/*
 * Finds a clip's length by adding up the samples each frame header promises and dividing by the
 * sample rate. TryMeasure first jumps past a leading ID3 tag, then hops from header to header
 * using the frame size TryReadFrame works out. Nothing is decoded, and input without a single
 * valid header gives false.
 */
namespace Engine;

/// <summary>Measures an MP3 (MPEG audio layer III) by walking its frame headers, so a clip's length is known without
/// decoding it: the silent back end and the automatic return of one-shot sounds need only that.</summary>
public static class Mp3File
{
    static readonly int[] Mpeg1Kbps = [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320];
    static readonly int[] Mpeg2Kbps = [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160];
    static readonly int[] Mpeg1Rates = [44100, 48000, 32000];

    public static bool TryMeasure(ReadOnlySpan<byte> bytes, out float seconds)
    {
        seconds = 0;
        int at = SkipId3(bytes);
        long samples = 0;
        int sampleRate = 0;
        while (at + 4 <= bytes.Length)
        {
            if (!TryReadFrame(bytes.Slice(at, 4), out int frameBytes, out int frameSamples, out int rate))
            {
                // Not a header: move one byte on and look again, so stray bytes between frames do
                // not end the walk.
                at++;
                continue;
            }
            samples += frameSamples;
            sampleRate = rate;
            at += frameBytes;
        }
        if (samples == 0) return false;
        seconds = samples / (float)sampleRate;
        return true;
    }

    static int SkipId3(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 10 || !bytes[0..3].SequenceEqual("ID3"u8)) return 0;
        // Tag sizes carry seven bits per byte: 0, 0, 2, 1 means 2 * 128 + 1 = 257, so the audio
        // starts at 267 without a footer.
        int size = (bytes[6] & 0x7F) << 21 | (bytes[7] & 0x7F) << 14 | (bytes[8] & 0x7F) << 7 | (bytes[9] & 0x7F);
        bool footer = (bytes[5] & 0x10) != 0;
        return 10 + size + (footer ? 10 : 0);
    }

    static bool TryReadFrame(ReadOnlySpan<byte> header, out int frameBytes, out int frameSamples, out int sampleRate)
    {
        frameBytes = frameSamples = sampleRate = 0;
        if (header[0] != 0xFF || (header[1] & 0xE0) != 0xE0) return false;
        int version = (header[1] >> 3) & 3;
        int layer = (header[1] >> 1) & 3;
        int bitrateIndex = header[2] >> 4;
        int rateIndex = (header[2] >> 2) & 3;
        int padding = (header[2] >> 1) & 1;
        // Refuses reserved values, layers other than III, and bitrate indexes 0 and 15, which give
        // no usable rate; 15 would also overrun the tables.
        if (version == 1 || layer != 1 || bitrateIndex is 0 or 15 || rateIndex == 3) return false;
        bool mpeg1 = version == 3;
        int kbps = (mpeg1 ? Mpeg1Kbps : Mpeg2Kbps)[bitrateIndex];
        sampleRate = Mpeg1Rates[rateIndex] / (mpeg1 ? 1 : version == 2 ? 2 : 4);
        frameSamples = mpeg1 ? 1152 : 576;
        // MPEG-1 at 128 kbps and 44100 Hz: 144000 * 128 / 44100 = 417 whole bytes, or 418 with
        // padding.
        frameBytes = (mpeg1 ? 144000 : 72000) * kbps / sampleRate + padding;
        return frameBytes > 4;
    }
}
