using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level9;
using Logic.Level9._StepMgr;

namespace Game.Tests.care.levels.level9;

/// <summary>What the level's tests share: a gallery picture of known colours and the step tools found in the scene.</summary>
public static class Level9Fixtures
{
    /// <summary>Red and green above, blue and gold below: the quarters of <see cref="QuarterPicture"/>.</summary>
    public static readonly Color[] Quarters = [new(0.9f, 0.1f, 0.1f, 1), new(0.1f, 0.8f, 0.2f, 1), new(0.1f, 0.2f, 0.9f, 1), new(0.95f, 0.8f, 0.1f, 1)];

    /// <summary>A 200 x 150 gallery picture of four flat quarters (rows run from the top).</summary>
    public static Sprite QuarterPicture()
    {
        var texture = new Texture2D(200, 150);
        for (int y = 0; y < 150; y++)
        for (int x = 0; x < 200; x++)
            texture.SetPixel(x, y, Quarters[(y < 75 ? 0 : 2) + (x >= 100 ? 1 : 0)]);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, 200, 150), new Vector2(0.5f, 0.5f), 10);
    }

    public static BaseTool? FindTool(string toolName) =>
        (GameObject.Find(toolName + "(Clone)") ?? GameObject.Find(toolName))?.GetComponent<BaseTool>();

    /// <summary>
    /// Enters the level past its guide and plays the steps before <paramref name="step"/> as the scripted player
    /// does, pressing next after each; gives the tool of <paramref name="step"/> once it has come.
    /// </summary>
    public static BaseTool PlayUpTo(ModuleSession s, PlayerHands hands, int step)
    {
        Level9GuideMgr.IsFinishGuide = true;
        ModuleSession.Modules.LoadModule<Level9Module>();
        Assert.True(s.StepUntil(() => !s.IsShown<LoadUI>() && BrushPen.Ins.IsAlive() && BrushPen.Ins!.Capture is not null, 600));
        for (int i = 0; i < step; i++)
        {
            var play = Level9PlayScript.Plays[i];
            Assert.True(s.StepUntil(() => FindTool(play.ToolName) is not null, 120), play.ToolName + " never came");
            Assert.Null(play.Play(hands, FindTool(play.ToolName)!));
            hands.TapUI(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.GetComponent<RectTransform>()!);
            hands.WatchAdverts();
            Assert.True(s.StepUntil(() => BaseStepMgr.CurStepIndex > i, 120), play.ToolName + " did not move on");
        }
        Assert.True(s.StepUntil(() => FindTool(Level9StepMgr.StepNames[step]) is not null, 120));
        return FindTool(Level9StepMgr.StepNames[step])!;
    }

    /// <summary>The lid step played up to, its first pattern picked and its first mixed colour taken on the brush.</summary>
    public static Logic.Level9.HuLiTool.YanYingTool PaintingWithFirstColour(ModuleSession s, PlayerHands hands)
    {
        var tool = (Logic.Level9.HuLiTool.YanYingTool)PlayUpTo(s, hands, 2);
        TakeFirstColour(s, hands, tool);
        return tool;
    }

    /// <summary>
    /// On the lid step: picks the first pattern, presses next past its advert, taps the first mixed colour once the
    /// palette shows it, and waits until the brush may paint.
    /// </summary>
    public static void TakeFirstColour(ModuleSession s, PlayerHands hands, Logic.Level9.HuLiTool.YanYingTool tool)
    {
        Assert.Null(new ChooseCard("YanYingTool", 0).Play(hands, tool));
        hands.TapUI(Level9GameUI.Loaded.btnNext!.GetComponent<RectTransform>()!);
        hands.WatchAdverts();
        Assert.True(s.StepUntil(() => SePan.Loaded.allHunSeFinishGrid[0].gameObject.activeInHierarchy, 300));
        s.StepSeconds(1);
        hands.TapWorld(SePan.Loaded.allHunSeFinishGrid[0].transform.position);
        Assert.True(s.StepUntil(() => tool.IsStartDraw && tool.IsCanDrag, 300));
    }
}
