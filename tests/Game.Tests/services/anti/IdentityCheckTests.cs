/*
 * Checks the parts of the identity check that need no panel: the form of a card number, the sign,
 * the JSON body, and the settings that choose the service address, keys and policy page. The first
 * tests call pure functions. The later ones change static settings, so they hold an
 * IdentitySettingsScope that restores them at the end. Tests of the settings file write it into
 * the world's data folder first and then call GameSettings.Apply, which reads it.
 */
using Game.Boot;
using System.Security.Cryptography;
using System.Text;
using Game.Services.Anti;

namespace Game.Tests.Services.Anti;

public sealed class IdentityCheckTests
{
    /// <summary>
    /// Accepted are 18 characters: a first digit other than 0, a year from 18xx to 20xx, a month 01
    /// to 12, a day 01 to 31 and a last place that is a digit, x or X. The check digit is not
    /// verified: the first two rows share 17 digits but end in 4 and x, and both pass.
    /// </summary>
    public static TheoryData<string, bool> Numbers => new()
    {
        { "110101199003074514", true },
        { "11010119900307451x", true },
        { "11010119900307451X", true },
        { "110101180001010010", true },
        { "110101200012310010", true },
        { "110101199011100010", true },
        { "110101199013074514", false }, // month 13
        { "110101199000074514", false }, // month 00
        { "110101199003004514", false }, // day 00
        { "110101199003324514", false }, // day 32
        { "110101179003074514", false }, // year 17xx
        { "010101199003074514", false }, // leading 0
        { "11010119900307451", false },  // 17 characters
        { "1101011990030745145", false }, // 19 characters
        { "11010119900307451Y", false },
        { "110101199003074514\n", false }, // a trailing line break
        { "１10101199003074514", false }, // a full-width digit
        { "", false },
    };

    /// <summary>
    /// The rows with a line break and a full-width digit matter if the check is a regular
    /// expression: in .NET, $ also matches before a final line break and \d takes digits of other
    /// scripts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Numbers))]
    public void The_number_must_have_the_identity_card_form(string number, bool valid) =>
        Assert.Equal(valid, IdentityCheck.IsIdNumber(number));

    [Fact]
    public void The_sign_is_the_lower_case_md5_of_key_package_name_number_and_distinct_id_in_that_order()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", IdentityCheck.CommonMD5(""));

        var sign = IdentityCheck.Sign("0123456789abcdef0123456789ABCDEF", "com.example.cn", "张三", "110101199003074514", "");

        // The parts are joined without separators, and the key is used in the case given. The
        // distinct id is empty and so has no part in this text.
        var expected = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes("0123456789abcdef0123456789ABCDEF" + "com.example.cn" + "张三" + "110101199003074514")));
        Assert.Equal(expected, sign);
        Assert.Matches("^[0-9a-f]{32}$", sign);
        // Swapping name and number must change the result, which proves that the order is fixed.
        Assert.NotEqual(expected, IdentityCheck.Sign("0123456789abcdef0123456789ABCDEF", "com.example.cn", "110101199003074514", "张三", ""));
    }

    [Fact]
    public void The_body_is_compact_in_member_order_with_lower_case_escapes_outside_printable_ascii()
    {
        var body = new IdentityRequestBody("com.example.cn", "张三 \"Zé\"\\", "11010119900307451x", "", "abc");

        Assert.Equal(
            "{\"packageName\":\"com.example.cn\",\"name\":\"\\u5f20\\u4e09 \\\"Z\\u00e9\\\"\\\\\",\"cardNo\":\"11010119900307451x\",\"shushuDistinctId\":\"\",\"sign\":\"abc\"}",
            body.ToJson());
        // ToString is what a log line or failure message would print, so the name must not appear
        // in it.
        Assert.DoesNotContain("张三", body.ToString());
        Assert.Equal("张三 \"Zé\"\\", System.Text.Json.JsonDocument.Parse(body.ToJson()).RootElement.GetProperty("name").GetString());
    }

    [Theory]
    [InlineData("Android", "com.pendrel.saloncare.cn", "android")]
    [InlineData("iOS", "com.pendrel.saloncare.ios", "ios")]
    public void Each_edition_signs_with_its_package_name_and_key(string channel, string packageName, string whichKey)
    {
        using var world = new GameTestHost(seed: 1);
        using var settings = new IdentitySettingsScope();
        AppConst.ChannelMacro = channel;
        // The two keys differ, so signing with the wrong edition's key gives another sign and
        // fails the comparison.
        IdentityCheckSettings.SignKeyAndroid = new string('a', 32);
        IdentityCheckSettings.SignKeyIOS = new string('b', 32);

        var body = IdentityCheck.BuildBody("", "110101199003074514");

        var key = whichKey == "android" ? IdentityCheckSettings.SignKeyAndroid : IdentityCheckSettings.SignKeyIOS;
        Assert.Equal(packageName, body.packageName);
        Assert.Equal(IdentityCheck.Sign(key, packageName, "", "110101199003074514", ""), body.sign);
        Assert.Equal("", body.name);
        Assert.Equal("", body.shushuDistinctId);
    }

    /// <summary>
    /// A trailing slash on the host must not double the one in the path. Null means there is no
    /// usable address: plain http to a host other than loopback, another scheme, no scheme or
    /// nothing at all.
    /// </summary>
    public static TheoryData<string, string?> Hosts => new()
    {
        { "https://anti.example.com", "https://anti.example.com/anti/identity/check" },
        { "https://anti.example.com/", "https://anti.example.com/anti/identity/check" },
        { "http://127.0.0.1:8123", "http://127.0.0.1:8123/anti/identity/check" },
        { "http://localhost:8123", "http://localhost:8123/anti/identity/check" },
        { "http://anti.example.com", null },
        { "ftp://anti.example.com", null },
        { "anti.example.com", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void The_service_is_reached_over_https_and_plain_http_only_on_loopback(string host, string? url)
    {
        using var settings = new IdentitySettingsScope();
        IdentityCheckSettings.Host = host;

        Assert.Equal(url, IdentityCheckSettings.ServiceUrl);
    }

    [Fact]
    public void The_settings_file_sets_the_service_and_refuses_a_key_of_the_wrong_form()
    {
        using var world = new GameTestHost(seed: 1);
        using var settings = new IdentitySettingsScope();
        File.WriteAllText(Path.Combine(world.DataDir, GameSettings.FileName), """
            { "IdentityCheckHost": "https://anti.example.com", "ApplicationId": "com.example.game",
              "IdentitySignKeyAndroid": "00112233445566778899aabbccddeeff", "IdentitySignKeyIOS": "not-a-key" }
            """);

        GameSettings.Apply([]);

        Assert.Equal("https://anti.example.com/anti/identity/check", IdentityCheckSettings.ServiceUrl);
        Assert.Equal("com.example.game", IdentityCheckSettings.ApplicationId);
        Assert.Equal("00112233445566778899aabbccddeeff", IdentityCheckSettings.SignKeyAndroid);
        // A key of the wrong form is dropped and not kept as it is, while the valid settings in
        // the same file still take effect.
        Assert.Equal("", IdentityCheckSettings.SignKeyIOS);
        var warnings = world.Log(LogType.Warning).ToList();
        Assert.Contains(warnings, w => w.Contains(IdentityCheckSettings.SignKeyIOSKey));
        // The warning names the setting but must not repeat a key, whether refused or accepted.
        Assert.DoesNotContain(warnings, w => w.Contains("not-a-key") || w.Contains("00112233445566778899aabbccddeeff"));
    }

    [Theory]
    [InlineData("https://policy.example.com/play-time.html", "https://policy.example.com/play-time.html")]
    [InlineData("http://policy.example.com/play-time.html", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("file:///etc/passwd", null)]
    public void The_policy_page_opens_only_over_https(string setting, string? opened)
    {
        using var world = new GameTestHost(seed: 1);
        using var settings = new IdentitySettingsScope();
        // Read before Apply, because a refused setting must leave this value in place.
        var builtIn = IdentityCheckSettings.PolicyPageUrl;
        File.WriteAllText(Path.Combine(world.DataDir, GameSettings.FileName), $$"""{ "AntiAddictionPolicyPage": "{{setting}}" }""");
        var links = new List<Uri>();
        Application.HostOpensLinks = links.Add;

        GameSettings.Apply([]);
        Application.OpenURL(IdentityCheckSettings.PolicyPageUrl);
        // OpenURL applies the https rule itself, so this link never reaches the host and the list
        // below holds a single entry.
        Application.OpenURL("http://policy.example.com/plain.html");

        Assert.Equal(opened ?? builtIn, IdentityCheckSettings.PolicyPageUrl);
        Assert.Equal([opened ?? builtIn], links.Select(l => l.AbsoluteUri));
    }
}
