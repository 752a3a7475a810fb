using Game.Screens;
using Game.Services;
using Game.Services.Anti;
using Microsoft.Extensions.Configuration;

namespace Game.Boot;

/// <summary>
/// The settings of a run: the asset-server hosts, the channel, the environment, the language, the configuration time-out,
/// the simulated advert mode, the screen shake that stands in for vibration, the policy server, and the identity check's
/// service and keys.
/// They come from "settings.json" in the user data folder, then environment variables prefixed "SALONCARE_",
/// then the command line, each overriding the one before; a value left out keeps the built-in default.
/// </summary>
public static class GameSettings
{
    public const string FileName = "settings.json";
    public const string EnvironmentPrefix = "SALONCARE_";

    public const string AssetServerHostCnKey = "AssetServerHostCn";
    public const string AssetServerHostGlobalKey = "AssetServerHostGlobal";
    public const string ChannelKey = "Channel";
    public const string EnvironmentKey = "Environment";
    public const string LanguageKey = "Language";
    public const string ConfigTimeoutKey = "ConfigTimeoutSeconds";
    public const string AdsModeKey = "AdsMode";
    public const string VibrationShakeKey = "VibrationShake";
    public const string PolicyServerKey = "PolicyServer";

    private static readonly string[] Channels = ["GoogleAndroid", "Android", "iOS", "HaiWaiIOS"];

    /// <summary>Reads the settings and applies them to <see cref="AppConst"/> and <see cref="ConfigMgr"/>. Flags it does not know are left to their owners.</summary>
    public static void Apply(string[] args)
    {
        var settings = Read(args);
        ApplyHost(settings[AssetServerHostCnKey], AssetServerHostCnKey, host => AppConst.AssetServerHostCn = host);
        ApplyHost(settings[AssetServerHostGlobalKey], AssetServerHostGlobalKey, host => AppConst.AssetServerHostGlobal = host);
        ApplyChannel(settings[ChannelKey]);
        ApplyEnvironment(settings[EnvironmentKey]);
        ApplyLanguage(settings[LanguageKey]);
        ApplyTimeout(settings[ConfigTimeoutKey]);
        ApplyAdsMode(settings[AdsModeKey]);
        ApplyVibrationShake(settings[VibrationShakeKey]);
        ApplyPolicyServer(settings[PolicyServerKey]);
        IdentityCheckSettings.Apply(settings);
        PromoSettings.Apply(settings);
    }

    /// <summary>The merged settings: the file, then the environment, then the command line. A damaged file is skipped.</summary>
    public static IConfiguration Read(string[] args)
    {
        var file = Path.Combine(Application.persistentDataPath, FileName);
        try
        {
            return Build(args, file);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException)
        {
            Debug.LogWarning($"Settings: {file} is not readable and is skipped: {e.Message}");
            return Build(args, null);
        }
    }

    /// <summary>The developer flags this class owns: "--asset-server URL" sets both hosts; "--env", "--channel", "--language" and "--ads" their settings.</summary>
    public static Dictionary<string, string?> FromCommandLine(string[] args)
    {
        var settings = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < args.Length; i++)
        {
            var (flag, inlineValue) = SplitFlag(args[i]);
            string[] keys = flag switch
            {
                "--asset-server" => [AssetServerHostCnKey, AssetServerHostGlobalKey],
                "--env" => [EnvironmentKey],
                "--channel" => [ChannelKey],
                "--language" => [LanguageKey],
                "--ads" => [AdsModeKey],
                _ => [],
            };
            if (keys.Length == 0)
                continue;
            var value = inlineValue ?? (i + 1 < args.Length ? args[++i] : null);
            if (value == null)
            {
                Debug.LogWarning($"Settings: {flag} needs a value");
                continue;
            }
            foreach (var key in keys)
                settings[key] = value;
        }
        return settings;
    }

    private static (string Flag, string? Value) SplitFlag(string arg)
    {
        var equals = arg.IndexOf('=');
        return equals > 0 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }

    private static IConfiguration Build(string[] args, string? file)
    {
        var builder = new ConfigurationBuilder();
        if (file != null)
            builder.AddJsonFile(file, optional: true);
        return builder
            .AddEnvironmentVariables(EnvironmentPrefix)
            .AddInMemoryCollection(FromCommandLine(args))
            .Build();
    }

    /// <summary>
    /// Why a value given on the command line is not one its flag takes, in one line naming those it takes; null when
    /// it is one, or the flag is not this class's. A run given a wrong value stops instead of going on without it.
    /// </summary>
    public static string? FlagValueProblem(string flag, string value) => flag switch
    {
        "--asset-server" when Host(value) is null => $"--asset-server takes an http or https address, or \"\" for no server, not \"{value}\"",
        "--env" when !TryParseName<AppEnvironment>(value, out _) => Allowed(flag, Enum.GetNames<AppEnvironment>(), value),
        "--channel" when !Channels.Any(c => c.Equals(value.Trim(), StringComparison.OrdinalIgnoreCase)) => Allowed(flag, Channels, value),
        "--language" when !TryParseName<SystemLanguage>(value, out _) => Allowed(flag, Enum.GetNames<SystemLanguage>(), value),
        "--ads" when !TryParseName<FakeAdsMode>(value, out _) => Allowed(flag, Enum.GetNames<FakeAdsMode>(), value),
        _ => null,
    };

    private static string Allowed(string flag, IReadOnlyList<string> names, string value) =>
        $"{flag} takes {string.Join(", ", names.Take(names.Count - 1))} or {names[^1]}, not \"{value}\"";

    /// <summary>A host carries its scheme; one written without a scheme is taken as https. An empty value means no server.</summary>
    private static void ApplyHost(string? value, string key, Action<string> set)
    {
        if (value == null)
            return;
        if (Host(value) is { } host)
            set(host);
        else
            Debug.LogWarning($"Settings: {key} \"{value}\" is not an http or https address; the default stays");
    }

    /// <summary>The host as the game uses it ("" for no server); null when the value is no http or https address.</summary>
    private static string? Host(string value)
    {
        var host = value.Trim();
        if (host.Length == 0)
            return "";
        if (!host.Contains("://", StringComparison.Ordinal))
            host = Uri.UriSchemeHttps + "://" + host;
        host = host.TrimEnd('/');
        return Uri.TryCreate(host, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0 ? host : null;
    }

    private static void ApplyChannel(string? value)
    {
        if (value == null)
            return;
        var channel = Channels.FirstOrDefault(c => c.Equals(value.Trim(), StringComparison.OrdinalIgnoreCase));
        if (channel != null)
            AppConst.ChannelMacro = channel;
        else
            Debug.LogWarning($"Settings: unknown channel \"{value}\"; {AppConst.ChannelMacro} stays");
    }

    private static void ApplyEnvironment(string? value)
    {
        if (value == null)
            return;
        if (Enum.TryParse<AppEnvironment>(value.Trim(), ignoreCase: true, out var environment) && Enum.IsDefined(environment))
            AppConst.Environment = environment;
        else
            Debug.LogWarning($"Settings: unknown environment \"{value}\"; {AppConst.Environment} stays");
    }

    /// <summary>Forces the language the texts and fonts are chosen by, by its engine name ("English", "ChineseSimplified", ...).</summary>
    private static void ApplyLanguage(string? value)
    {
        if (value == null)
            return;
        if (TryParseName<SystemLanguage>(value, out var language))
            Application.ForceLanguage(language);
        else
            Debug.LogWarning($"Settings: unknown language \"{value}\"; the system's language stays");
    }

    private static void ApplyTimeout(string? value)
    {
        if (value == null)
            return;
        if (double.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var seconds) && seconds > 0 && seconds <= 60)
            ConfigMgr.Ins.ServerTimeout = TimeSpan.FromSeconds(seconds);
        else
            Debug.LogWarning($"Settings: {ConfigTimeoutKey} \"{value}\" is not a number of seconds between 0 and 60");
    }

    /// <summary>The simulated advert mode by name: AlwaysSucceed, FailToLoad or UserClosesEarly.</summary>
    private static void ApplyAdsMode(string? value)
    {
        if (value == null)
            return;
        if (TryParseName<FakeAdsMode>(value, out var mode))
            AppConst.AdsMode = mode;
        else
            Debug.LogWarning($"Settings: unknown advert mode \"{value}\"; {AppConst.AdsMode} stays");
    }

    /// <summary>Whether a vibration shakes the window's picture: true or false.</summary>
    private static void ApplyVibrationShake(string? value)
    {
        if (value == null)
            return;
        if (bool.TryParse(value.Trim(), out var on))
            ScreenShake.enabled = on;
        else
            Debug.LogWarning($"Settings: {VibrationShakeKey} \"{value}\" is neither true nor false");
    }

    /// <summary>The settings screen's policy server: an https address only, as the policies open nowhere else.</summary>
    private static void ApplyPolicyServer(string? value)
    {
        if (value == null)
            return;
        var server = value.Trim();
        if (Uri.TryCreate(server, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0)
            SetUI.PolicyServer = server;
        else
            Debug.LogWarning($"Settings: {PolicyServerKey} \"{value}\" is not an https address; {SetUI.PolicyServer} stays");
    }

    /// <summary>A value of <typeparamref name="T"/> by its name in any case; numbers are not names.</summary>
    private static bool TryParseName<T>(string value, out T parsed) where T : struct, Enum =>
        Enum.TryParse(value.Trim(), ignoreCase: true, out parsed) && Enum.IsDefined(parsed) && !int.TryParse(value, out _);
}
