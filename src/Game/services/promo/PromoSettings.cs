using Microsoft.Extensions.Configuration;

namespace Game.Services;

/// <summary>Where the cross-promotion list is read: a setting of the build ("settings.json" or a "SALONCARE_" variable).</summary>
public static class PromoSettings
{
    public const string ListUrlKey = "PromoListUrl";

    public static void Apply(IConfiguration settings)
    {
        if (settings[ListUrlKey] is not { } value) return;
        if (Uri.TryCreate(value.Trim(), UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            ADInsideUIBanner.DefaultJsonPath = uri.AbsoluteUri;
        else
            Debug.LogWarning($"Settings: {ListUrlKey} \"{value}\" is not an http or https address; the default stays");
    }
}
