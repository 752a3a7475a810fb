using System.Diagnostics;
using System.Globalization;

namespace Engine;

/// <summary>Facts about the running app and its folders, and the few requests it makes of the desktop.</summary>
public static class Application
{
    public const string productName = "Salon Care";
    private const string DataFolderName = "SalonCare";

    private static string? _persistentDataPath;
    private static SystemLanguage? _languageOverride;

    /// <summary>The user data folder: preferences, the download cache, photos and the log. Moved by a host setting.</summary>
    public static string persistentDataPath
    {
        get
        {
            if (_persistentDataPath is null) UseDataFolder(DefaultDataFolder);
            return _persistentDataPath!;
        }
    }

    /// <summary>The user data folder when no host setting moves it; not made by asking.</summary>
    public static string DefaultDataFolder =>
        Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData), DataFolderName);

    /// <summary>The read-only folder of assets packed with the app.</summary>
    public static string streamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "PackedAssets");

    public static RuntimePlatform platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer :
        OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer : RuntimePlatform.LinuxPlayer;

    public static bool isMobilePlatform => platform is RuntimePlatform.Android or RuntimePlatform.IPhonePlayer;

    public static SystemLanguage systemLanguage => _languageOverride ?? LanguageOf(CultureInfo.CurrentUICulture);

    public static int targetFrameRate { get; set; } = 60;

    public static bool isFocused { get; internal set; } = true;

    /// <summary>Set when something asked the app to end; the host stops at the end of the frame.</summary>
    public static bool quitRequested { get; private set; }

    public static event Action<bool>? focusChanged;

    public static void UseDataFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        _persistentDataPath = Path.GetFullPath(folder);
    }

    public static void ForceLanguage(SystemLanguage? language) => _languageOverride = language;

    public static void Quit() => quitRequested = true;

    /// <summary>Opens an https or mail link with the desktop; plain http and other schemes are refused.</summary>
    public static void OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "mailto"))
        {
            Debug.LogWarning($"Refused to open a link that is not https or mail: {url}");
            return;
        }
        Debug.Log($"Open link: {uri.AbsoluteUri}");
        HostOpensLinks?.Invoke(uri);
    }

    /// <summary>Set by a desktop host to hand links to the system browser; headless runs only log them.</summary>
    public static Action<Uri>? HostOpensLinks { get; set; }

    /// <summary>Set by a desktop host to put text on the system clipboard; headless runs have none.</summary>
    public static Action<string>? HostCopiesText { get; set; }

    /// <summary>Puts <paramref name="text"/> on the system clipboard; false when the host has none.</summary>
    public static bool CopyToClipboard(string text)
    {
        if (HostCopiesText is null) return false;
        HostCopiesText(text);
        return true;
    }

    /// <summary>Starts the desktop's opener for a link without a shell, so the link cannot become a command.</summary>
    public static void OpenWithDesktop(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false };
            info.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(info)?.Dispose();
        }
        catch (Exception e)
        {
            Debug.LogWarning($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }

    internal static void SetFocus(bool focused)
    {
        if (isFocused == focused) return;
        isFocused = focused;
        focusChanged?.Invoke(focused);
    }

    private static SystemLanguage LanguageOf(CultureInfo culture)
    {
        var name = culture.Name;
        if (name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
            return name.Contains("Hant") || name.EndsWith("TW") || name.EndsWith("HK") || name.EndsWith("MO")
                ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return culture.TwoLetterISOLanguageName switch
        {
            "en" => SystemLanguage.English,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "th" => SystemLanguage.Thai,
            "id" => SystemLanguage.Indonesian,
            "vi" => SystemLanguage.Vietnamese,
            "es" => SystemLanguage.Spanish,
            "pt" => SystemLanguage.Portuguese,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "ru" => SystemLanguage.Russian,
            "ar" => SystemLanguage.Arabic,
            "it" => SystemLanguage.Italian,
            "tr" => SystemLanguage.Turkish,
            "iv" => SystemLanguage.English,
            _ => SystemLanguage.Unknown,
        };
    }

    internal static void Reset()
    {
        quitRequested = false;
        isFocused = true;
        focusChanged = null;
        targetFrameRate = 60;
        HostOpensLinks = null;
    }
}
