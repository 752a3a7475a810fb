/*
 * Covers two things the level's interface tells the player: the name of the brush's colour and how
 * many finishes the gallery still asks for. Colour naming is tested first on a small table with no
 * session, then in the running level against the table it loaded itself. The gallery test stores a
 * finish count, enters the level and reads the toast that a tap on the button raises.
 */
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level9;

namespace Game.Tests.care.levels.level9;

public class Level9GameUITests
{
    /// <summary>
    /// Red and Vermilion share one RGB value, so the order of the entries decides between them;
    /// parsing has to keep it.
    /// </summary>
    private const string Table = """
    {
      "first": { "ColorName": "红色", "ColorR": 255, "ColorG": 0, "ColorB": 0, "English": "Red" },
      "again": { "ColorName": "朱红", "ColorR": 255, "ColorG": 0, "ColorB": 0, "English": "Vermilion" },
      "blue": { "ColorName": "蓝色", "ColorR": 0, "ColorG": 0, "ColorB": 255, "English": "Blue" },
      "magenta": { "ColorName": "洋红", "ColorR": 255, "ColorG": 0, "ColorB": 200, "English": "Magenta" },
      "grey": { "ColorName": "灰色", "ColorR": 128, "ColorG": 128, "ColorB": 128, "English": "Grey" }
    }
    """;

    [Theory]
    [InlineData(1f, 0f, 0f, "Red")]          // equal to two entries: the first of them
    [InlineData(0.1f, 0.1f, 0.9f, "Blue")]
    [InlineData(1f, 0f, 0.06f, "Magenta")]   // hue 0.99 is a plain number, far from red's 0
    [InlineData(0.5f, 0.52f, 0.5f, "Grey")]
    public void A_colour_is_named_after_the_nearest_entry_by_hue_saturation_and_value(float r, float g, float b, string name)
    {
        var entries = Level9GameUI.ParseColorTable(Table);
        Assert.Equal(["Red", "Vermilion", "Blue", "Magenta", "Grey"], entries.Select(e => e.English));
        // For (1, 0, 0.06) the hue is about 0.99: magenta's 0.87 lies 0.12 away, red's 0 a full
        // 0.99, as hue does not wrap round. The alpha of 0.3 has no counterpart in the table and
        // must not sway the choice.
        Assert.Equal(name, Level9GameUI.NearestEntry(entries, new Color(r, g, b, 0.3f))!.English);
    }

    [Fact]
    public void The_level_names_the_brushs_colour_from_its_own_table_in_the_level()
    {
        using var s = new ModuleSession();
        Level9GuideMgr.IsFinishGuide = true;
        s.Enter<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>(), 600));
        var ui = Level9GameUI.Loaded;
        Assert.True(ui.AllColorInfo.Count >= 30, "the level's colour table is nearly empty");
        Assert.Equal(ui.GetColorName(BrushPen.Loaded.CurColor), ui.txtSelectColor!.text);
        // The line above compares two results of the same lookup, which would also agree if both
        // were empty.
        Assert.NotEqual("", ui.txtSelectColor.text);
    }

    [Theory]
    [InlineData(0, "3")]
    [InlineData(1, "2")]
    [InlineData(2, "1")]
    public void Before_three_finishes_the_gallery_button_is_grey_and_tells_how_many_finishes_remain(int finishes, string remaining)
    {
        using var s = new ModuleSession();
        // Progress is stored before entering, so the level already finds it when it sets up its
        // button.
        Level9DataModel.FinishCount = finishes;
        Level9GuideMgr.IsFinishGuide = true;
        s.Enter<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>(), 600));
        var ui = Level9GameUI.Loaded;
        Assert.Equal(Level9GameUI.GalleryLocked, ui.imgGalleryBtn!.color);
        s.Tap(ui.btnGallery!);
        s.Step(2);
        var toasts = ModuleSession.UI.GetUI<TipsUI>()!.GetComponentsInChildren<Tip>();
        // The localised text holds a # where the number goes; with one finish stored it must read
        // 2.
        var expected = LocalizeMgr.Current.GetLocalizedValue("ID_73").Replace("#", remaining, StringComparison.Ordinal);
        Assert.Contains(toasts, t => t.txt.text == expected);
        // The photo on show is still the one the stored index names, so the refused tap changed no
        // picture.
        Assert.Equal(Level9DataModel.LastPhotoIndex, Photo.Loaded.photoIndex);
    }
}
