using System.Globalization;
using System.Text;

namespace Game.Services.Anti;

/// <summary>The identity-check request: five text members, written compactly in this order.</summary>
public sealed record IdentityRequestBody(string packageName, string name, string cardNo, string shushuDistinctId, string sign)
{
    /// <summary>
    /// Compact JSON with no white space; every character outside printable ASCII, and the quote and backslash, is
    /// escaped, the former as "\u" with four lower-case hexadecimal digits, as the service expects.
    /// </summary>
    public string ToJson()
    {
        var json = new StringBuilder(160).Append('{');
        Member(json, nameof(packageName), packageName).Append(',');
        Member(json, nameof(name), name).Append(',');
        Member(json, nameof(cardNo), cardNo).Append(',');
        Member(json, nameof(shushuDistinctId), shushuDistinctId).Append(',');
        Member(json, nameof(sign), sign);
        return json.Append('}').ToString();
    }

    private static StringBuilder Member(StringBuilder json, string member, string value)
    {
        Text(json, member).Append(':');
        return Text(json, value);
    }

    private static StringBuilder Text(StringBuilder json, string value)
    {
        json.Append('"');
        foreach (var c in value)
        {
            if (c == '"' || c == '\\')
                json.Append('\\').Append(c);
            else if (c >= ' ' && c <= '~')
                json.Append(c);
            else
                json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return json.Append('"');
    }

    /// <summary>Never shows the name or the number, should the body end up in a log line.</summary>
    public override string ToString() => $"{nameof(IdentityRequestBody)} for {packageName}";
}
