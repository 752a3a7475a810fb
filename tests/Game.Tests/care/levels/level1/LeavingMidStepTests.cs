using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level1.HuLiTool;

namespace Game.Tests.care.levels.level1;

public class LeavingMidStepTests
{
    public static TheoryData<Type, float, bool> MidSteps() => new()
    {
        { typeof(ShuFaTool), 0.2f, false },
        { typeof(XieZhuangMianTool), 0.3f, false },
        { typeof(QuanLianXieZhuangTool), 0.6f, false },
        { typeof(QuanLianXieZhuangTool), 0.6f, true },
        { typeof(ReFuTool), 0.1f, false },
        { typeof(QuFenCiTool), 0.6f, false },
        { typeof(QuFenCiTool), 0.1f, true },
        { typeof(MianMoTool), 0.3f, false },
    };

    /// <summary>
    /// Mid-step the player goes home and confirms: the tool's timers, tweens, sounds and callbacks go with the level,
    /// and nothing is left to fail afterwards. With <paramref name="working"/> the step is first taken to its held
    /// part (the massage, the wiping) and worked on for a second.
    /// </summary>
    [Theory]
    [MemberData(nameof(MidSteps))]
    public void Going_home_mid_step_leaves_no_error(Type tool, float seconds, bool working)
    {
        using var s = new Level1CareSession();
        var enter = typeof(Level1AtStep).GetMethod(nameof(Level1AtStep.Enter))!.MakeGenericMethod(tool);
        var started = (BaseTool)enter.Invoke(null, [s.Session])!;
        s.Hands.Wait(seconds);
        if (working)
        {
            if (started is QuanLianXieZhuangTool cleansing) cleansing.StartCuoRou();
            if (started is QuFenCiTool blackheads) blackheads.StartCaChuBiZiFenCi();
            s.Hands.Wait(1.2f);
            s.Hands.Press(Level1CareSession.Layers.mianBuCenter!.position);
            s.Hands.DragTo(Level1CareSession.Layers.srBiZiFenCi!.transform.position, frames: 30);
            s.Hands.Release();
        }
        s.Hands.Wait(0.5f);
        int before = s.Session.Game.Host.LogLines.Count;

        s.Session.Tap(ModuleSession.UI.GetUI<GameUI>()!.btnBackHome);
        Assert.True(s.Session.StepUntil(() => s.Session.IsShown<DoubleBtnPopupUI>(), 60), "no confirmation came");
        s.Session.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        Assert.True(s.Session.StepUntil(() => s.Session.IsShown<HomePageUI>(), 600), "the home page did not come back");
        s.Session.StepSeconds(4);

        var errors = s.Session.Game.Host.LogLines.Skip(before).Where(l => l.type == LogType.Error).Select(l => l.text).ToList();
        Assert.Empty(errors);
        Assert.Null(GameObject.Find(tool.Name + "(Clone)")?.GetComponent<BaseTool>());
    }
}
