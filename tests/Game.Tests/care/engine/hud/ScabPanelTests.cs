using Game.Care.Engine.Hud;
using Game.Screens;
using Game.Tests.core.modules;
using Game.Care.Levels.Blank;

namespace Game.Tests.care.engine.hud;

public class ScabPanelTests
{
    /// <summary>
    /// The HUD's scab panel opens laid out from its own values with its page at rest, reports the turn's start and its
    /// end, and a panel turned once lies flat again when it opens next; the HUD opening again closes it.
    /// </summary>
    [Fact]
    public void The_scab_panel_reports_its_turn_and_lies_flat_each_time_it_opens()
    {
        using var s = new ModuleSession();
        s.Enter<BlankLevelModule>();
        s.StepUntil(() => !s.IsShown<LoadUI>());
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        var panel = hud.role6XueJia.GetComponent<SiXueJiaTool>()!;
        Assert.False(hud.role6XueJia.activeSelf);
        var events = new List<string>();

        for (int round = 0; round < 2; round++)
        {
            hud.OpeanRole6XueJia(null, () => events.Add("start"), () => events.Add("finish"));
            var rect = panel.GetComponent<RectTransform>()!;
            Assert.Equal(SiXueJiaTool.PanelPosition, rect.anchoredPosition);
            Assert.Equal(SiXueJiaTool.PanelSize, rect.sizeDelta);
            Assert.Equal(PageCurlPhase.Resting, panel.pageCurl!.Phase);
            Assert.Equal(0, panel.pageCurl.Progress);
            s.Step();

            var drawn = rect.GetWorldRect();
            var grip = new Vector2(Mathf.Lerp(drawn.xMin, drawn.xMax, 0.05f), drawn.center.y);
            s.Game.Host.Pointer.Press(grip);
            s.Game.Host.Pointer.MoveTo(new Vector2(drawn.xMax + 40, grip.y), 30);
            s.Game.Host.Pointer.Release();
            s.StepSeconds(1);
            Assert.Equal(["start", "finish"], events);
            events.Clear();
            hud.CloseRole6XueJia();
        }

        hud.OpeanRole6XueJia(null, null, null);
        hud.OnOpen();
        Assert.False(hud.role6XueJia.activeSelf);
    }
}
