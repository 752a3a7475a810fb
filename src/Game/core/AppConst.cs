using System.Globalization;

namespace Game.Core;

/// <summary>Build constants and the settings that stand in for them on the desktop.</summary>
public static class AppConst
{
    public const string CurVersion = "1.3.1";

    private const string AssetPathFormat = "/Pendrel/TovalinAsset/{0}/{1}/V{2}";

    /// <summary>The distribution channel: "GoogleAndroid" (default), "Android", "iOS" or "HaiWaiIOS".</summary>
    public static string ChannelMacro { get; set; } = "GoogleAndroid";

    public static AppEnvironment Environment = AppEnvironment.Production;

    /// <summary>How the desktop's simulated adverts behave.</summary>
    public static FakeAdsMode AdsMode { get; set; } = FakeAdsMode.AlwaysSucceed;

    /// <summary>Asset server (scheme and host) for the "Android" and "iOS" channels.</summary>
    public static string AssetServerHostCn { get; set; } = "https://assets-cn.saloncare.invalid";

    /// <summary>Asset server (scheme and host) for every other channel.</summary>
    public static string AssetServerHostGlobal { get; set; } = "https://assets.saloncare.invalid";

    public static bool IsAndroid => string.Equals(ChannelMacro, "Android", StringComparison.Ordinal);
    public static bool IsGoogleAndroid => string.Equals(ChannelMacro, "GoogleAndroid", StringComparison.Ordinal);
    public static bool IsIOS => string.Equals(ChannelMacro, "iOS", StringComparison.Ordinal);
    public static bool IsHaiWaiIOS => string.Equals(ChannelMacro, "HaiWaiIOS", StringComparison.Ordinal);

    /// <summary>The asset server's address for this environment, channel and version; read afresh each time.</summary>
    public static string AssetServerUrl
    {
        get
        {
            var host = (IsAndroid || IsIOS ? AssetServerHostCn : AssetServerHostGlobal).TrimEnd('/');
            return host + string.Format(CultureInfo.InvariantCulture, AssetPathFormat, Environment, ChannelMacro, CurVersion);
        }
    }

    /// <summary>
    /// Where a downloaded file is cached: "/Download/" under the user data folder, created when missing.
    /// On the desktop too the cache lives with the user's data, never in the install folder. Null when that folder
    /// cannot be made (a file in its place, say): the cache is off, said once per folder, and the game goes on.
    /// </summary>
    public static string? AssetCachePath(string loadName)
    {
        var folder = Application.persistentDataPath + "/Download/";
        try
        {
            Directory.CreateDirectory(folder);
            return folder + loadName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (CacheOffReported.Add(folder)) Debug.LogWarning($"The download cache is off: {folder} cannot be made: {e.Message}");
            return null;
        }
    }

    private static readonly HashSet<string> CacheOffReported = new(StringComparer.Ordinal);
}
