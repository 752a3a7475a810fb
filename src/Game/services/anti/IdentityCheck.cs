using System.Text;
using System.Text.RegularExpressions;

namespace Game.Services.Anti;

/// <summary>The identity-check rules: the number's format, the sign and the request body.</summary>
public static partial class IdentityCheck
{
    /// <summary>The distinct id member is always sent empty.</summary>
    public const string DistinctId = "";

    /// <summary>
    /// 18 characters: a digit 1-9 and five digits, a year from 18xx to 20xx, a month 01-12, a day (01-09, 11-19, 21-29,
    /// 10, 20, 30 or 31), three digits, and a digit, "X" or "x". Digits are ASCII only, and the text ends at the last
    /// character: a trailing line break does not pass.
    /// </summary>
    [GeneratedRegex(@"^[1-9][0-9]{5}(18|19|20)[0-9]{2}((0[1-9])|(1[0-2]))(([0-2][1-9])|10|20|30|31)[0-9]{3}[0-9Xx]\z", RegexOptions.CultureInvariant)]
    private static partial Regex IdNumberPattern();

    public static bool IsIdNumber(string text) => IdNumberPattern().IsMatch(text);

    /// <summary>The lower-case hexadecimal MD5 of the text's UTF-8 bytes, 32 characters.</summary>
    public static string CommonMD5(string str) => Util.md5(str);

    /// <summary>The digest of the signing key, package name, name, number and distinct id, joined in that order.</summary>
    public static string Sign(string signKey, string packageName, string name, string idNumber, string distinctId) =>
        CommonMD5(signKey + packageName + name + idNumber + distinctId);

    /// <summary>The body for this edition: its package name, signed with its key.</summary>
    public static IdentityRequestBody BuildBody(string name, string idNumber)
    {
        var packageName = IdentityCheckSettings.PackageName;
        var sign = Sign(IdentityCheckSettings.SignKey, packageName, name, idNumber, DistinctId);
        return new IdentityRequestBody(packageName, name, idNumber, DistinctId, sign);
    }

    /// <summary>
    /// The verdict of one request's outcome. Only "adult" 1 or 0 in a valid answer is a verdict; any other value, an
    /// answer that cannot be read or that is not valid is a failed attempt.
    /// </summary>
    public static IdentityVerdict ReadVerdict(WebResult outcome)
    {
        if (!outcome.IsSuccess)
            return IdentityVerdict.NetworkError;
        var reply = result.Read(outcome.Text);
        if (reply is not { IsValid: true })
            return IdentityVerdict.NotVerified;
        return reply.records!.adult switch
        {
            addictionData.Adult => IdentityVerdict.Adult,
            addictionData.Minor => IdentityVerdict.Minor,
            _ => IdentityVerdict.NotVerified,
        };
    }

    /// <summary>Posts the body to the service over HTTPS; an address that is not allowed fails without sending anything.</summary>
    public static Task<WebResult> Send(string? url, IdentityRequestBody body)
    {
        if (url == null)
            return Task.FromResult(WebResult.Failure(WebResultKind.ConnectionError, 0, $"{IdentityCheckSettings.HostKey} is not an https address"));
        return WebMgr.Post(url, Encoding.UTF8.GetBytes(body.ToJson()), IdentityCheckSettings.ContentType, IdentityCheckSettings.RequestTimeout);
    }
}
