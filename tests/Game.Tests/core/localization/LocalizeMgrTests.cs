/*
 * Checks how LocalizeMgr picks a font and a text from the device language. Each test opens its own
 * GameTestHost, forces a language and only then uses LocalizeMgr.Current, because the manager
 * keeps the first language it reads. OnInit fills the text table and returns whether the given
 * text was accepted.
 */
namespace Game.Tests.Core.Localization;

public sealed class LocalizeMgrTests
{
    /// <summary>
    /// English and Indonesian share the Chinese font and Thai has its own. Japanese gets the other
    /// font, and so does ChineseTraditional, although plain Chinese does not.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "chinese")]
    [InlineData(SystemLanguage.Chinese, "chinese")]
    [InlineData(SystemLanguage.English, "chinese")]
    [InlineData(SystemLanguage.Indonesian, "chinese")]
    [InlineData(SystemLanguage.Thai, "thai")]
    [InlineData(SystemLanguage.Japanese, "other")]
    [InlineData(SystemLanguage.ChineseTraditional, "other")]
    public void The_font_follows_the_device_language(SystemLanguage language, string font)
    {
        using var world = new GameTestHost(seed: 1);
        Application.ForceLanguage(language);
        var mgr = LocalizeMgr.Current;
        (mgr.chineseFont, mgr.thaiFont, mgr.otherFont) = ("chinese", "thai", "other");

        Assert.Equal(font, mgr.CurFont);
        Assert.Equal(language.ToString(), mgr.systemLanguage);
    }

    [Fact]
    public void Until_a_table_is_read_every_text_is_empty_and_a_bad_table_changes_nothing()
    {
        using var world = new GameTestHost(seed: 1);
        Application.ForceLanguage(SystemLanguage.English);
        var mgr = LocalizeMgr.Current;

        Assert.False(mgr.GetIsReady());
        Assert.Equal("", mgr.GetLocalizedValue("ID_1"));

        Assert.True(mgr.OnInit("Key\tChineseSimplified\tEnglish\nID_1\t一\tone\n"));
        // The text has no tab, so it holds no language header. The refused read must leave the
        // first table in place, which is why ID_1 still gives "one" below.
        Assert.False(mgr.OnInit("garbage"));

        Assert.True(mgr.GetIsReady());
        Assert.Equal("one", mgr.GetLocalizedValue("ID_1"));
        Assert.Equal("", mgr.GetLocalizedValue("ID_999"));
    }

    [Fact]
    public void The_device_language_is_read_once_per_run()
    {
        using var world = new GameTestHost(seed: 1);
        Application.ForceLanguage(SystemLanguage.Thai);
        var mgr = LocalizeMgr.Current;
        // This read fixes the language at Thai; without it the later switch to German would be the
        // first one seen.
        _ = mgr.systemLanguage;

        Application.ForceLanguage(SystemLanguage.German);

        Assert.Equal("Thai", mgr.systemLanguage);
    }
}
