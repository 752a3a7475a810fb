/*
 * Plays the brow pencil through a fixture level with automated hands and checks the order of its
 * work: right brow, left brow, camera home, step finished. ChooseCard and PaintLayersInTurn act on
 * the tool as a player would, and a null from Play is taken as success. The paint surface's
 * TargetRenderer shows which brow is being worked on, and SelectIndex which style. Painting may
 * start once both IsCanDrag and canPaint hold, so tests wait for the two together.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Screens;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseHuaMeiToolTests
{
    private const string Pencil = nameof(MakeUpFixtureHuaMeiTool);

    [Fact]
    public void The_right_brow_is_painted_then_the_left_then_the_camera_comes_home_to_the_nose_and_a_later_pick_is_ignored()
    {
        using var f = new MakeUpFixtureSession();
        Assert.True(f.Hands.WaitUntil(() => f.Session.IsShown<GameUI>(), 10));
        var finishes = new List<(float size, Vector3 at)>();
        // Size and position are noted inside the handler, to prove that the camera is already home
        // when the step finishes and not some time later.
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add((MakeUpFixtureSession.Camera.orthographicSize, MakeUpFixtureSession.Camera.transform.position)));
        var tool = f.Tool<MakeUpFixtureHuaMeiTool>();
        var surface = MakeUpFixtureSession.Surface(tool);
        var layers = MakeUpFixtureSession.Layers;

        Assert.Null(new ChooseCard(Pencil, 1).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => tool.IsCanDrag && surface.canPaint, 3));
        Assert.Same(layers.huameiRightSR[1], surface.TargetRenderer);
        Assert.Equal(BaseHuaMeiTool.BrowSize, MakeUpFixtureSession.Camera.orthographicSize);
        Assert.False(layers.huameiLeftSR[1]!.gameObject.activeSelf);

        // One layer at a time, so the test can look between the brows: the surface has moved on to
        // the left one and no finish has been sent yet.
        Assert.Null(new PaintLayersInTurn(Pencil, -1, Layers: 1).Play(f.Hands, tool));
        Assert.Same(layers.huameiLeftSR[1], surface.TargetRenderer);
        Assert.Empty(finishes);
        Assert.Null(new PaintLayersInTurn(Pencil, -1, Layers: 1).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => finishes.Count > 0, 2));

        var nose = layers.biziyinyingSR!.transform.position;
        Assert.Equal(MakeUpSteps.FaceSize, finishes[0].size);
        // Depth is left out, since the camera keeps its own distance and shares just x and y with
        // the nose.
        Assert.Equal((nose.x, nose.y), (finishes[0].at.x, finishes[0].at.y));
        Assert.True(layers.huameiRightSR[1]!.gameObject.activeSelf && layers.huameiLeftSR[1]!.gameObject.activeSelf);
        Assert.Null(ToolSelectUI.Open);

        // The step is over, so this pick must change nothing. The wait gives a wrongly started
        // camera move or a second finish time to show.
        tool.OnCardSelected(tool.allIcon[0]);
        f.Hands.Wait(1.5f);
        Assert.Single(finishes);
        Assert.Equal(1, tool.SelectIndex);
        Assert.True(layers.huameiRightSR[1]!.gameObject.activeSelf);
        Assert.False(layers.huameiRightSR[0]!.gameObject.activeSelf);
    }

    [Fact]
    public void Another_card_while_the_left_brow_is_painted_hides_the_old_style_and_starts_again_at_the_new_right_brow()
    {
        using var f = new MakeUpFixtureSession();
        var tool = f.Tool<MakeUpFixtureHuaMeiTool>();
        var surface = MakeUpFixtureSession.Surface(tool);
        var layers = MakeUpFixtureSession.Layers;
        // Paints the right brow of style 1 and stops, which leaves the tool at the left brow, the
        // point where the change of card is tried.
        Assert.Null(new PaintLayersInTurn(Pencil, 1, Layers: 1).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => surface.TargetRenderer == layers.huameiLeftSR[1] && surface.canPaint && tool.IsCanDrag, 3));

        Assert.Null(new ChooseCard(Pencil, 2).Play(f.Hands, tool));
        Assert.Equal(2, tool.SelectIndex);
        // Both brows of style 1 go, the painted right one as well as the half-begun left one, or
        // two styles would lie over each other.
        Assert.False(layers.huameiRightSR[1]!.gameObject.activeSelf);
        Assert.False(layers.huameiLeftSR[1]!.gameObject.activeSelf);
        Assert.True(f.Hands.WaitUntil(() => surface.TargetRenderer == layers.huameiRightSR[2] && surface.canPaint && tool.IsCanDrag, 3));
        Assert.Equal(BaseHuaMeiTool.BrowSize, MakeUpFixtureSession.Camera.orthographicSize);
        // Paint from the old style must not count towards the new one, or its right brow would be
        // finished too early.
        Assert.Equal(0, surface.GetDrawPercent());
        Assert.Null(new PaintLayersInTurn(Pencil, -1, Layers: 2).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => f.Hands.StepFinished, 2));
        Assert.True(layers.huameiLeftSR[2]!.gameObject.activeSelf);
    }

    /// <summary>
    /// With the switch off, three cards become two and the second card stands for style 2, because
    /// the one left out had index 1. With it on, the second card is style 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 3, 1)]
    public void Without_the_themed_switch_the_sd_card_is_left_out_and_each_card_keeps_its_own_brow(int sdSwitch, int cards, int styleOfSecondCard)
    {
        using var f = new MakeUpFixtureSession(configure: () => ConfigMgr.Ins.ConfigModel.SDSwitch = sdSwitch);
        var tool = f.Tool<MakeUpFixtureHuaMeiTool>();
        Assert.True(f.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 5));
        Assert.Equal(cards, ToolSelectUI.Open!.allSelectCard.Count);
        Assert.Equal(sdSwitch == 0, tool.allIcon.All(icon => !icon.name.Contains("sd", StringComparison.Ordinal)));

        Assert.Null(new ChooseCard(Pencil, 1).Play(f.Hands, tool));
        Assert.Equal(styleOfSecondCard, tool.SelectIndex);
        // The brow being painted must agree with SelectIndex, so the index is carried through to
        // the layer and not just reported.
        Assert.True(f.Hands.WaitUntil(() => MakeUpFixtureSession.Surface(tool).TargetRenderer == MakeUpFixtureSession.Layers.huameiRightSR[styleOfSecondCard], 3));
    }
}
