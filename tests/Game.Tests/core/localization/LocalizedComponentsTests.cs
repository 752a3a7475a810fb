/*
 * Runs LocalizedText, LocalizedRichText and LocalizedImage on real screen objects inside a stepped
 * game host. The constructor forces English for every test, and the picture test overrides it
 * before building its objects. A component does its work during the frames stepped after it is
 * added, so whether the table was read before or after those frames decides what a caption shows.
 */
namespace Game.Tests.Core.Localization;

/// <summary>The screen components that take their text or picture from the device language when their object first shows.</summary>
public sealed class LocalizedComponentsTests : IDisposable
{
    /// <summary>
    /// The tabs and the single \n are real separators, while \\n in ID_2 is a backslash followed by
    /// the letter n. Reading the table turns that pair into a line break, so the caption becomes
    /// two lines.
    /// </summary>
    private const string Table = "Key\tChineseSimplified\tEnglish\nID_1\t一\t<color=#FF0000>one</color>\nID_2\t二\ttwo\\nlines\n";
    private readonly GameTestHost _world = new(seed: 1);

    public LocalizedComponentsTests() => Application.ForceLanguage(SystemLanguage.English);

    /// <summary>
    /// The forced language is global, so it is cleared here to keep it from reaching tests that run
    /// later.
    /// </summary>
    public void Dispose()
    {
        Application.ForceLanguage(null);
        _world.Dispose();
    }

    /// <summary>
    /// Builds a caption reading "scene text" and adds the component under test. The key is set
    /// after AddComponent but before the two steps, so it is in place when the component first
    /// runs. With active false the object is switched off first, and the component waits until the
    /// object is shown.
    /// </summary>
    private Text Caption<T>(string key, bool active = true) where T : MonoBehaviour, new()
    {
        var canvas = UIKit.Canvas("Screen", null, 0);
        var text = UIKit.Label("Caption", canvas.GetComponent<RectTransform>()!, Vector2.zero, new Vector2(400, 100), "scene text", 40, Palette.Mauve, bold: true);
        text.gameObject.SetActive(active);
        var component = text.gameObject.AddComponent<T>();
        if (component is LocalizedText plain) plain.key = key;
        if (component is LocalizedRichText rich) rich.key = key;
        _world.Step(2);
        return text;
    }

    [Fact]
    public void A_caption_takes_its_key_once_when_it_first_shows_and_keeps_its_screen_text_before_the_table_is_read()
    {
        // Its frames run while no table is loaded, so it keeps the scene text even though the
        // table arrives later and more frames pass.
        var early = Caption<LocalizedText>("ID_2");
        var hidden = Caption<LocalizedText>("ID_2", active: false);
        Assert.True(LocalizeMgr.Current.OnInit(Table));
        var late = Caption<LocalizedText>("ID_2");
        var missing = Caption<LocalizedText>("ID_404");
        // Showing the object now, with the table loaded, gives the component its first run, so it
        // gets the translated text that the early caption missed.
        hidden.gameObject.SetActive(true);
        _world.Step(2);

        Assert.Equal("scene text", early.text);
        Assert.Equal("two\nlines", late.text);
        Assert.Equal("two\nlines", hidden.text);
        Assert.Same(GameFonts.Current, late.font);
        Assert.Equal("", missing.text);
    }

    [Fact]
    public void A_rich_caption_takes_its_key_with_the_colour_tags_and_keeps_its_screen_font()
    {
        Assert.True(LocalizeMgr.Current.OnInit(Table));
        var rich = Caption<LocalizedRichText>("ID_1");

        Assert.Equal("<color=#FF0000>one</color>", rich.text);
        // The label was created bold, so an unchanged bold font shows that the rich component
        // leaves the font alone, unlike LocalizedText, which switches to GameFonts.Current.
        Assert.Same(GameFonts.Bold, rich.font);
    }

    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, true)]
    [InlineData(SystemLanguage.ChineseTraditional, true)]
    [InlineData(SystemLanguage.Chinese, true)]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Thai, false)]
    public void A_picture_shows_its_chinese_version_on_any_chinese_device_at_its_own_size_without_waiting_for_the_table(SystemLanguage language, bool chinese)
    {
        Application.ForceLanguage(language);
        var cn = Sprite.Create(new Texture2D(120, 60), new Rect(0, 0, 120, 60), new Vector2(0.5f, 0.5f), 100);
        var en = Sprite.Create(new Texture2D(200, 80), new Rect(0, 0, 200, 80), new Vector2(0.5f, 0.5f), 100);
        var canvas = UIKit.Canvas("Screen", null, 0);
        var image = UIKit.Picture(UIKit.Box("Title", canvas.GetComponent<RectTransform>()!, Vector2.zero, new Vector2(10, 10)), null);
        var localized = image.gameObject.AddComponent<LocalizedImage>();
        (localized.cnImg, localized.enImg) = (cn, en);
        // OnInit is not called in this test, so the picture depends on the device language alone.
        _world.Step(2);

        Assert.Same(chinese ? cn : en, image.sprite);
        // The box starts at 10 by 10, so a size of 120 by 60 or 200 by 80 can only come from the
        // chosen sprite.
        Assert.Equal(chinese ? new Vector2(120, 60) : new Vector2(200, 80), image.rectTransform.sizeDelta);
    }
}
