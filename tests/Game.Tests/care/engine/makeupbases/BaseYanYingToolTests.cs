/*
 * Plays the eye shadow step, which swaps between closed-eye and open-eye layers as it goes. The
 * closed right lid is painted, the eyes open while the camera travels left, and they close again
 * for the left lid. After the finish they are open, and the wink manager holds the new style
 * index, so that its later closing shows the same shadow. The paint surface, the tool and the
 * layers are shared through the whole test, so each stage starts from the state the one before it
 * left.
 */
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.MakeUpBases;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseYanYingToolTests
{
    private const string Brush = nameof(MakeUpFixtureYanYingTool);

    [Fact]
    public void The_closed_right_lid_is_brushed_then_shown_open_on_the_slow_way_left_then_the_left_lid_and_the_eyes_open_with_the_new_shadow()
    {
        using var f = new MakeUpFixtureSession(configure: () => (ConfigMgr.Ins.ConfigModel.SJBSwitch, ConfigMgr.Ins.ConfigModel.SDSwitch) = (0, 0));
        f.PlayStepsBefore(Array.IndexOf(MakeUpFixtureStepMgr.StepNames, Brush));
        var tool = f.Tool<MakeUpFixtureYanYingTool>();
        var surface = MakeUpFixtureSession.Surface(tool);
        var layers = MakeUpFixtureSession.Layers;
        var wink = MakeUpFixtureClient.Loaded.winkMgr;
        var finishes = new List<float>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ => finishes.Add(MakeUpFixtureSession.Camera.orthographicSize));
        bool Shown(SpriteRenderer? layer) => layer!.gameObject.activeSelf;
        // Closed and Open both require the right yanpi layer to be hidden, so a half-open eye
        // satisfies neither of them.
        bool Closed() => Shown(layers.biyanRightSR) && Shown(layers.biyanLeftSR) && !Shown(layers.yanpiRightSR);
        bool Open() => !Shown(layers.biyanRightSR) && !Shown(layers.biyanLeftSR) && !Shown(layers.yanpiRightSR);

        // both themed styles are left out; the second card still paints its own style, the last
        Assert.True(f.Hands.WaitUntil(() => ToolSelectUI.Open?.allSelectCard.Count > 0, 3));
        Assert.Equal(2, ToolSelectUI.Open!.allSelectCard.Count);
        // Card 1 of the shortened bar stands for style index 3, so the layers below are looked up
        // by style and not by card.
        const int style = 3;
        Assert.Null(new ChooseCard(Brush, 1).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => surface.canPaint && tool.IsCanDrag, 3));
        Assert.Equal(style, tool.SelectIndex);
        Assert.Same(layers.biyanyingRightSR[style], surface.TargetRenderer);
        Assert.Equal(BaseYanYingTool.EyeSize, MakeUpFixtureSession.Camera.orthographicSize);
        Assert.True(Closed());

        // a press held on the card bar neither starts the brush nor paints
        var cardBar = ToolSelectUI.Open!.bodyRectTrans!.GetWorldRect();
        // The press goes through the host's pointer at a point on the bar, 30 units in from its
        // left edge and at half its height.
        f.Session.Game.Host.Pointer.Press(new Vector2(cardBar.xMin + 30, cardBar.center.y));
        f.Hands.Hold(0.3f);
        Assert.Equal(MakeUpSteps.IdleAnimation, tool.mainAnim!.AnimationState.GetCurrent(0)!.Animation.Name);
        // Zero painted area together with the idle animation shows that the held press did not
        // reach the brush at all.
        Assert.Equal(0, surface.GetDrawPercent());
        f.Hands.Release();
        Assert.Equal(0, tool.FinishNum);

        Assert.Null(new PaintLayersInTurn(Brush, -1, Layers: 1).Play(f.Hands, tool));
        Assert.Equal(1, tool.FinishNum);
        Assert.True(Open());
        // With the eyes open, the right shadow moves from its closed-eye layer to the open-eye
        // layer of the same style.
        Assert.True(Shown(layers.zhengdayanyingRightSR[style]) && !Shown(layers.biyanyingRightSR[style]));

        // the camera takes a second to the left eye, with input blocked on the way
        var left = layers.zhengdayanyingLeftSR[style]!.transform.position.x;
        float Distance() => Math.Abs(MakeUpFixtureSession.Camera.transform.position.x - left);
        Assert.True(UIMgr.Current.objRayMask!.activeSelf);
        // This stops 0.4 seconds short of the arrival, when the camera must still be on its way;
        // the next 0.5 seconds end 0.1 past it.
        f.Hands.Wait(BaseYanYingTool.ToLeftEyeSeconds - 0.4f);
        Assert.True(Distance() > 0.01f);
        f.Hands.Wait(0.5f);
        Assert.True(Distance() < 0.01f);

        Assert.True(f.Hands.WaitUntil(() => surface.canPaint && tool.IsCanDrag, 3));
        // The input mask has to be gone by the time the brush can be used, or the second lid could
        // not be painted.
        Assert.False(UIMgr.Current.objRayMask.activeSelf);
        Assert.Same(layers.biyanyingLeftSR[style], surface.TargetRenderer);
        Assert.True(Closed());
        // Closing the eyes for the left lid puts the finished right shadow back on its closed-eye
        // layer.
        Assert.True(Shown(layers.biyanyingRightSR[style]) && !Shown(layers.zhengdayanyingRightSR[style]));
        Assert.Empty(finishes);
        Assert.Null(new PaintLayersInTurn(Brush, -1, Layers: 1).Play(f.Hands, tool));
        Assert.True(f.Hands.WaitUntil(() => finishes.Count > 0, 2));

        Assert.Equal([MakeUpSteps.FaceSize], finishes);
        Assert.Null(ToolSelectUI.Open);
        Assert.Equal(style, wink.YanYingIndex);
        Assert.True(Open());
        Assert.True(Shown(layers.zhengdayanyingRightSR[style]) && Shown(layers.zhengdayanyingLeftSR[style]));
        // Closing the eyes through the wink manager proves that it uses the index set by this
        // step: both shadows change to the closed layers of style 3.
        wink.CloseEye();
        Assert.True(Shown(layers.biyanyingRightSR[style]) && Shown(layers.biyanyingLeftSR[style]) && !Shown(layers.zhengdayanyingLeftSR[style]));
    }
}
