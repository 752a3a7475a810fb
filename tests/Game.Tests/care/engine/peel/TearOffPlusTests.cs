/*
 * Checks the page-curl peel laid over a sprite renderer: the size and place of its canvas, what it
 * copies from the target, its callbacks, and its removal. TearOffPlus.OnInit hands over the peel
 * object through a ready callback, so Ready steps the host until it arrives. Pointer tests then
 * press near the left edge, drag and release, and step on while the page moves. Waiting peels
 * stand in a static list shared by the whole run, which PeelWorld empties at the start of each
 * test.
 */
using Game.Care.Engine.Peel;

namespace Game.Tests.care.engine.peel;

public class TearOffPlusTests
{
    /// <summary>
    /// The two OnInit variants take different arguments, so the caller wraps its call in a lambda
    /// that passes on the ready callback. The returned bool is ignored; arrival of the object
    /// within the wait is what gets asserted.
    /// </summary>
    private static TearOffPlus Ready(PeelWorld world, Func<Action<GameObject>, bool> start)
    {
        GameObject? made = null;
        start(go => made = go);
        Assert.True(world.Host.StepUntil(() => made is not null, 10));
        return made!.GetComponent<TearOffPlus>()!;
    }

    [Fact]
    public void A_renderer_three_by_two_gives_a_canvas_six_by_two_whose_left_half_covers_it()
    {
        using var world = new PeelWorld();
        var target = PeelWorld.Renderer(300, 200, Vector3.zero, new Color(1, 0.5f, 0.5f, 1));
        target.sortingOrder = 7;
        var peel = Ready(world, ready => { TearOffPlus.OnInit(target, null, null, ready, 0.5f, 0, false); return true; });

        // 300 x 200 pixels are 3 x 2 units, and the canvas is twice as wide to leave room for the
        // turned page. Moving its centre by 6 / 2 - 3 / 2 = 1.5 puts the left half exactly over
        // the target.
        Assert.Equal(new Vector2(6, 2), peel.canvasRect!.sizeDelta);
        Assert.Equal(new Vector3(1.5f, 0, 0), peel.transform.position);
        Assert.Equal(7, peel.canvas!.sortingOrder);
        Assert.Same(world.Camera.gameCamera, peel.canvas.worldCamera);
        Assert.Same(target.sprite, peel.imgFront!.sprite);
        Assert.Same(target.sprite, peel.imgBack!.sprite);
        Assert.Equal(target.color, peel.imgBack.color);
        Assert.Equal([peel.gameObject], TearOffPlus._allTearOffTool);
    }

    [Fact]
    public void The_variant_with_a_back_sprite_scales_the_canvas_keeps_the_template_order_and_ignores_its_world_point()
    {
        using var world = new PeelWorld();
        var target = PeelWorld.Renderer(300, 200, new Vector3(1, 2, 5));
        target.sortingOrder = 7;
        var back = Sprite.Create(new Texture2D(8, 8));
        var peel = Ready(world, ready => { TearOffPlus.OnInit(target, back, new Vector3(-40, -40, 0), null, null, ready, 0.5f, 1.7f, 0.5f, true); return true; });

        // At scale 0.5 the 6 x 2 canvas becomes 3 x 1, and the shift to the right shrinks to 0.75:
        // x = 1 + 0.75. The target's z of 5 is dropped, and the world point of -40 has no effect.
        Assert.Equal(new Vector2(3, 1), peel.canvasRect!.sizeDelta);
        Assert.Equal(new Vector3(1.75f, 2, 0), peel.transform.position);
        Assert.Equal(0, peel.canvas!.sortingOrder);
        Assert.Same(back, peel.imgBack!.sprite);
        Assert.Equal(Color.white, peel.imgBack.color);
        Assert.Equal((1.7f, true), (peel.pageCurl!.flipSensitivity, peel.pageCurl.isVibrate));
    }

    [Fact]
    public void Without_a_game_camera_the_variant_with_a_back_sprite_warns()
    {
        using var world = new PeelWorld();
        EngineObject.DestroyImmediate(world.Camera.gameObject);
        var target = PeelWorld.Renderer(300, 200, Vector3.zero);
        // Ready also asserts that the peel arrives, so a missing camera costs a warning but does
        // not stop the creation.
        Ready(world, ready => { TearOffPlus.OnInit(target, null, Vector3.zero, null, null, ready, 0.5f, 0, 1, false); return true; });
        Assert.Contains(world.Host.LogLines, l => l.type == LogType.Warning && l.text == "未找到摄象机！！！");
    }

    [Fact]
    public void A_player_who_lets_go_early_sees_it_fall_back_and_one_who_drags_it_over_finishes_it_after_its_destruction()
    {
        using var world = new PeelWorld();
        var target = PeelWorld.Renderer(300, 200, Vector3.zero);
        var calls = new List<string>();
        GameObject? peelObject = null;
        // The finish callback notes whether the peel still exists when it runs, which is how the
        // test proves that destruction comes first. The variable is declared before the call
        // because this callback and the ready callback share it.
        TearOffPlus.OnInit(target, () => calls.Add(peelObject.IsAlive() ? "finish, peel still there" : "finish"),
            () => calls.Add("start"), go => peelObject = go, 0.5f, 0, true);
        world.Host.StepUntil(() => peelObject is not null, 10);
        var curl = peelObject!.GetComponent<TearOffPlus>()!.pageCurl!;

        // the left page spans world x -1.5 to 1.5; the edge at rest is at -1.5
        world.Host.Pointer.Press(PeelWorld.ScreenOf(new Vector2(-1.4f, 0)));
        // The canvas spans x -1.5 to 4.5 with the fold at 1.5. Letting go at 0 is short of the
        // fold and the page falls back; the second drag ends at 2.5, past it, and finishes.
        world.Host.Pointer.MoveTo(PeelWorld.ScreenOf(new Vector2(0, 0)), 10);
        world.Host.Pointer.Release();
        world.Host.StepSeconds(1);
        Assert.Equal(PageCurlPhase.Resting, curl.Phase);
        Assert.Equal(["start"], calls);

        world.Host.Pointer.Press(PeelWorld.ScreenOf(new Vector2(-1.4f, 0)));
        world.Host.Pointer.MoveTo(PeelWorld.ScreenOf(new Vector2(2.5f, 0)), 10);
        world.Host.Pointer.Release();
        world.Host.StepSeconds(0.5f);
        // Two grabs give a single start, so the start callback does not run again after a page has
        // fallen back.
        Assert.Equal(["start", "finish"], calls);
        Assert.False(peelObject.IsAlive());
        Assert.DoesNotContain(world.Host.LogLines, l => l.type == LogType.Error);
    }

    [Fact]
    public void Clear_removes_every_peel_still_waiting_and_no_callback_runs_for_it()
    {
        using var world = new PeelWorld();
        var target = PeelWorld.Renderer(300, 200, Vector3.zero);
        bool finished = false;
        var peel = Ready(world, ready => { TearOffPlus.OnInit(target, () => finished = true, null, ready, 0.5f, 0, false); return true; });
        world.Host.Pointer.Press(PeelWorld.ScreenOf(new Vector2(-1.4f, 0)));
        world.Host.Pointer.MoveTo(PeelWorld.ScreenOf(new Vector2(2.5f, 0)), 10);

        // The page is already dragged over and the pointer still held, so the release that follows
        // would finish the peel if anything of it were left.
        TearOffPlus.Clear();
        world.Host.Pointer.Release();
        world.Host.StepSeconds(1);
        Assert.False(peel.IsAlive());
        Assert.False(finished);
        Assert.Empty(TearOffPlus._allTearOffTool);
        // Clearing an empty list must be harmless, since each new session begins with it.
        TearOffPlus.Clear();
    }

    [Fact]
    public void The_developer_script_peels_the_mask_sprite_on_space_and_hides_it_once_the_peel_is_ready()
    {
        using var world = new PeelWorld();
        new GameObject("dev").AddComponent<TearOffMain>();
        var target = PeelWorld.Renderer(300, 200, Vector3.zero);
        // The script finds its target by this name, so the renderer has to carry it before Space
        // is pressed.
        target.name = TearOffMain.TargetName;
        world.Host.Step();
        Assert.Empty(TearOffPlus._allTearOffTool);

        world.Host.Keys.Press(KeyCode.Space);
        // Gives the key press and the ready callback some frames to come through; the target is
        // hidden only after that callback.
        world.Host.Step(3);
        var peel = Assert.Single(TearOffPlus._allTearOffTool).GetComponent<TearOffPlus>()!;
        Assert.False(target.gameObject.activeSelf);
        Assert.Equal((0.5f, 0f, true), (peel.pageCurl!.flipDuration, peel.pageCurl.flipSensitivity, peel.pageCurl.isVibrate));
    }
}
