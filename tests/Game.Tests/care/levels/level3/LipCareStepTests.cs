using Logic.Global;
using Game.Care.Engine.Outline;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level3;
using Logic.Level3.HuLiTool;

namespace Game.Tests.care.levels.level3;

public class LipCareStepTests
{
    /// <summary>
    /// The dialogue opens whatever the interaction switch says and the level waits on it; after the answer the level
    /// target plays and the next step starts by itself: the tool, taken away by the step machine, unloads itself
    /// again and hides the client, harmlessly.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_entrance_always_asks_and_then_starts_the_next_step_by_itself(bool dialogueSwitch)
    {
        using var c = new Level3Session(() => ConfigMgr.Ins.ConfigModel.shangYe3.huDongIsOpen = dialogueSwitch);
        c.StartAt<RuChangTool>();
        SelectUI? dialogue = null;
        Assert.True(c.Hands.WaitUntil(() => (dialogue = ModuleSession.UI.GetUI<SelectUI>()) is { activeSelf: true }, Role3Skeleton.PainSeconds + 1));
        c.Hands.Wait(3);
        Assert.Equal(0, Game.Care.Engine.Steps.BaseStepMgr.CurStepIndex);

        c.Hands.TapUI(dialogue!.btnLeft.GetComponent<RectTransform>()!);
        Assert.True(c.Hands.WaitUntil(() => Game.Care.Engine.Steps.BaseStepMgr.CurStepIndex == 1, 5), "the entrance did not start the next step");
        c.Hands.Wait(1);
        Assert.Null(GameObject.Find(nameof(RuChangTool) + "(Clone)"));
        Assert.False(Level3Session.Role.gameObject.activeSelf);
        Assert.Empty(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>The scrub squeezes one dab per "ji", never more than the scene holds, and the swab still comes at the animation's end.</summary>
    [Fact]
    public void The_scrub_shows_as_many_dabs_as_the_scene_holds_and_goes_on()
    {
        using var c = new Level3Session();
        var tool = c.StartAt<MoShaGaoTool>();
        var layers = Level3Session.Layers;
        var dropped = layers.allMoShaGao[^1];
        layers.allMoShaGao.RemoveAt(layers.allMoShaGao.Count - 1);
        c.DragToLips(tool);
        Assert.True(c.Hands.WaitUntil(() => tool.objMianQian!.activeSelf, Role3Skeleton.ScrubSeconds + 2), "the swab never came");
        Assert.Equal(2, tool.Dabs);
        Assert.All(layers.allMoShaGao, dab => Assert.True(dab.gameObject.activeSelf));
        Assert.False(dropped.gameObject.activeSelf);

        c.DragToLips(tool);
        c.Hands.Wait(MoShaGaoTool.FoamSeconds + 0.2f);
        Assert.Equal(1, layers.moShaGaoQiPao!.color.a, 2);
        Assert.Empty(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>One ointment dab per event of her animation; the fade, not the clock, finishes the step, with the lines alone left.</summary>
    /// <summary>One dab a client's event; the clock comes up in the middle of the view; the three-second fade alone finishes the step.</summary>
    [Fact]
    public void The_ointment_dabs_each_event_the_clock_stands_mid_view_below_the_lips_and_the_three_second_fade_finishes_the_step()
    {
        using var c = new Level3Session();
        var tool = c.StartAt<PaoZhenGaoTool>();
        var layers = Level3Session.Layers;
        layers.zuiPaoZhenZuiWen!.gameObject.SetActive(true);
        c.DragToLips(tool);
        Assert.True(c.Hands.WaitUntil(() => tool.mainAnim!.gameObject.activeSelf, Role3Skeleton.OintmentSeconds + 1), "the clock never came up");
        c.Hands.Wait(PaoZhenGaoTool.ClockUpSeconds + 0.1f);
        // the clock comes to the middle of the view, and is drawn there below the lips whose fade it times
        var camera = GameCamera.Current;
        Assert.Equal(camera.CameraPos.x, tool.mainAnim!.transform.position.x, 1);
        Assert.Equal(camera.CameraPos.y, tool.mainAnim.transform.position.y, 1);
        var drawn = tool.mainAnim.skeletonRenderer.bounds;
        var lips = DotLine.AreaOf(Level3Session.Lips, 1)!.Value;
        Assert.True(drawn.max.y <= lips.yMin, $"the clock drawn up to {drawn.max.y:0.00} covers the lips, which reach down to {lips.yMin:0.00}");
        Assert.True(drawn.min.y >= camera.CurDownBorder, "the clock runs off the bottom of the view");
        Assert.Equal(Level3Art.Blisters.Length, tool.Dabs);
        Assert.All(layers.allPaoZhenGao, dab => Assert.True(dab.gameObject.activeSelf));
        Assert.Empty(c.Finishes);

        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, PaoZhenGaoTool.HealSeconds + 1));
        Assert.Equal(1, layers.zuiZuiWen!.color.a, 2);
        Assert.Equal(0, layers.zuiPaoZhenZuiWen.color.a, 2);
        c.Hands.Wait(1);
        Assert.Single(c.Finishes);
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// A tap on the second tube while the first squeezes is lost and the tube waits to be tapped again; the soak
    /// begins four seconds after the balm reached her lips; the towel then wipes the balm off and it is gone.
    /// </summary>
    [Fact]
    public void The_balm_is_mixed_one_tube_at_a_time_soaks_in_after_four_seconds_and_is_wiped_off()
    {
        using var c = new Level3Session();
        var tool = c.StartAt<RunChunTool>();
        c.Hands.Wait(0.3f);
        c.Hands.TapWorld(tool.clickArea1!.transform.position);
        Assert.True(tool.IsSqueezing);
        c.Hands.Wait(0.5f);
        c.Hands.TapWorld(tool.clickArea2!.transform.position);
        Assert.True(tool.clickArea2.activeSelf);
        Assert.True(c.Hands.WaitUntil(() => !tool.IsSqueezing, 5));
        Assert.True(tool.clickArea2.activeSelf);
        c.Hands.Wait(0.2f);
        c.Hands.TapWorld(tool.clickArea2.transform.position);
        Assert.False(tool.clickArea2.activeSelf);

        var moist = Level3Session.Layers.zuiRunChun!;
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 6), "the applicator never came");
        var reached = FirstTime.When(() => !tool.objRunChunGao!.activeSelf);
        var soaking = FirstTime.When(() => moist.gameObject.activeSelf);
        c.DragToLips(tool);
        Assert.True(c.Hands.WaitUntil(() => soaking.At is not null, RunChunTool.SpreadSeconds + 1), "the soak never began");
        Assert.Equal(RunChunTool.SpreadSeconds, soaking.At!.Value - reached.At!.Value, 1);

        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, RunChunTool.SoakSeconds + 2), "the towel never came");
        Assert.Null(new Game.Care.Engine.Autoplay.RubLayer(nameof(RunChunTool), Level3PlayScript.Lips).Play(c.Hands, tool));
        Assert.Single(c.Finishes);
        Assert.Null(Level3Session.Layers.zuiChunGao);
        Level3Session.Layers.ResetZuiBu();
        Assert.False(moist.gameObject.activeSelf);
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// The right tube tapped first squeezes its pink cream alone: the left tube still stands beside the bowl to be
    /// tapped, and after it both creams lie in the bowl, whichever came first.
    /// </summary>
    [Fact]
    public void The_balm_tubes_squeeze_in_either_order_and_the_untapped_tube_stays_in_view()
    {
        using var c = new Level3Session();
        var tool = c.StartAt<RunChunTool>();
        var skeleton = tool.mainAnim!.Skeleton;
        string? Shows(string slot) => skeleton.FindSlot(slot)!.Attachment?.Name;
        c.Hands.Wait(0.3f);
        c.Hands.TapWorld(tool.clickArea2!.transform.position);
        Assert.True(c.Hands.WaitUntil(() => tool.IsSqueezing, 2));
        Assert.True(c.Hands.WaitUntil(() => !tool.IsSqueezing, 5));
        c.Hands.Wait(0.1f);
        Assert.Equal(("tube0", (string?)null, (string?)null, "pink"), (Shows("tube0"), Shows("tube1"), Shows(BalmBowlSkeleton.CreamSlots[0]), Shows(BalmBowlSkeleton.CreamSlots[1])));

        c.Hands.TapWorld(tool.clickArea1!.transform.position);
        Assert.True(c.Hands.WaitUntil(() => tool.IsSqueezing, 2));
        // past the moment the yellow cream runs in, the pink tube is still used up and its cream still there
        c.Hands.Wait(1.5f);
        Assert.True(tool.IsSqueezing);
        Assert.Equal(((string?)null, "yellow", "pink"), (Shows("tube1"), Shows(BalmBowlSkeleton.CreamSlots[0]), Shows(BalmBowlSkeleton.CreamSlots[1])));
        Assert.True(c.Hands.WaitUntil(() => !tool.IsSqueezing, 5));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 6), "the applicator never came after the stirring");
        Assert.Empty(c.Errors);
    }

    /// <summary>The game time at which a condition first held, looked at every frame.</summary>
    private sealed class FirstTime : MonoBehaviour
    {
        private Func<bool> _condition = () => false;

        public float? At { get; private set; }

        public static FirstTime When(Func<bool> condition)
        {
            var watch = new GameObject(nameof(FirstTime)).AddComponent<FirstTime>();
            watch._condition = condition;
            return watch;
        }

        protected override void Update()
        {
            if (At is null && _condition()) At = Time.time;
        }
    }
}
