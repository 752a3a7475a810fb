using Game.Care.Engine.Autoplay;
using Game.Care.Levels.Demo;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels.demo;

/// <summary>A headless session at home that enters the demonstration level, with its scripted player at hand.</summary>
public sealed class DemoSession : IDisposable
{
    public DemoSession(int stars = 0, int seed = 1234)
    {
        Session = new ModuleSession(seed: seed);
        MiniGameDataModel.CurTotalStarCount = stars;
        Player = new ScriptedPlayer(Session.Game.Host, line => Lines.Add(line));
        ModuleSession.Modules.LoadModule<DemoLevelModule>();
    }

    public ModuleSession Session { get; }
    public ScriptedPlayer Player { get; }
    public List<string> Lines { get; } = new();
    public PlayerHands Hands => Player.Hands;

    public PlayResult Play() => Player.PlayLevel(DemoPlayScript.Script());

    public void Dispose() => Session.Dispose();
}
