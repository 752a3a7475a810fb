using Game.Care.Engine.Autoplay;
using Game.MakeUp;
using Game.MakeUp.Tools;

namespace Game.Tests.MakeUp.Tools;

/// <summary>The blush box: every pick shows it again at its place, open, even after it has slid away, the brush is not the player's until it is at her face, and the box goes with its tool.</summary>
public sealed class SaiHongToolTests
{
    [Fact]
    public void Each_pick_opens_the_box_at_its_place_and_the_box_goes_with_the_tool()
    {
        using var m = new MakeUpSession(null, [StepMgr.SaiHong]);
        m.Enter("juese_15");
        m.Choose(StepMgr.SaiHong);
        var tool = (SaiHongTool)MakeUpSession.Steps.CurTool!;
        var box = tool.animSaiHongHe!;
        var hands = new PlayerHands(m.s.Game.Host);
        var camera = Logic.Global.GameCamera.Current;
        for (int pick = 0; pick < 2; pick++)
        {
            Assert.Null(new ChooseCard(tool.name, pick).Play(hands, tool));
            hands.Wait(0.1f);
            var at = camera.GetPos(SaiHongTool.BoxPoint.x, SaiHongTool.BoxPoint.y);
            Assert.True(box.gameObject.activeInHierarchy);
            Assert.Equal((at.x, at.y), (box.transform.position.x, box.transform.position.y));
            // the brush dips, the box slides off to the left and the brush comes to her face
            Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the brush never came to her face");
            Assert.True(hands.WaitUntil(() => box.transform.position.x < camera.CurLeftBorder, 1), "the box did not slide away");
        }
        m.Choose(StepMgr.TouFa);
        m.s.Step(2);
        Assert.False(box.IsAlive());
    }

    /// <summary>A brush dragged to the right edge stops with its bristles left of the step strip, not hidden under it.</summary>
    [Fact]
    public void A_held_brush_stays_left_of_the_step_strip()
    {
        using var m = new MakeUpSession(null, [StepMgr.SaiHong]);
        m.Enter("juese_15");
        MakeUpSession.Chat!.OnBtnStartTaskClick();
        Assert.True(m.s.StepUntil(() => MakeUpSession.Strip is not null, 60), "the step strip never came");
        m.Choose(StepMgr.SaiHong);
        var tool = (SaiHongTool)MakeUpSession.Steps.CurTool!;
        var hands = new PlayerHands(m.s.Game.Host);
        Assert.Null(new ChooseCard(tool.name, 0).Play(hands, tool));
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the brush never came to her face");
        var camera = Logic.Global.GameCamera.Current;
        hands.Press(camera.GetPos(0, 0));
        hands.DragTo(camera.GetPos(0.98f, 0), 20);
        float stripLeft = MakeUpSession.Strip!.strip.GetWorldRect().xMin;
        float end = camera.gameCamera!.WorldToScreenPoint(tool.CheckPoint).x;
        Assert.True(end < stripLeft, $"the brush's working end is at x {end:0}, under the strip from x {stripLeft:0}");
        hands.Release();
    }

    public static TheoryData<string, string> OutlinedSteps() => new()
    {
        { "juese_15", StepMgr.SaiHong }, { "juese_38", StepMgr.SaiHong }, { "juese_20", StepMgr.SaiHong }, { "juese_15", StepMgr.KouHong },
        { "juese_15", StepMgr.YanYing }, { "juese_38", StepMgr.YanXian }, { "juese_16", StepMgr.HuaMei },
    };

    /// <summary>The outline of every step that shows one stays clear of the photo button and the step strip, whatever the client.</summary>
    [Theory]
    [MemberData(nameof(OutlinedSteps))]
    public void No_outline_lies_under_the_photo_button_or_the_strip(string client, string step)
    {
        using var m = new MakeUpSession(null, [step]);
        m.Enter(client);
        MakeUpSession.Chat!.OnBtnStartTaskClick();
        Assert.True(m.s.StepUntil(() => MakeUpSession.Strip is not null, 60), "the step strip never came");
        m.Choose(step);
        var tool = (MakeUpBaseTool)MakeUpSession.Steps.CurTool!;
        var hands = new PlayerHands(m.s.Game.Host);
        Assert.Null(new ChooseCard(tool.name, 0).Play(hands, tool));
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag && Game.Care.Engine.Outline.DotLine.Shown is not null, 5), "the tool never came to her face");
        hands.Wait(0.6f);
        var outline = Game.Care.Engine.Outline.DotLine.Shown!.Value;
        var eye = Logic.Global.GameCamera.Current.gameCamera!;
        var strip = MakeUpSession.Strip!;
        var home = Game.Tests.core.modules.ModuleSession.UI.GetUI<Game.Screens.GameUI>()!.btnBackHome.GetComponent<RectTransform>()!.GetWorldRect();
        var photo = strip.btnCaputer.GetComponent<RectTransform>()!.GetWorldRect();
        Assert.False(photo.Overlaps(home), $"the photo button {photo} lies on the home button {home}");
        foreach (var ui in new[] { strip.btnCaputer.GetComponent<RectTransform>()!, strip.strip })
        {
            var box = ui.GetWorldRect();
            var low = eye.ScreenToWorldPoint(new Vector3(box.xMin, box.yMin, 0));
            var high = eye.ScreenToWorldPoint(new Vector3(box.xMax, box.yMax, 0));
            var covers = Rect.MinMax(low.x, low.y, high.x, high.y);
            Assert.False(covers.Overlaps(outline), $"{ui.name} at {covers} covers the outline {outline}");
        }
    }
}
