using Game.Care.Engine.Autoplay;
using Game.MiniGames.MaoZhan;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.MaoZhan;

/// <summary>A session in the felt maker's scene with a chosen model, played with the scripted pointer.</summary>
public sealed class FeltMakerSession : IDisposable
{
    public readonly ModuleSession s = new();
    public readonly PlayerHands Hands;

    public FeltMakerSession(string model = "Y23")
    {
        Hands = new PlayerHands(s.Game.Host);
        PrickMakerMain.curLatticeSelect = model;
        SceneManager.LoadSceneNow(MaoZhanGameScene.SceneName);
    }

    public static PrickMakerMain Maker => PrickMakerMain.Ins!;

    /// <summary>Steps until the model is loaded and the first part is up for poking.</summary>
    public void AwaitPoking() =>
        Assert.True(s.StepUntil(() => PrickMakerMain.Ins is { curPaintGo: not null } && !s.IsShown<Game.Screens.LoadUI>(), 600), "the poking did not start");

    public void Dispose()
    {
        PrickMakerMain.curLatticeSelect = null;
        s.Dispose();
    }
}
