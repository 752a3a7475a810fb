using Game.Care.Engine.Autoplay;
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

    public PlayResult Play(PlayScript? script = null) => Player.PlayLevel(script ?? PeelCardPlayScript.Script());

    public void Dispose() => Session.Dispose();
}
