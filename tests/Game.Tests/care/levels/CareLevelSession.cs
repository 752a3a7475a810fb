using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels;

/// <summary>A headless session at home that enters the care level of <typeparamref name="TModule"/>, with its scripted player at hand.</summary>
public abstract class CareLevelSession<TModule> : IDisposable where TModule : BaseModule
{
    protected CareLevelSession(int stars, int seed, Action? configure = null)
    {
        Session = new ModuleSession(seed: seed);
        MiniGameDataModel.CurTotalStarCount = stars;
        configure?.Invoke();
        Player = new ScriptedPlayer(Session.Game.Host, line => Lines.Add(line));
        ModuleSession.Modules.LoadModule<TModule>();
    }

    public ModuleSession Session { get; }
    public ScriptedPlayer Player { get; }
    public List<string> Lines { get; } = new();
    public PlayerHands Hands => Player.Hands;
    public static TModule Module => (TModule)ModuleMgr.Ins.CurModule!;

    /// <summary>The tool of type <typeparamref name="T"/> once its step has put it in the scene.</summary>
    public T Tool<T>() where T : BaseTool
    {
        T? tool = null;
        Assert.True(Hands.WaitUntil(() => (tool = Find<T>()) is not null, 10), typeof(T).Name + " never came");
        return tool!;
    }

    public static T? Find<T>() where T : BaseTool =>
        (GameObject.Find(typeof(T).Name + "(Clone)") ?? GameObject.Find(typeof(T).Name))?.GetComponent<T>();

    public void Dispose() => Session.Dispose();
}
