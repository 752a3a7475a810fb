/*
 * Plays the fixture's whole script and checks the lipstick step inside it. The first test records
 * the layers and the camera at the moment that step reports its finish, since later steps change
 * both. The second turns a config switch off and checks at the end which colour's layer remains
 * shown.
 */
using Game.Care.Engine.Hud;
using Game.Care.Engine.Steps;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.care.levels.makeupfixture;
using Logic.Global.Tool;

namespace Game.Tests.care.engine.makeupbases;

public class BaseKouHongToolTests
{
    [Fact]
    public void The_step_finishes_on_the_mouth_before_the_painted_lips_give_way_to_the_open_mouth_of_the_same_colour()
    {
        using var f = new MakeUpFixtureSession();
        var atFinish = new List<(bool painted, bool open, float size, Vector3 at)>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ =>
        {
            // The script raises a finish for other steps too, so the handler keeps the one at
            // index 1; Assert.Single below relies on this filter.
            if (BaseStepMgr.CurStepIndex != 1) return;
            var layers = MakeUpFixtureSession.Layers;
            int i = MakeUpFixturePlayScript.ChosenCard;
            atFinish.Add((layers.kouhongSR[i]!.gameObject.activeSelf, layers.kouhongzhangSR[i]!.gameObject.activeSelf,
                MakeUpFixtureSession.Camera.orthographicSize, MakeUpFixtureSession.Camera.transform.position));
        });

        Assert.True(f.Play().Finished);

        var mouth = MakeUpFixtureSession.Layers.zuibaSR!.transform.position;
        var (painted, open, size, at) = Assert.Single(atFinish);
        Assert.True(painted);
        Assert.False(open);
        Assert.Equal(BaseKouHongTool.MouthSize, size);
        // Z is left out, since the camera has to match the mouth only in the picture plane.
        Assert.Equal((mouth.x, mouth.y), (at.x, at.y));
    }

    [Fact]
    public void Without_the_themed_switch_the_sjb_colour_is_left_out_and_the_pick_keeps_its_own_colour()
    {
        using var f = new MakeUpFixtureSession(configure: () => ConfigMgr.Ins.ConfigModel.SJBSwitch = 0);
        Assert.True(f.Play().Finished);
        var tool = MakeUpFixtureSession.Find<MakeUpFixtureKouHongTool>();
        var layers = MakeUpFixtureSession.Layers;
        // Layer 2 is shown and layer 1 is not, so with a colour left out a card's place in the bar
        // must not be used as the layer index.
        Assert.True(layers.kouhongzhangSR[2]!.gameObject.activeSelf);
        Assert.False(layers.kouhongzhangSR[1]!.gameObject.activeSelf);
        Assert.Null(ToolSelectUI.Open);
        Assert.Null(tool);
    }
}
