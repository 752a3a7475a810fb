using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Care.Engine.Tools;
using Game.Care.Levels.MakeUpFixture;
using Logic.Global;

namespace Game.Tests.care.levels.makeupfixture;

/// <summary>A headless session at home that enters the make-up fixture, with a few readings at hand.</summary>
public sealed class MakeUpFixtureSession(int stars = 1000, Action? configure = null) : CareLevelSession<MakeUpFixtureModule>(stars, 1234, configure)
{
    public static Game.Care.Engine.Layers.CharacteLayerMode Layers => MakeUpFixtureClient.Loaded.roleLayer!;

    public static Camera Camera => GameCamera.Current.gameCamera!;

    public PlayResult Play() => Player.PlayLevel(MakeUpFixturePlayScript.Script());

    /// <summary>Plays the fixture's steps before <paramref name="stepIndex"/> by its script, each ended with the next button once it takes a tap.</summary>
    public void PlayStepsBefore(int stepIndex)
    {
        var script = MakeUpFixturePlayScript.Script();
        for (int i = 0; i < stepIndex; i++)
        {
            BaseTool? tool = null;
            Assert.True(Hands.WaitUntil(() => BaseStepMgr.CurStepIndex == i && (tool = FindByName(script.Steps[i].ToolName)) is not null, 10));
            Assert.Null(script.Steps[i].Play(Hands, tool!));
            Assert.True(Hands.WaitUntil(() => Hands.StepFinished, 3));
            // a step may finish while its camera still moves and the input blocker is up: tap again once it is down
            for (int tap = 0; tap < 5 && BaseStepMgr.CurStepIndex == i; tap++)
            {
                Hands.Wait(0.4f);
                Hands.TapUI(UIMgr.Current.GetUI<GameUI>()!.btnNextStep!.GetComponent<RectTransform>()!);
                Hands.WaitUntil(() => BaseStepMgr.CurStepIndex != i, 0.5f);
            }
        }
    }

    private static BaseTool? FindByName(string name) => (GameObject.Find(name + "(Clone)") ?? GameObject.Find(name))?.GetComponent<BaseTool>();

    public static DrawableExt Surface(BaseTool tool) => tool.GetComponent<DrawableExt>()!;
}
