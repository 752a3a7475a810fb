/*
 * Tests the photo screen from the shutter press to the saved files: the blur and flash, the held
 * client, the photo sale, and the differences between levels and the make-up mode. AtTheEndOf
 * enters a module, waits for loading to finish and adds the capture camera, after which a test
 * opens CaptureUI and presses the shutter. The animation follows stepped game time, but the files
 * are written on another thread, so tests call WaitForThePhoto before reading the photo count or
 * the files.
 */
using Game.Care.Engine.Demo;
using Game.Care.Engine.End;
using Logic.Level1;
using Logic.Level3;
using Logic.Level8;
using Game.MakeUp;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

public class CaptureUITests
{
    private static UIMgr UI => ModuleSession.UI;

    /// <summary>A level scene's capture camera, as the levels place theirs.</summary>
    private static void AddCaptureCamera()
    {
        var go = new GameObject("CaptureCamera");
        go.transform.position = new Vector3(0, 0, -10);
        // The camera component is disabled, so it draws nothing by itself in the normal frames;
        // CaptureTool sits on the same object.
        go.AddComponent<Camera>().enabled = false;
        go.AddComponent<CaptureTool>();
    }

    /// <summary>
    /// Must be called before the shutter is pressed, because it hears only later events. Both
    /// handlers add to one list, which therefore keeps the order in which the events came.
    /// </summary>
    private static List<string> HearGallery()
    {
        var heard = new List<string>();
        EventMgr.RegHandler(EGallery.OnCaptureReady, _ => heard.Add("ready"));
        EventMgr.RegHandler(EGallery.OnCaptureFinish, _ => heard.Add("finish"));
        return heard;
    }

    /// <summary>
    /// The camera is added only after the load screen has gone, so it joins the loaded level. The
    /// caller owns the returned session and must dispose it.
    /// </summary>
    private static ModuleSession AtTheEndOf<T>() where T : BaseModule
    {
        var s = new ModuleSession(language: SystemLanguage.English);
        s.Enter<T>();
        s.StepUntil(() => !s.IsShown<LoadUI>());
        AddCaptureCamera();
        s.Step();
        return s;
    }

    /// <summary>The photo is encoded and written off the main thread in real time; the next frames count it.</summary>
    private static void WaitForThePhoto(ModuleSession s)
    {
        // Blocks the test thread while the files are written, so no frame runs meanwhile. The
        // steps after it let the main thread take up the result and raise the count.
        Assert.True(CaptureUI.PhotosSaved.Wait(TimeSpan.FromSeconds(30)), "the photo was not written in time");
        s.Step(2);
    }

    [Fact]
    public void The_shutter_blurs_then_flashes_while_the_photo_is_written_once_and_then_the_finish_screen_opens()
    {
        using var s = AtTheEndOf<Level3Module>();
        var heard = HearGallery();
        var capture = s.Open<CaptureUI>();
        Assert.False(capture.btnPhotosSale.gameObject.activeSelf);
        Assert.False(capture.btnBackMakeUp.gameObject.activeSelf);

        s.Tap(capture.btnCapture);
        Assert.False(capture.btnCapture.interactable);
        Assert.True(UI.objRayMask!.activeSelf);
        // Both events have already come by the time the tap returns, before any of the fades are
        // stepped through.
        Assert.Equal(["ready", "finish"], heard);
        Assert.NotNull(capture.imgVague.sprite);

        // At 0.9 s the blur is close to its peak and its image nearly opaque. Another 0.65 s
        // brings the time to 1.55 s, where the flash covers the screen and the blur is back at
        // zero.
        s.StepSeconds(0.1f + 0.5f + 0.3f);
        Assert.InRange(capture.imgVague.material!.GetFloat(CaptureUI.BlurProperty), 7f, 8f);
        Assert.True(capture.imgVague.color.a > 0.8f);
        s.StepSeconds(0.5f + 0.15f);
        Assert.True(capture.imgFlash.color.a > 0.9f);
        Assert.Equal(0f, capture.imgVague.material!.GetFloat(CaptureUI.BlurProperty), 2);
        Assert.True(s.IsShown<CaptureUI>());

        Assert.True(s.StepUntil(() => s.IsShown<RoleFinishUI>(), 60));
        Assert.Null(UI.GetUI<CaptureUI>());
        Assert.False(UI.objRayMask.activeSelf);
        WaitForThePhoto(s);
        Assert.Equal(1, CaptureUI.CurNativePhotoCount);
        foreach (var (thumbnail, width, height) in new[] { (false, CaptureUI.PhotoWidth, CaptureUI.PhotoHeight), (true, CaptureUI.ThumbWidth, CaptureUI.ThumbHeight) })
        {
            var bytes = File.ReadAllBytes(CaptureUI.PhotoPath(0, thumbnail));
            // FF D8 are the first two bytes of a JPEG file. Decoding it afterwards proves that the
            // picture is whole and has the expected size.
            Assert.Equal([0xFF, 0xD8], bytes.Take(2));
            var picture = new Texture2D(1, 1);
            Assert.True(picture.LoadImage(bytes));
            Assert.Equal((width, height), (picture.width, picture.height));
        }
        Assert.EndsWith("CarePhoto_0_min.jpg", CaptureUI.PhotoPath(0, thumbnail: true));
    }

    [Fact]
    public void The_client_holds_her_pose_through_the_shutter_whose_fades_change_at_most_thirty_times_a_second_and_then_plays_on()
    {
        using var s = AtTheEndOf<Level3Module>();
        // Picks a skeleton that is really playing; with one already at rest, the check that the
        // pose is held would prove nothing.
        var client = SceneManager.activeScene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<SkeletonAnimation>())
            .First(a => a.timeScale > 0 && a.AnimationState.GetCurrent(0) is not null);
        var capture = s.Open<CaptureUI>();
        s.Tap(capture.btnCapture);
        float heldAt = client.AnimationState.GetCurrent(0)!.TrackTime;

        var shown = new List<float>();
        for (int frame = 0; frame < 60; frame++)
        {
            s.Step();
            shown.Add(capture.imgVague.color.a);
        }
        Assert.Equal(heldAt, client.AnimationState.GetCurrent(0)!.TrackTime);
        // Compares each frame with the next, 59 pairs from 60 samples. A fade that changed every
        // frame could reach 59; the upper bound of 31 allows about every second frame, and the
        // lower bound rules out a fade that hardly moves.
        int changes = shown.Zip(shown.Skip(1)).Count(p => p.First != p.Second);
        Assert.InRange(changes, 20, 31);
        Assert.True(shown.Max() > 0.8f, "the blur came up");

        Assert.True(s.StepUntil(() => s.IsShown<RoleFinishUI>(), 120));
        Assert.Equal(1f, client.timeScale);
        s.Step(3);
        Assert.True(client.AnimationState.GetCurrent(0)!.TrackTime > heldAt, "she plays on after the photo");
    }

    [Fact]
    public void A_press_of_the_shutter_mid_blink_takes_her_with_her_eyes_open()
    {
        using var s = AtTheEndOf<RoleDemoModule>();
        var client = SceneManager.activeScene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<StandInClient>()).First().mainAnim!;
        var capture = s.Open<CaptureUI>();
        // Plays the blink on track 1, over the main animation, and steps once so that the closed
        // eye is in place when the shutter is pressed.
        client.AnimationState.SetAnimation(1, StandInClientSkeleton.BlinkAnimation, loop: false);
        s.Step();
        Assert.Equal(StandInClientSkeleton.ClosedEye, client.Skeleton.FindSlot("eye_R")!.AttachmentName);

        s.Tap(capture.btnCapture);
        // The open-eye attachment has the same name as its slot, so equal names mean the eye is
        // open.
        Assert.Equal("eye_R", client.Skeleton.FindSlot("eye_R")!.AttachmentName);
        Assert.Equal("eye_L", client.Skeleton.FindSlot("eye_L")!.AttachmentName);
    }

    [Fact]
    public void A_photo_screen_closed_in_the_middle_of_its_shutter_lets_the_client_play_on()
    {
        using var s = AtTheEndOf<Level3Module>();
        var client = SceneManager.activeScene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<SkeletonAnimation>()).First(a => a.timeScale > 0);
        var capture = s.Open<CaptureUI>();
        s.Tap(capture.btnCapture);
        // Half a second in, the shutter is still running and holds the client at time scale 0.
        // Closing the screen now skips the normal ending, so the close itself must set her moving
        // again.
        s.StepSeconds(0.5f);
        Assert.Equal(0f, client.timeScale);
        UI.OnClose<CaptureUI>();
        s.Step(2);
        Assert.Equal(1f, client.timeScale);
    }

    [Fact]
    public void In_level_ones_first_part_the_shutter_plays_and_opens_the_finish_screen_but_writes_and_counts_nothing()
    {
        using var s = AtTheEndOf<Level1Module>();
        var heard = HearGallery();
        var capture = s.Open<CaptureUI>();
        s.Tap(capture.btnCapture);
        Assert.True(s.StepUntil(() => s.IsShown<RoleFinishUI>(), 200));
        s.Step(10);
        // The finish screen opens as in other levels, so only the silent events, the zero count
        // and the absent file tell this case apart.
        Assert.Empty(heard);
        Assert.Equal(0, CaptureUI.CurNativePhotoCount);
        Assert.False(File.Exists(CaptureUI.PhotoPath(0)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_carpet_level_offers_the_photo_sale_only_while_the_switch_is_on(bool switchOn, bool shown)
    {
        using var s = AtTheEndOf<Level8Module>();
        // Set before the screen opens, since the button's state is checked straight after opening.
        ConfigMgr.Ins.ConfigModel.shangYe3.diTanMaiChuIsOpen = switchOn;
        Assert.Equal(shown, s.Open<CaptureUI>().btnPhotosSale.gameObject.activeSelf);
    }

    [Fact]
    public void The_photo_sale_flies_a_star_takes_the_photo_without_a_press_and_pays_a_hundred_stars()
    {
        using var s = AtTheEndOf<Level8Module>();
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        MiniGameDataModel.CurTotalStarCount = 50;
        var capture = s.Open<CaptureUI>();

        s.Tap(capture.btnPhotosSale);
        s.Step();
        Assert.True(capture.objRewardStar.activeSelf);
        // Half a second in, the star is enlarged in flight and the shutter has not fired yet.
        // After 0.55 s more the photo has started by itself and the stars are paid: 50 + 100 =
        // 150.
        s.StepSeconds(0.5f);
        Assert.InRange(capture.objRewardStar.transform.localScale.x, 1.1f, 1.4f);
        Assert.True(capture.btnCapture.interactable);
        s.StepSeconds(0.55f);
        Assert.False(capture.btnCapture.interactable);
        Assert.False(capture.btnPhotosSale.gameObject.activeSelf);
        Assert.False(capture.objRewardStar.activeSelf);
        Assert.Equal(150, MiniGameDataModel.CurTotalStarCount);
        Assert.True(s.StepUntil(() => s.IsShown<RoleFinishUI>(), 200));
        WaitForThePhoto(s);
        Assert.Equal(1, CaptureUI.CurNativePhotoCount);
        Assert.Single(s.Analytics("click"), l => l.Contains("adshow|content|click|position:sale"));
        Assert.Single(s.Analytics("triger2"), l => l.Contains("adshow|content|triger2|True|position:sale"));
    }

    [Fact]
    public void In_the_make_up_mode_the_back_button_returns_to_the_client_and_the_photo_opens_no_finish_screen()
    {
        using var s = AtTheEndOf<MakeUpModule>();
        // past the client's brief, which the mode opens first
        Assert.True(s.StepUntil(() => UI.GetUI<TaskUI>() is { IsBuilt: true }, 120));
        UI.GetUI<TaskUI>()!.OnBtnStartTaskClick();
        // Waits for the input mask to go as well as for the step strip, since the mask would be in
        // the way of the taps that follow.
        Assert.True(s.StepUntil(() => s.IsShown<StepSelectUI>() && !UI.objRayMask!.activeSelf, 60));
        int starts = 0;
        EventMgr.RegHandler(EMakeUp.OnStartMakeUp, _ => starts++);
        var capture = s.Open<CaptureUI>();
        Assert.True(capture.btnBackMakeUp.gameObject.activeSelf);

        s.Tap(capture.btnBackMakeUp);
        Assert.Null(UI.GetUI<CaptureUI>());
        Assert.True(s.StepUntil(() => s.IsShown<GameUI>(), 10));
        // Going back must announce the start of make-up just once; a second event would raise this
        // to 2.
        Assert.Equal(1, starts);
        // the step strip opens again behind a short input mask
        Assert.True(s.StepUntil(() => !UI.objRayMask!.activeSelf, 60));

        capture = s.Open<CaptureUI>();
        s.Tap(capture.btnCapture);
        Assert.False(capture.btnBackMakeUp.gameObject.activeSelf);
        Assert.True(s.StepUntil(() => UI.GetUI<CaptureUI>() is null, 200));
        // Gives a finish screen a few frames to appear before its absence is checked.
        s.Step(5);
        Assert.False(s.IsShown<RoleFinishUI>());
        WaitForThePhoto(s);
        Assert.Equal(1, CaptureUI.CurNativePhotoCount);
    }
}
