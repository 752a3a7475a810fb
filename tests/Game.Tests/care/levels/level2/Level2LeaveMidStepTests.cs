using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Screens;
using Logic.Level2;
using Logic.Level2._StepMgr;

namespace Game.Tests.care.levels.level2;

public class Level2LeaveMidStepTests
{
    /// <summary>How far into each step the player gets before leaving: with its animations, timers, loops, tweens and vibration running.</summary>
    private static readonly Dictionary<string, Action<Level2Session, BaseTool>> Midway = new()
    {
        ["RuChangTool"] = (c, tool) =>
        {
            new TapAwayPlay(tool.name, Level2Nodes.EntranceTaps).Play(c.Hands, tool);
            c.Hands.Wait(0.5f);
        },
        ["TiMaoTool"] = (c, tool) => Take(c, tool, Level2Nodes.TuftAt(0), 0.6f),
        ["ShuMaoTool"] = (c, tool) =>
        {
            new ChooseCard(tool.name, 1).Play(c.Hands, tool);
            Take(c, tool, Level2Nodes.OnDog(Level2Nodes.BrushMark), 1.2f);
        },
        ["QuChongTool"] = (c, tool) => Take(c, tool, Level2Nodes.TickAt(0), 0.8f),
        ["JianErMaoTool"] = (c, tool) => Take(c, tool, Level2Nodes.HairAt(0), 0.6f),
        ["ErDuoQingXiTool"] = (c, tool) =>
        {
            Take(c, tool, Level2Nodes.OnEar(Level2Nodes.Canal), 0);
            HoldWhenHinted(c, Level2Nodes.OnEar(Level2Nodes.Canal));
        },
        ["ChongShuiTool"] = (c, _) => c.Hands.Wait(1),
        ["YuHuaTool"] = (c, tool) =>
        {
            new TapAwayPlay(tool.name, [Level2Nodes.Gel]).Play(c.Hands, tool);
            HoldWhenHinted(c, Level2Nodes.Gel);
        },
        ["ShunMaoTool"] = (c, tool) =>
        {
            new ChooseCard(tool.name, 1).Play(c.Hands, tool);
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 3));
            c.Hands.Grab(tool);
            c.Hands.AimWorkingEndAt(tool, Level2Session.Layers.dogCenter!.position, frames: 20);
        },
        ["ChongXiTool"] = (c, _) => c.Hands.Wait(1),
        ["HongGanTool"] = (c, tool) =>
        {
            new TapWhenShown(tool.name, Level2Nodes.OnRoot(Level2Nodes.DryerButton)).Play(c.Hands, tool);
            c.Hands.Wait(1);
        },
        ["TiBianMaoTool"] = (c, _) => HoldWhenHinted(c, Level2Nodes.OnDog(Level2Nodes.DogCentre)),
        ["JianDaoTool"] = (c, tool) =>
        {
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, 3));
            c.Hands.Grab(tool);
            c.Hands.AimWorkingEndAt(tool, Level2Session.Layers.srJianZiZaMao!.transform.position, frames: 20);
        },
        ["HuanZhuangTool"] = (c, tool) =>
        {
            new ChooseCard(tool.name, 0).Play(c.Hands, tool);
            c.Hands.Wait(0.3f);
        },
    };

    public static TheoryData<string> Steps() => new(Level2StepMgr.StepNames);

    /// <summary>Leaving from the HUD's home button in the middle of any step goes home cleanly: no error, no tool left, no loop still playing.</summary>
    [Theory]
    [MemberData(nameof(Steps))]
    public void Leaving_in_the_middle_of_a_step_goes_home_without_an_error(string step)
    {
        using var c = new Level2Session();
        var s = c.Session;
        int index = Level2StepMgr.StepNames.ToList().IndexOf(step);
        var tool = index == 0 ? EnterAtEntrance(c) : c.PlayUpTo(index);
        Midway[step](c, tool);

        // the mouse is one finger: it lets go of the tool to reach the home button
        if (s.Game.Host.Pointer.IsDown) c.Hands.Release();
        s.LeaveLevelByHomeButton();
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
        Assert.Null(GameObject.Find(step + "(Clone)"));
        Assert.DoesNotContain(AudioMgr.Ins.WorkingSources, source => source.loop);
    }

    private static BaseTool EnterAtEntrance(Level2Session c)
    {
        c.Session.Enter<Level2Module>();
        return c.Tool<BaseTool>("RuChangTool");
    }

    /// <summary>Takes the tool onto a target and lets go, then lets the step run on for a moment.</summary>
    private static void Take(Level2Session c, BaseTool tool, string targetPath, float seconds)
    {
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && PlayerHands.Find(targetPath) is { gameObject.activeInHierarchy: true }, 10), $"{targetPath} never came up");
        c.Hands.DragWorkingEnd(tool, PlayerHands.Find(targetPath)!.position);
        c.Hands.Wait(seconds);
    }

    /// <summary>Once the hold hint shows, the finger goes down and holds for a second.</summary>
    private static void HoldWhenHinted(Level2Session c, string targetPath)
    {
        Assert.True(c.Hands.WaitUntil(() => UIMgr.Current.GetUI<GameUI>()?.animWuXianShou is { activeInHierarchy: true }, 15), "the hold hint never showed");
        c.Hands.Press(PlayerHands.Find(targetPath)!.position);
        c.Hands.Hold(1);
    }
}
