using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Hud;
using Game.Care.Levels.PeelCard;

namespace Game.Tests.care.levels.peelcard;

/// <summary>A headless session at home that enters the fixture level of the peel and card tools.</summary>
public sealed class PeelCardSession(int stars = 1000, int seed = 1234) : CareLevelSession<PeelCardModule>(stars, seed)
{
    public static PeelCardClient Client => PeelCardClient.Loaded;

    /// <summary>Skips to the step of <paramref name="toolName"/>: the first tool and its cards go, that step starts.</summary>
    public void JumpTo(string toolName)
    {
        var first = Tool<PeelCardHeiTouTool>();
        Assert.True(Hands.WaitUntil(() => ToolSelectUI.Open is not null, 5));
        UIMgr.Current.OnClose<ToolSelectUI>();
        EngineObject.Destroy(first.gameObject);
        Hands.Wait(0.1f);
        Module.StepMgr!.StartStep(toolName);
    }

    public PlayResult Play(PlayScript? script = null) => Player.PlayLevel(script ?? PeelCardPlayScript.Script());
}
