using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>An 8-bit RGBA colour, laid out as the bytes R, G, B, A: the pixel format of every texture.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static Color32 FromHex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length != 6 && s.Length != 8) throw new FormatException($"Not a colour: \"{hex}\"");
        byte Part(int i) => byte.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Color32(Part(0), Part(2), Part(4), s.Length == 8 ? Part(6) : (byte)255);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static implicit operator Color(Color32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);
}
