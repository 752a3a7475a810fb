using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Game.Care.Levels.PeelCard;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels.peelcard;

/// <summary>A headless session at home that enters the fixture level, with its scripted player at hand.</summary>
public sealed class PeelCardSession : IDisposable
{
    public PeelCardSession(int stars = 1000, int seed = 1234)
    {
        Session = new ModuleSession(seed: seed);
        MiniGameDataModel.CurTotalStarCount = stars;
        Player = new ScriptedPlayer(Session.Game.Host, line => Lines.Add(line));
        ModuleSession.Modules.LoadModule<PeelCardModule>();
    }

    public ModuleSession Session { get; }
    public ScriptedPlayer Player { get; }
    public List<string> Lines { get; } = new();
    public PlayerHands Hands => Player.Hands;
    public static PeelCardClient Client => PeelCardClient.Ins!;

    /// <summary>The tool of type <typeparamref name="T"/> once its step has started it.</summary>
    public T WaitForTool<T>() where T : BaseTool
    {
        T? tool = null;
        Assert.True(Hands.WaitUntil(() => (tool = GameObject.Find(typeof(T).Name + "(Clone)")?.GetComponent<T>()) is not null, 10), typeof(T).Name + " never came");
        return tool!;
    }

    /// <summary>Skips to the step of <paramref name="toolName"/>: the first tool and its cards go, that step starts.</summary>
    public void JumpTo(string toolName)
    {
        var first = WaitForTool<PeelCardHeiTouTool>();
        Assert.True(Hands.WaitUntil(() => ToolSelectUI.Open is not null, 5));
        UIMgr.Ins!.OnClose<ToolSelectUI>();
        EngineObject.Destroy(first.gameObject);
        Hands.Wait(0.1f);
        ((PeelCardModule)ModuleMgr.Ins.CurModule!).StepMgr!.StartStep(toolName);
    }

    public PlayResult Play(PlayScript? script = null) => Player.PlayLevel(script ?? PeelCardPlayScript.Script());

    public void Dispose() => Session.Dispose();
}
