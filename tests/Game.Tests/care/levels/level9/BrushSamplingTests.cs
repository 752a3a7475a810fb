using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level9;

namespace Game.Tests.care.levels.level9;

public class BrushSamplingTests
{
    private static ModuleSession InLevel()
    {
        var s = new ModuleSession();
        Level9GuideMgr.IsFinishGuide = true;
        s.Enter<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>(), 600), "the photo never closed the loading screen");
        return s;
    }

    private static Vector2 Screen(Vector3 world) => GameCamera.Current.gameCamera!.WorldToScreenPoint(world);

    /// <summary>The world point at a fraction of the photo's frame, (0, 0) its lower left.</summary>
    private static Vector3 OnPhoto(float u, float v) =>
        Level9Scene.PhotoPosition + new Vector3((u - 0.5f) * Level9Scene.PhotoSize.x, (v - 0.5f) * Level9Scene.PhotoSize.y, 0);

    /// <summary>Picks the brush up on the photo, then steers the finger so the brush's tip, as drawn, lies on the point.</summary>
    private static void SampleAt(ModuleSession s, Vector3 world)
    {
        var pointer = s.Game.Host.Pointer;
        pointer.Press(Screen(OnPhoto(0.5f, 0.5f)));
        s.Step(2);
        pointer.MoveTo(Screen(world - (Vector3)BrushPen.SampleOffset), 8);
        s.Step(2);
    }

    /// <summary>The level on the four-quarter photo, the brush picked up once and put down again, resting at the photo's corner.</summary>
    private static ModuleSession WithBrushAtRest()
    {
        var s = InLevel();
        Photo.Loaded.LoadGalleryPhoto(Level9Fixtures.QuarterPicture());
        var pointer = s.Game.Host.Pointer;
        pointer.Press(Screen(OnPhoto(0.5f, 0.5f)));
        s.Step(2);
        pointer.Release();
        s.StepSeconds(0.5f);
        Assert.Equal(PenState.Idle, BrushPen.Loaded.CurState);
        return s;
    }

    private static void Near(Color expected, Color actual, string where) =>
        Assert.True(MathF.Abs(expected.r - actual.r) < 0.04f && MathF.Abs(expected.g - actual.g) < 0.04f && MathF.Abs(expected.b - actual.b) < 0.04f,
            $"{where}: expected {expected}, the brush holds {actual}");

    [Fact]
    public void The_first_photo_is_a_local_one_never_the_last_shown_and_it_closes_the_loading_screen_with_the_brush_holding_its_centre()
    {
        using var s = new ModuleSession();
        Level9DataModel.LastPhotoIndex = 5;
        Level9GuideMgr.IsFinishGuide = true;
        s.Enter<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>(), 600));
        var photo = Photo.Loaded;
        Assert.NotEqual(5, photo.photoIndex);
        Assert.Equal(photo.photoIndex, Level9DataModel.LastPhotoIndex);
        Assert.Equal("Level9_Photo_" + photo.photoIndex, photo.srPhoto!.sprite!.name);
        Assert.Equal(Level9Scene.PhotoSize, photo.srPhoto.size);
        var pen = BrushPen.Loaded;
        Assert.Equal(PenState.XiSe, pen.CurState);
        Assert.Equal(pen.PixelAt(Screen(Level9Scene.PhotoPosition)), pen.CurColor);
    }

    [Theory]
    [InlineData(0.25f, 0.75f, 0)]
    [InlineData(0.8f, 0.9f, 1)]
    [InlineData(0.1f, 0.1f, 2)]
    [InlineData(0.7f, 0.3f, 3)]
    [InlineData(1.4f, 0.2f, 3)]
    [InlineData(-0.5f, 1.5f, 0)]
    public void The_brush_takes_the_colour_of_the_gallery_photo_under_its_tip_and_stays_on_the_picture(float u, float v, int quarter)
    {
        using var s = InLevel();
        Photo.Loaded.LoadGalleryPhoto(Level9Fixtures.QuarterPicture());
        Assert.Equal(Level9Scene.PhotoSize, Photo.Loaded.srPhoto!.size);
        SampleAt(s, OnPhoto(u, v));
        Near(Level9Fixtures.Quarters[quarter], BrushPen.Loaded.CurColor, $"({u}, {v})");
        s.Game.Host.Pointer.Release();
        s.StepSeconds(0.5f);
        Assert.Equal(PenState.Idle, BrushPen.Loaded.CurState);
        Assert.Equal((Vector2)BrushPen.RestPosition, (Vector2)BrushPen.Loaded.transform.position);
    }

    /// <summary>A press picks the brush up with its bristle tip where a drag carries it, and reads the colour there, not under the finger: one rule for both.</summary>
    [Fact]
    public void A_press_while_the_brush_rests_reads_the_pixel_under_its_bristle_tip()
    {
        using var s = WithBrushAtRest();
        var pointer = s.Game.Host.Pointer;

        // the finger is on the lower right quarter; the tip, up and left of it, on the upper left one
        var finger = OnPhoto(0.65f, 0.3f);
        pointer.Press(Screen(finger));
        s.Step(3);
        Near(Level9Fixtures.Quarters[0], BrushPen.Loaded.CurColor, "the tip's pixel");
        Assert.True(Vector2.Distance((Vector2)(finger + (Vector3)BrushPen.SampleOffset), (Vector2)BrushPen.Loaded.transform.position) < 0.01f, "the tip is not where a drag carries it");
        pointer.Release();
    }

    /// <summary>The brush resting at the photo's corner, its handle off the picture, is taken by itself: a press on the handle picks it up onto the photo.</summary>
    [Fact]
    public void A_press_on_the_resting_brushs_handle_picks_it_up_onto_the_photo()
    {
        using var s = WithBrushAtRest();
        var pointer = s.Game.Host.Pointer;
        var pen = BrushPen.Loaded;

        // the handle's far end, drawn off the photo to its lower right
        var handle = pen.GetComponentsInChildren<SpriteRenderer>().Select(r => r.bounds).Aggregate((a, b) => a.Encapsulate(b.min).Encapsulate(b.max));
        var press = new Vector3(handle.max.x - 0.1f * handle.size.x, handle.min.y + 0.5f * handle.size.y, 0);
        Assert.False(Level9Layers.HitNameContains((Vector2)press, "Photo"), "the test's press is on the photo, not only on the brush");
        pointer.Press(Screen(press));
        s.Step(3);
        Assert.Equal(PenState.XiSe, pen.CurState);
        pointer.MoveTo(Screen(OnPhoto(0.25f, 0.75f) - (Vector3)BrushPen.SampleOffset), 8);
        s.Step(2);
        Near(Level9Fixtures.Quarters[0], pen.CurColor, "the tip carried onto the upper left quarter");
        pointer.Release();
    }

    /// <summary>
    /// The disc showing the held colour lies on the bristles, round a point just behind the tip, so a player who puts
    /// it on a colour has the tip there too: it used to sit far up the handle, over another colour than the one taken.
    /// </summary>
    [Fact]
    public void The_colour_dab_sits_on_the_bristles_beside_the_tip_that_picks()
    {
        using var s = InLevel();
        SampleAt(s, OnPhoto(0.5f, 0.5f));
        s.StepSeconds(0.5f);
        var pen = BrushPen.Loaded;
        var dab = pen.srCircle!.bounds;
        float gap = Vector2.Distance((Vector2)dab.center, (Vector2)pen.transform.position);
        Assert.True(dab.extents.x > 0, "the dab is not shown while sampling");
        Assert.True(gap <= 2 * dab.extents.x, $"the dab's centre lies {gap:0.00} from the tip, more than its width {2 * dab.extents.x:0.00}");
        s.Game.Host.Pointer.Release();
    }

    /// <summary>After the first-play guide, a brush pushed against the photo's edge brings the words to let go and paint on the palette; the release takes them away.</summary>
    [Fact]
    public void A_brush_held_against_the_photos_edge_says_to_let_go_and_paint_the_palette()
    {
        using var s = InLevel();
        var guide = Level9GuideMgr.Loaded;
        var pointer = s.Game.Host.Pointer;
        pointer.Press(Screen(OnPhoto(0.5f, 0.5f)));
        s.Step(2);
        Assert.False(guide.objGuideImg!.activeSelf);
        pointer.MoveTo(Screen(OnPhoto(0.5f, -0.6f)), 12);
        s.Step(2);
        Assert.True(guide.objGuideImg.activeSelf, "nothing said what to do at the photo's edge");
        Assert.Equal(LocalizeMgr.Current.GetLocalizedValue(Level9GuideMgr.EdgeWords), guide.txtGuide!.text);
        pointer.Release();
        s.Step(2);
        Assert.False(guide.objGuideImg.activeSelf);
    }

    [Fact]
    public void Back_from_a_gallery_photo_shows_the_same_local_photo_and_the_brush_samples_it()
    {
        using var s = InLevel();
        var photo = Photo.Loaded;
        int local = photo.photoIndex;
        var delete = Level9GameUI.Loaded.btnDeletePhoto!;
        Assert.False(delete.gameObject.activeSelf);
        photo.LoadGalleryPhoto(Level9Fixtures.QuarterPicture());
        Assert.True(delete.gameObject.activeSelf);

        s.Tap(delete);
        Assert.True(s.StepUntil(() => photo.srPhoto!.sprite!.name == "Level9_Photo_" + local, 300), "the local photo did not come back");
        Assert.Equal(local, photo.photoIndex);
        Assert.False(delete.gameObject.activeSelf);
        SampleAt(s, OnPhoto(0.5f, 0.5f));
        var pen = BrushPen.Loaded;
        Assert.Equal(pen.PixelAt(Screen(OnPhoto(0.5f, 0.5f))), pen.CurColor);
        Assert.DoesNotContain(Level9Fixtures.Quarters, q => MathF.Abs(q.r - pen.CurColor.r) + MathF.Abs(q.g - pen.CurColor.g) + MathF.Abs(q.b - pen.CurColor.b) < 0.01f);
        s.Game.Host.Pointer.Release();
    }
}
