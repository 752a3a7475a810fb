/*
 * Tests the finish screen's offer of a locked tool and the pictures CaptureTool takes. The offer
 * tests go through CompareIn, which loads a level, registers a small icon atlas for its role and
 * starts a BaseEndCompare; they then look at OfferableIcons and at whether PropsUnlockUI is open.
 * The capture tests need no level: they build a camera with a CaptureTool in a CareWorld and read
 * the size and pixels of the picture handed back.
 */
using Game.Care.Engine.End;
using Logic.Level1;
using Logic.Level3;
using Logic.Level7;
using Logic.Level8;
using Logic.Level9;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.care.engine.end;

public class EndCompareTests
{
    /// <summary>Enters a level, gives it the icon atlas A_1(Clone), A_2_x_y, B_1 and starts a comparison in it.</summary>
    private static (ModuleSession s, BaseEndCompare compare) CompareIn(Type level, Action? before = null)
    {
        // The session is handed to the caller, who has to dispose of it.
        var s = new ModuleSession();
        ModuleSession.Modules.LoadModule(level);
        s.StepUntil(() => ModuleSession.Modules.CurModule?.GetType() == level && SceneManager.activeScene.name == ModuleSession.Modules.CurModule.SceneName && !s.IsShown<LoadUI>());
        int role = ModuleSession.Modules.CurModule!.RoleIndex;
        // The atlas is registered under the key of the loaded level's role, so this must wait for
        // the level and still come before the comparison starts. The names cover a clone suffix
        // that is dropped, a four-part name that is left out and a plain one.
        AssetCatalogue.Register(BaseEndCompare.IconAtlasKey(role), () => new SpriteAtlas("Icons", new[] { "A_1(Clone)", "A_2_x_y", "B_1" }.Select(n =>
        {
            var sprite = Sprite.Create(new Texture2D(4, 4));
            sprite.name = n;
            return sprite;
        })));
        // Saved state is set here, after the level has loaded and before the comparison reads it.
        before?.Invoke();
        var compare = new GameObject("EndCompare").AddComponent<BaseEndCompare>();
        compare.OnInit();
        s.Step(4);
        return (s, compare);
    }

    public static TheoryData<Type> LevelsWithoutOffer() => new(typeof(Level1Module), typeof(Level7Module), typeof(Level8Module), typeof(Level9Module));

    [Theory]
    [MemberData(nameof(LevelsWithoutOffer))]
    public void Roles_zero_seven_eight_and_nine_load_no_atlas_and_offer_nothing(Type level)
    {
        var (s, compare) = CompareIn(level);
        using var _ = s;
        Assert.Contains(ModuleSession.Modules.CurModule!.RoleIndex, BaseEndCompare.RolesWithoutOffer);
        // An atlas is registered for these roles as well, so the empty list comes from the role
        // and not from a lack of icons.
        Assert.Empty(compare.OfferableIcons);
        Assert.Null(ModuleSession.UI.GetUI<PropsUnlockUI>());
    }

    [Fact]
    public void The_first_locked_icon_of_the_atlas_is_offered_leaving_out_four_part_names_and_a_cancel_stores_it_as_locked()
    {
        // With A_1 stored as unlocked, B_1 is the first locked icon. A_1 still appears in
        // OfferableIcons, so the lock state decides the offer and not the list.
        var (s, compare) = CompareIn(typeof(Level3Module), () => PlayerPrefs.SetInt("ToolUnLockState_Level3_A_1", 1));
        using var _ = s;
        Assert.Equal(["A_1", "B_1"], compare.OfferableIcons.Select(i => i.name));
        var offer = ModuleSession.UI.GetUI<PropsUnlockUI>();
        Assert.NotNull(offer);
        Assert.Equal("B_1", offer.imgIcon.sprite!.name);
        // The cancel button is tapped only after the offer's progress time has run out, with 0.2
        // seconds to spare.
        s.StepSeconds(PropsUnlockUI.ProgressSeconds + 0.2f);
        s.Tap(offer.btnCancel);
        // The default of -1 tells a stored 0 from no entry at all.
        Assert.Equal(0, PlayerPrefs.GetInt("ToolUnLockState_Level3_B_1", -1));
        Assert.False(IconDataClass.GetToolIsUnLock("B_1"));

        EventMgr.Notify(EEndCommpare.UninstallEndCommon);
        s.Step();
        Assert.False(compare.IsAlive());
    }

    [Fact]
    public void When_the_chest_is_due_it_comes_first_and_no_tool_is_offered()
    {
        // The chest counter is set to the very number at which the configuration opens it, so
        // reaching the number is enough.
        var (s, compare) = CompareIn(typeof(Level3Module), () => BaoXiangDataClass.curBaoXiangChongNengNum = ConfigMgr.Ins.ConfigModel.shangYe3.baoXiangOpenNum);
        using var _ = s;
        Assert.Equal(2, compare.OfferableIcons.Count);
        Assert.Null(ModuleSession.UI.GetUI<PropsUnlockUI>());
    }

    [Theory]
    [InlineData(1080, 2160, 63, 1860, 554, 199)]
    [InlineData(1300, 2100, 75.83, 1738.89, 666.852, 239.537)]
    [InlineData(540, 960, 31.5, 810, 277, 99.5)]
    public void The_logo_band_scales_with_the_photo_and_keeps_its_margin_from_the_bottom(int w, int h, double x, double y, double width, double height)
    {
        // The scale is the width over 1080, and the band's top sits 300 scaled pixels above the
        // bottom edge. For 1300 x 2100 the scale is 1.2037, so x is 63 * 1.2037 = 75.83 and y is
        // 2100 - 361.11 = 1738.89.
        var r = CaptureTool.LogoRect(w, h);
        Assert.Equal(x, r.x, 0.01);
        Assert.Equal(y, r.y, 0.01);
        Assert.Equal(width, r.width, 0.01);
        Assert.Equal(height, r.height, 0.01);
        Assert.True(r.yMax <= h && r.xMax <= w);
    }

    [Fact]
    public void Capturing_a_sprite_frames_the_camera_on_it_and_hands_over_a_picture_of_its_pixel_size()
    {
        using var w = new CareWorld();
        var go = new GameObject("CaptureCamera");
        go.transform.position = new Vector3(0, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        var capture = go.AddComponent<CaptureTool>();
        // Adding the tool switches its object off, and it must be off again after a capture.
        Assert.False(go.activeSelf);

        var subject = new GameObject("Subject").AddComponent<SpriteRenderer>();
        subject.transform.position = new Vector3(2, 3, 0);
        subject.sprite = Sprite.Create(new Texture2D(300, 500));
        Texture2D? picture = null;
        capture.Capture(subject, p => picture = p, false);

        Assert.NotNull(picture);
        Assert.Equal((300, 500), (picture.width, picture.height));
        Assert.Equal(CaptureTool.PictureName, picture.name);
        // 500 pixels at 100 to the unit are 5 units high, and the orthographic size is half of
        // that. The camera takes the subject's x and y but keeps its own z of -10.
        Assert.Equal(2.5f, camera.orthographicSize);
        Assert.Equal(new Vector3(2, 3, -10), go.transform.position);
        Assert.False(go.activeSelf);
        Assert.False(capture.captureStillImage);
    }

    [Fact]
    public void A_picture_taken_over_a_clear_background_keeps_the_colour_of_its_see_through_layers()
    {
        using var w = new CareWorld();
        var go = new GameObject("CaptureCamera");
        // The camera and the veil stand at x 50, away from what the world has at its origin.
        go.transform.position = new Vector3(50, 0, -10);
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        camera.backgroundColor = new Color(0, 0, 0, 0);
        var capture = go.AddComponent<CaptureTool>();
        var veil = new GameObject("Veil").AddComponent<SpriteRenderer>();
        veil.transform.position = new Vector3(50, 0, 0);
        var white = new Texture2D(4, 4);
        var pixels = new Color32[16];
        pixels.AsSpan().Fill(new Color32(250, 240, 230, 255));
        white.SetPixels32(pixels);
        white.Apply();
        veil.sprite = Sprite.Create(white, 0.4f);
        veil.color = new Color(1, 1, 1, 0.5f);

        Texture2D? picture = null;
        capture.Capture(20, 20, p => picture = p, false);

        var c = picture!.GetPixel32(10, 10);
        // Half opacity over an empty background leaves an alpha near 128. The colour must stay
        // near 250, 240, 230; blended with the black behind it, red would drop to about 125.
        Assert.InRange(c.a, 120, 135);
        Assert.InRange(c.r, 245, 255);
        Assert.InRange(c.g, 235, 245);
        Assert.InRange(c.b, 225, 235);
    }

    [Fact]
    public void A_photo_with_the_logo_has_it_drawn_in_its_band()
    {
        using var w = new CareWorld();
        var go = new GameObject("CaptureCamera");
        var camera = go.AddComponent<Camera>();
        camera.enabled = false;
        // Black behind the logo means that red in the photo can come only from the logo.
        camera.backgroundColor = Color.black;
        var capture = go.AddComponent<CaptureTool>();
        var logo = new Texture2D(8, 8);
        var red = new Color32[64];
        red.AsSpan().Fill(new Color32(255, 0, 0, 255));
        logo.SetPixels32(red);
        logo.Apply();
        capture.texLogo = logo;
        Texture2D? photo = null;
        capture.Capture(1080, 2160, p => photo = p, true);
        // At this size the band covers rows 1860 to 2059 and columns 63 to 617, so row 1950 is
        // inside it, 1800 above and 2100 below.
        Assert.Equal(new Color32(255, 0, 0, 255), photo!.GetPixel32(300, 1950));
        Assert.NotEqual(new Color32(255, 0, 0, 255), photo.GetPixel32(300, 1800));
        Assert.NotEqual(new Color32(255, 0, 0, 255), photo.GetPixel32(300, 2100));
    }
}
