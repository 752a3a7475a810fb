using Microsoft.Extensions.Configuration;

namespace Game.Services.Anti;

/// <summary>
/// The identity-check service and each edition's values. The service's host, the application identifier and the two
/// signing keys are settings of the build ("settings.json" or "SALONCARE_" environment variables); the keys have no
/// built-in value, so they never sit in the source.
/// </summary>
public static class IdentityCheckSettings
{
    public const string ServicePath = "/anti/identity/check";
    public const string ContentType = "application/json;charset=utf-8";

    /// <summary>How long one check may take; tests shorten it.</summary>
    public static TimeSpan RequestTimeout { get; internal set; } = TimeSpan.FromSeconds(20);

    public const string HostKey = "IdentityCheckHost";
    public const string ApplicationIdKey = "ApplicationId";
    public const string SignKeyAndroidKey = "IdentitySignKeyAndroid";
    public const string SignKeyIOSKey = "IdentitySignKeyIOS";
    public const string PolicyPageKey = "AntiAddictionPolicyPage";

    private const int SignKeyLength = 32;

    public static string Host { get; set; } = "https://anti.saloncare.invalid";

    /// <summary>The application identifier "packageName" is built from.</summary>
    public static string ApplicationId { get; set; } = "com.pendrel.saloncare";

    public static string SignKeyAndroid { get; set; } = "";

    public static string SignKeyIOS { get; set; } = "";

    public static string PolicyPageUrl { get; set; } = "https://policy.saloncare.invalid/anti-addiction.html";

    /// <summary>The identifier with ".cn" on the "Android" channel and ".ios" on the "iOS" channel.</summary>
    public static string PackageName => ApplicationId + (AppConst.IsIOS ? ".ios" : ".cn");

    public static string SignKey => AppConst.IsIOS ? SignKeyIOS : SignKeyAndroid;

    /// <summary>
    /// The service's address over HTTPS; plain http only to this machine's loopback address, where a local test service
    /// runs. Null for any other host, so nothing personal ever leaves the machine unencrypted.
    /// </summary>
    public static string? ServiceUrl
    {
        get
        {
            if (!Uri.TryCreate(Host.TrimEnd('/') + ServicePath, UriKind.Absolute, out var uri))
                return null;
            var secure = uri.Scheme == Uri.UriSchemeHttps;
            var loopback = uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback;
            return secure || loopback ? uri.AbsoluteUri : null;
        }
    }

    /// <summary>Takes the values the settings give; a signing key that is not 32 hexadecimal characters is refused.</summary>
    public static void Apply(IConfiguration settings)
    {
        if (settings[HostKey] is { } host)
            Host = host.Trim();
        if (settings[ApplicationIdKey] is { } applicationId && applicationId.Trim().Length > 0)
            ApplicationId = applicationId.Trim();
        if (settings[PolicyPageKey] is { } policyPage)
        {
            if (Uri.TryCreate(policyPage.Trim(), UriKind.Absolute, out var page) && page.Scheme == Uri.UriSchemeHttps)
                PolicyPageUrl = page.AbsoluteUri;
            else
                Debug.LogWarning($"Settings: {PolicyPageKey} must be an https address; the built-in page is kept");
        }
        ApplySignKey(settings[SignKeyAndroidKey], SignKeyAndroidKey, key => SignKeyAndroid = key);
        ApplySignKey(settings[SignKeyIOSKey], SignKeyIOSKey, key => SignKeyIOS = key);
        if (ServiceUrl == null)
            Debug.LogWarning($"Settings: {HostKey} must be an https address; the identity check cannot reach its service");
    }

    private static void ApplySignKey(string? value, string name, Action<string> set)
    {
        if (value == null)
            return;
        var key = value.Trim();
        if (key.Length == SignKeyLength && key.All(Uri.IsHexDigit))
            set(key);
        else
            Debug.LogWarning($"Settings: {name} is not {SignKeyLength} hexadecimal characters and is not used");
    }
}
