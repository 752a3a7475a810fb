using System.Globalization;
using System.Net.NetworkInformation;
using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;

namespace Game.Core;

public static partial class Util
{
    private static readonly string[] ChineseDigits = ["零", "一", "二", "三", "四", "五", "六", "七", "八", "九"];
    private static readonly string[] ChinesePlaceUnits = ["", "十", "百", "千"];
    private static readonly string[] ChineseGroupUnits = ["", "万", "亿", "万亿"];
    private static readonly Regex HandsetPattern = new(@"^1[3-9][0-9]{9}\z", RegexOptions.CultureInvariant);

    public static int Int(object o) => Convert.ToInt32(o, CultureInfo.InvariantCulture);
    public static bool Bool(object o) => Convert.ToBoolean(o, CultureInfo.InvariantCulture);
    public static long Long(object o) => Convert.ToInt64(o, CultureInfo.InvariantCulture);

    /// <summary>A float rounded to 2 decimal places, halves to even.</summary>
    public static float Float(object o) => (float)Math.Round(Convert.ToDouble(o, CultureInfo.InvariantCulture), 2, MidpointRounding.ToEven);

    /// <summary>0xRRGGBB; alpha is dropped.</summary>
    public static int ColorToInt(Color32 color) => (color.r << 16) | (color.g << 8) | color.b;

    /// <summary>
    /// Six hexadecimal digits, red first, as an opaque colour; the empty text is opaque black. Text that is not
    /// hexadecimal is logged and gives opaque black too.
    /// </summary>
    public static Color ToColor(string colorStr)
    {
        if (string.IsNullOrEmpty(colorStr)) return Color.black;
        if (!int.TryParse(colorStr, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
        {
            Debug.LogError($"Not a colour: \"{colorStr}\"");
            return Color.black;
        }
        return new Color(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1);
    }

    /// <summary>
    /// The channel-wise average of the pixels, each channel read as a fraction of 255; transparent black for none.
    /// Read straight from a picture's pixels: a copy of them as colours costs more than the average itself.
    /// </summary>
    public static Color OutMixColor(ReadOnlySpan<Color32> pixels)
    {
        if (pixels.Length == 0) return Color.clear;
        float r = 0, g = 0, b = 0, a = 0;
        foreach (var p in pixels)
        {
            r += p.r / 255f;
            g += p.g / 255f;
            b += p.b / 255f;
            a += p.a / 255f;
        }
        int n = pixels.Length;
        return new Color(r / n, g / n, b / n, a / n);
    }

    /// <summary>The largest absolute value in the list.</summary>
    public static float MaxAbs(List<int> list) => MathF.Max(list.Max(), MathF.Abs(list.Min()));

    /// <summary>A non-negative number in Chinese numerals: 10 十, 110 一百一十, 10001 一万零一; 0 is the empty text.</summary>
    public static string ToChinese(int num)
    {
        if (num < 0) throw new ArgumentOutOfRangeException(nameof(num), num, "Only non-negative numbers have a Chinese numeral here.");
        var digits = num.ToString(CultureInfo.InvariantCulture);
        int groupCount = (digits.Length + 3) / 4;
        int firstLength = digits.Length - (groupCount - 1) * 4;
        var text = new StringBuilder();
        int start = 0;
        for (int g = 0; g < groupCount; g++)
        {
            var group = digits.Substring(start, g == 0 ? firstLength : 4);
            start += group.Length;
            AppendChineseGroup(text, group);
            if (int.Parse(group, CultureInfo.InvariantCulture) != 0) text.Append(ChineseGroupUnits[groupCount - 1 - g]);
        }
        return text.ToString();
    }

    private static void AppendChineseGroup(StringBuilder text, string group)
    {
        for (int i = 0; i < group.Length; i++)
        {
            int digit = group[i] - '0';
            int place = group.Length - 1 - i;
            bool endsInZero = text.Length > 0 && text[^1] == '零';
            if (digit == 0)
            {
                if (i < group.Length - 1 && group[i + 1] != '0' && !endsInZero) text.Append('零');
            }
            else if (digit == 1 && place == 1 && (text.Length == 0 || endsInZero)) text.Append(ChinesePlaceUnits[1]);
            else text.Append(ChineseDigits[digit]).Append(ChinesePlaceUnits[place]);
        }
    }

    /// <summary>Eleven digits: a 1, then a digit from 3 to 9, then nine more.</summary>
    public static bool IsHandset(string text) => HandsetPattern.IsMatch(text);

    public static bool IsAndroid() => Application.platform == RuntimePlatform.Android;

    public static bool NetAvailable => NetworkInterface.GetIsNetworkAvailable();

    /// <summary>A desktop's connection is a local-area one whenever there is one.</summary>
    public static bool IsWifi => NetAvailable;

    /// <summary>A shallow copy: a new object of the same class with every public settable property copied.</summary>
    public static object CloneObject(object sampleObject)
    {
        var type = sampleObject.GetType();
        var copy = Activator.CreateInstance(type, nonPublic: true)!;
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.CanRead && property.GetSetMethod() is not null && property.GetIndexParameters().Length == 0)
                property.SetValue(copy, property.GetValue(sampleObject));
        }
        return copy;
    }
}
