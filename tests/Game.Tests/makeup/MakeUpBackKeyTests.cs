using Game.MakeUp;
using Game.Screens;

namespace Game.Tests.MakeUp;

/// <summary>Esc in the make-up mode: it asks before leaving, as a care level does, and on the photo screen returns to her.</summary>
public sealed class MakeUpBackKeyTests
{
    [Fact]
    public void Back_asks_before_leaving_back_again_stays_on_the_photo_screen_returns_to_her_and_confirming_goes_home()
    {
        using var m = new MakeUpSession();
        const string role = "juese_15";
        MakeUpDataModel.SetRoleState(role, MakeUpDataModel.RoleUnlocked);
        m.Enter(role);

        Press(m);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<DoubleBtnPopupUI>(), 30), "back in the chat did not ask to leave");
        Press(m);
        Assert.True(m.s.StepUntil(() => !m.s.IsShown<DoubleBtnPopupUI>(), 30), "back again did not close the question");
        m.s.StepSeconds(0.5f);
        Assert.IsType<MakeUpModule>(ModuleMgr.Ins.CurModule);

        MakeUpSession.Chat!.OnBtnStartTaskClick();
        Assert.True(m.s.StepUntil(() => MakeUpSession.Strip is not null && MakeUpSession.Steps.CurTool.IsAlive(), 60));
        m.s.Tap(MakeUpSession.Strip!.btnCaputer);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<CaptureUI>() && !UIMgr.Current.objRayMask!.activeSelf, 120));
        Press(m);
        Assert.True(m.s.StepUntil(() => !m.s.IsShown<CaptureUI>() && m.s.IsShown<StepSelectUI>(), 60), "back on the photo screen did not return to her");
        Assert.False(m.s.IsShown<DoubleBtnPopupUI>());

        Press(m);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<DoubleBtnPopupUI>(), 30), "back at the strip did not ask to leave");
        m.s.Tap(UIMgr.Current.GetUI<DoubleBtnPopupUI>()!.btnConfirm);
        Assert.True(m.s.StepUntil(() => ModuleMgr.Ins.CurModule is GlobalModule && !m.s.IsShown<LoadUI>(), 600), "confirming did not go home");
    }

    private static void Press(MakeUpSession m) => m.s.Game.Host.Keys.Press(KeyCode.Escape);
}
