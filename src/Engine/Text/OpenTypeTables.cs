using System.Buffers.Binary;

namespace Engine;

/// <summary>Reads the few numbers the text layout needs from a TrueType or OpenType file: units per em and the horizontal header's metrics.</summary>
public static class OpenTypeTables
{
    /// <summary>The face's metrics, or null when the bytes are not a single-face font file with "head" and "hhea" tables.</summary>
    public static FaceMetrics? ReadMetrics(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return null;
        uint version = BinaryPrimitives.ReadUInt32BigEndian(file);
        // TrueType outlines (0x00010000 or "true") or CFF outlines ("OTTO"); collections are not single faces
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u)) return null;
        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        var head = Find(file, tables, "head");
        var hhea = Find(file, tables, "hhea");
        if (head.Length < 54 || hhea.Length < 36) return null;
        int unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        if (unitsPerEm is < 16 or > 16384) return null;
        float em = unitsPerEm;
        short ascender = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        short descender = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        short lineGap = BinaryPrimitives.ReadInt16BigEndian(hhea[8..]);
        if (ascender <= descender) return null;
        return new FaceMetrics(ascender / em, descender / em, Math.Max((short)0, lineGap) / em);
    }

    private static ReadOnlySpan<byte> Find(ReadOnlySpan<byte> file, int tables, string tag)
    {
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (record + 16 > file.Length) break;
            var entry = file.Slice(record, 16);
            if (entry[0] != tag[0] || entry[1] != tag[1] || entry[2] != tag[2] || entry[3] != tag[3]) continue;
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset > (uint)file.Length || length > (uint)file.Length - offset) return default;
            return file.Slice((int)offset, (int)length);
        }
        return default;
    }
}
