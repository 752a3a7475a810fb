using Core.Extension;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level4;
using Logic.Level4.HuLiTool;

namespace Game.Tests.care.levels.level4;

public class Level4LeaveMidStepTests
{
    /// <summary>Going home while the banknotes fall leaves no error and no banknote in the pool, and none of their tweens runs on.</summary>
    [Fact]
    public void Leaving_while_the_banknotes_fall_goes_home_without_an_error_and_empties_the_pool()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        s.Enter<Level4Module>();
        BaseTool? tool = null;
        Assert.True(s.StepUntil(() => (tool = GameObject.Find(nameof(RuChangTool) + "(Clone)")?.GetComponent<BaseTool>()) is not null, 120), "the entrance did not start");
        Assert.Null(new TapWhenShown(nameof(RuChangTool), Level4Scene.HandPath).Play(hands, tool!));
        Assert.True(hands.WaitUntil(() => ObjectPool.Ins.Listed(RuChangTool.MoneyName).Count > 10, 5), "no banknotes fell");

        s.LeaveLevelByHomeButton();
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>(), 600), "home did not come back");
        s.StepSeconds(4);
        Assert.Empty(ObjectPool.Ins.Listed(RuChangTool.MoneyName));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }
}
