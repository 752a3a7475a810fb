/*
 * Converts sample buffers to WAV bytes and reads back just enough of a WAV to tell its length.
 * Encode writes a fixed header followed by mono 16-bit samples. TryReadFormat accepts other
 * layouts by stepping from chunk to chunk, remembering what "fmt " says until "data" supplies the
 * byte count.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine.Audio.Synth;

/// <summary>Reads and writes RIFF WAV in memory: 16-bit PCM out, any PCM or float header in.</summary>
public static class WavFile
{
    const int HeaderBytes = 44;

    public static byte[] Encode(SampleBuffer buffer)
    {
        int dataBytes = buffer.samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span[0..4]);
        // The RIFF size leaves out its own first 8 bytes: 1000 samples make 2000 data bytes and a
        // size of 2036.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..8], HeaderBytes - 8 + dataBytes);
        Encoding.ASCII.GetBytes("WAVE", span[8..12]);
        Encoding.ASCII.GetBytes("fmt ", span[12..16]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..20], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..22], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..24], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..28], buffer.sampleRate);
        // Bytes per second, then bytes per frame: one channel of two bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..32], buffer.sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..34], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..36], 16);
        Encoding.ASCII.GetBytes("data", span[36..40]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..44], dataBytes);
        for (int i = 0; i < buffer.samples.Length; i++)
        {
            // Clamping comes before scaling because mixed samples can pass 1 and would not fit a
            // short; -1 becomes -32767.
            short sample = (short)MathF.Round(Mathf.Clamp(buffer.samples[i], -1, 1) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span.Slice(HeaderBytes + i * 2, 2), sample);
        }
        return bytes;
    }

    /// <summary>Walks the RIFF chunks for "fmt " and "data". False for anything that is not a readable WAV.</summary>
    public static bool TryReadFormat(ReadOnlySpan<byte> bytes, out WavFormat format)
    {
        format = default;
        if (bytes.Length < 12 || !bytes[0..4].SequenceEqual("RIFF"u8) || !bytes[8..12].SequenceEqual("WAVE"u8)) return false;
        int channels = 0, sampleRate = 0, bits = 0;
        int at = 12;
        while (at + 8 <= bytes.Length)
        {
            var id = bytes.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(bytes.Slice(at + 4, 4));
            int body = at + 8;
            if (id.SequenceEqual("fmt "u8))
            {
                if (size < 16 || body + 16 > bytes.Length) return false;
                channels = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(body + 2, 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(bytes.Slice(body + 4, 4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(bytes.Slice(body + 14, 2));
            }
            else if (id.SequenceEqual("data"u8))
            {
                // Also refuses a "data" chunk that comes before "fmt ", as the channel count is
                // still zero then.
                if (channels <= 0 || sampleRate <= 0 || bits < 8 || bits % 8 != 0) return false;
                // A declared size larger than the bytes present is cut to what is there, so a
                // truncated file is measured by its actual data.
                int available = (int)Math.Min(size, (uint)(bytes.Length - body));
                format = new WavFormat(channels, sampleRate, bits, available);
                return true;
            }
            // Chunks are padded to an even length, so a 5-byte body is stepped over as 6. The sum
            // is a long because a size near 4 GB would overflow an int and could send the walk
            // backwards.
            long next = body + (long)size + (size & 1);
            if (next > bytes.Length) return false;
            at = (int)next;
        }
        return false;
    }
}
