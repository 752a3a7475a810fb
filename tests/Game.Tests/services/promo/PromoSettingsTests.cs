/*
 * Writes a settings file holding one list address, applies it with GameSettings.Apply and checks
 * ADInsideUIBanner.DefaultJsonPath: a web address replaces it, while a file address or plain text
 * leaves it as it was and logs a warning naming the key.
 */
using Game.Boot;
using Game.Services;

namespace Game.Tests.Services.Promo;

public sealed class PromoSettingsTests : IDisposable
{
    private readonly GameTestHost _world = new();
    /// <summary>
    /// The path is static, so its value is kept here and put back in Dispose; otherwise later tests
    /// would see the changed one.
    /// </summary>
    private readonly string _default = ADInsideUIBanner.DefaultJsonPath;

    public void Dispose()
    {
        ADInsideUIBanner.DefaultJsonPath = _default;
        _world.Dispose();
    }

    [Theory]
    [InlineData("https://promo.example/list/ADInsideUI.json", "https://promo.example/list/ADInsideUI.json")]
    [InlineData("file:///etc/ADInsideUI.json", null)]
    [InlineData("not an address", null)]
    public void The_list_address_comes_from_the_settings_when_it_is_a_web_address(string value, string? expected)
    {
        File.WriteAllText(Path.Combine(Application.persistentDataPath, GameSettings.FileName), $$"""{"{{PromoSettings.ListUrlKey}}":"{{value}}"}""");

        GameSettings.Apply([]);

        Assert.Equal(expected ?? _default, ADInsideUIBanner.DefaultJsonPath);
        if (expected is null) Assert.Contains(_world.Log(LogType.Warning), l => l.Contains(PromoSettings.ListUrlKey));
    }
}
