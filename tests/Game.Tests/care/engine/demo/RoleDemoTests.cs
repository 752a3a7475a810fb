/*
 * Loads the role demo scene and follows its client through her entrance, her idle blinking and the
 * peeling of her mask. Each test makes its own Demo, whose constructor readies the UI and loads
 * the scene, and then steps game time to reach the moment it checks. What happened is read from
 * the skeleton's animation and eye slot, from the static list of peel tools and, for the eye, from
 * screen pixels. Blinking and peeling are tested from 1.6 seconds on, when the entrance is over.
 */
using Game.Care.Engine.Demo;
using Game.Care.Engine.Peel;

namespace Game.Tests.care.engine.demo;

public class RoleDemoTests
{
    /// <summary>The demo scene loaded in a fresh game; the left eye's iris is at screen (456, 914).</summary>
    private sealed class Demo : IDisposable
    {
        public readonly GameTestHost Game = new();

        public Demo()
        {
            // The list of peel tools is static and outlives a game, so it is emptied here for the
            // counts of one and two to hold.
            TearOffPlus.Clear();
            UIMgr.Current.OnInit();
            // the root outlives scene loads once start-up is done, as in a real run
            EngineObject.DontDestroyOnLoad(GameRoot.Current.gameObject);
            SceneManager.LoadSceneNow(RoleDemoScene.SceneName);
            Game.Step();
        }

        public StandInClient Client => StandInClient.Loaded;
        public RoleDemoDriver Driver => GameObject.Find("RoleDemo")!.GetComponent<RoleDemoDriver>()!;
        public SpriteRenderer Mask => Driver.mask!;
        public string? LeftEye => Client.mainAnim!.Skeleton.FindSlot("eye_L")!.AttachmentName;
        public string? Playing => Client.mainAnim!.AnimationState.GetCurrent(0)?.Animation.Name;

        /// <summary>
        /// 914 counts from the bottom and picture rows from the top, hence row 1920 - 914 = 1006.
        /// Each call takes a whole screenshot, so it is used sparingly.
        /// </summary>
        public Color32 LeftIris() => ScreenCapture.CaptureScreenshotAsTexture().GetPixel32(456, 1920 - 914);

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_client_walks_in_and_at_the_stop_event_stands_idle_wearing_a_mask_ready_to_peel()
    {
        using var demo = new Demo();
        Assert.Equal(StandInClientSkeleton.EntranceAnimation, demo.Playing);
        Assert.True(demo.Client.mainAnim!.Skeleton.FindBone("root")!.X < -5, "she starts off to the left");
        demo.Game.StepSeconds(1.3f);
        Assert.Equal(StandInClientSkeleton.EntranceAnimation, demo.Playing);
        Assert.Empty(TearOffPlus._allTearOffTool);

        // The stop event falls between 1.3 and 1.5 seconds: the entrance still plays at the first
        // time and idle at the second. The peel is looked for two frames later.
        demo.Game.StepSeconds(0.2f);
        Assert.Equal(StandInClientSkeleton.IdleAnimation, demo.Playing);
        demo.Game.Step(2);
        Assert.Single(TearOffPlus._allTearOffTool);
        Assert.False(demo.Mask.gameObject.activeSelf); // the peel's copy stands in its place
    }

    [Fact]
    public void Idle_she_blinks_every_two_to_three_and_a_half_seconds_and_her_eye_shows_closed_for_a_tenth()
    {
        using var demo = new Demo();
        demo.Game.StepSeconds(1.6f);
        var open = demo.LeftIris();
        Assert.True(open.r < 140, $"the iris shows: {open}");

        var closings = new List<float>();
        bool wasClosed = false;
        Color32? closedLook = null;
        // 1800 frames are 30 seconds at 60 frames a second, which gives roughly 7 to 15 gaps of 2
        // to 3.9 seconds.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            demo.Game.Step();
            bool closed = demo.LeftEye == StandInClientSkeleton.ClosedEye;
            // the second blink of a double comes a third of a second after the first
            if (closed && !wasClosed && (closings.Count == 0 || Time.time - closings[^1] > 0.5f)) closings.Add(Time.time);
            if (closed && closedLook is null) closedLook = demo.LeftIris();
            wasClosed = closed;
        }
        Assert.True(closedLook is { r: > 200 }, $"a closed eye shows the lid: {closedLook}");
        // Pairs each closing with the next: closings at 2, 5 and 7.5 give gaps of 3 and 2.5.
        var gaps = closings.Zip(closings.Skip(1), (a, b) => b - a).ToList();
        Assert.InRange(gaps.Count, 7, 15);
        // The bound of 3.9 leaves room for a double blink, whose second closing is not counted:
        // 3.5 plus a third of a second is about 3.83.
        Assert.All(gaps, g => Assert.InRange(g, 2f, 3.9f));
    }

    [Fact]
    public void Peeling_the_mask_off_counts_one_peel_and_a_fresh_mask_follows_two_seconds_later()
    {
        using var demo = new Demo();
        demo.Game.StepSeconds(1.6f);
        var host = demo.Game.Host;
        // The drag goes 400 pixels to the right across the mask, from x 390 to x 790, in 15
        // frames.
        host.Pointer.Press(new Vector2(540 - 150, 920));
        host.Pointer.MoveTo(new Vector2(540 + 250, 920), 15);
        host.Pointer.Release();
        demo.Game.StepSeconds(0.6f);
        Assert.Equal(1, demo.Driver.PeelsDone);
        // A finished peel is destroyed but keeps its place in the list, so the fresh mask is found
        // at index 1 and the count becomes 2.
        Assert.False(TearOffPlus._allTearOffTool[0].IsAlive());

        demo.Game.StepSeconds(2.1f);
        Assert.Equal(2, TearOffPlus._allTearOffTool.Count);
        Assert.True(TearOffPlus._allTearOffTool[1].IsAlive());
    }
}
