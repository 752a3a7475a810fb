/*
 * Turns a string into one entry per code point, each carrying the colour in force there. Parse
 * scans once from left to right, keeping open colours on a stack; TryOpen checks a tag's form and
 * measures it, and HasClose looks ahead for a closing tag before the colour is pushed.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Reads colour tags, <c>&lt;color=#RRGGBB&gt;..&lt;/color&gt;</c> (also #RRGGBBAA), which may nest. Anything else that
/// looks like a tag, and a tag that is not closed or not well formed, stays in the text as written.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    public static List<StyledChar> Parse(string text, bool readTags)
    {
        var result = new List<StyledChar>(text.Length);
        var colours = new Stack<Color>();
        int i = 0;
        while (i < text.Length)
        {
            if (readTags && text[i] == '<')
            {
                if (TryOpen(text, i, out var colour, out int openLength) && HasClose(text, i + openLength))
                {
                    colours.Push(colour);
                    i += openLength;
                    continue;
                }
                // With no colour open, a closing tag falls through and is kept as text.
                if (colours.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    colours.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            // Steps by code point, so a surrogate pair gives one entry and moves i by 2.
            var rune = Rune.GetRuneAt(text, i);
            result.Add(new StyledChar(rune.Value, colours.Count > 0 ? colours.Peek() : null));
            i += rune.Utf16SequenceLength;
        }
        return result;
    }

    private static bool TryOpen(string text, int at, out Color colour, out int length)
    {
        colour = default;
        length = 0;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0) return false;
        int end = text.IndexOf('>', at + Open.Length);
        if (end < 0) return false;
        var value = text.AsSpan(at + Open.Length, end - at - Open.Length).Trim('"');
        // Optional quotes are already trimmed; 7 is '#' plus six digits, 9 adds two for alpha.
        if (value.Length is not (7 or 9) || value[0] != '#') return false;
        foreach (var c in value[1..])
            if (!char.IsAsciiHexDigit(c)) return false;
        colour = Color32.FromHex(value.ToString());
        // Counts through the '>': "<color=#FF0000>" at 0 has end 14, so length 15.
        length = end + 1 - at;
        return true;
    }

    private static bool HasClose(string text, int from) => text.IndexOf(Close, from, StringComparison.Ordinal) >= 0;
}
