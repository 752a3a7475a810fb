using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Steps;
using Game.Screens;
using Game.Care.Engine.Tools;
using Game.Care.Levels.MakeUpFixture;
using Game.Tests.core.modules;
using Logic.Global;

namespace Game.Tests.care.levels.makeupfixture;

/// <summary>A headless session that enters the make-up fixture, with its scripted player and a few readings at hand.</summary>
public sealed class MakeUpFixtureSession : IDisposable
{
    public MakeUpFixtureSession(int stars = 1000, Action? configure = null)
    {
        Session = new ModuleSession();
        MiniGameDataModel.CurTotalStarCount = stars;
        configure?.Invoke();
        Player = new ScriptedPlayer(Session.Game.Host, line => Lines.Add(line));
        ModuleSession.Modules.LoadModule<MakeUpFixtureModule>();
    }

    public ModuleSession Session { get; }
    public ScriptedPlayer Player { get; }
    public List<string> Lines { get; } = new();
    public PlayerHands Hands => Player.Hands;

    public static Game.Care.Engine.Layers.CharacteLayerMode Layers => MakeUpFixtureClient.Ins!.roleLayer!;

    public static Camera Camera => GameCamera.Ins!.gameCamera!;

    public PlayResult Play() => Player.PlayLevel(MakeUpFixturePlayScript.Script());

    /// <summary>Plays the fixture's steps before <paramref name="stepIndex"/> by its script, each ended with the next button.</summary>
    public void PlayStepsBefore(int stepIndex)
    {
        var script = MakeUpFixturePlayScript.Script();
        for (int i = 0; i < stepIndex; i++)
        {
            BaseTool? tool = null;
            Assert.True(Hands.WaitUntil(() => BaseStepMgr.CurStepIndex == i && (tool = FindByName(script.Steps[i].ToolName)) is not null, 10));
            Assert.Null(script.Steps[i].Play(Hands, tool!));
            Assert.True(Hands.WaitUntil(() => Hands.StepFinished, 3));
            Hands.Wait(0.2f);
            Hands.TapUI(UIMgr.Ins!.GetUI<GameUI>()!.btnNextStep!.GetComponent<RectTransform>()!);
        }
    }

    private static BaseTool? FindByName(string name) => (GameObject.Find(name + "(Clone)") ?? GameObject.Find(name))?.GetComponent<BaseTool>();

    /// <summary>Waits for the tool of that name to be in the scene.</summary>
    public T Tool<T>() where T : BaseTool
    {
        T? tool = null;
        Assert.True(Hands.WaitUntil(() => (tool = Find<T>()) is not null, 10), typeof(T).Name + " never came");
        return tool!;
    }

    public static T? Find<T>() where T : BaseTool =>
        (GameObject.Find(typeof(T).Name + "(Clone)") ?? GameObject.Find(typeof(T).Name))?.GetComponent<T>();

    public static DrawableExt Surface(BaseTool tool) => tool.GetComponent<DrawableExt>()!;

    public void Dispose() => Session.Dispose();
}
