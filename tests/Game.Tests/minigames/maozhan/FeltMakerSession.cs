using Game.Care.Engine.Autoplay;
using Game.MiniGames.MaoZhan;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.MaoZhan;

/// <summary>A session in the felt maker's scene with a chosen model, played with the scripted pointer.</summary>
public sealed class FeltMakerSession : IDisposable
{
    public readonly ModuleSession s = new();
    public readonly PlayerHands Hands;

    /// <summary>The maker makes <paramref name="model"/>, from <paramref name="modelList"/> when given instead of the packed list.</summary>
    public FeltMakerSession(string model = "Y23", string? modelList = null)
    {
        Hands = new PlayerHands(s.Game.Host);
        // the maker's scene alone, without the home page over it
        ModuleSession.UI.OnClose<Game.Screens.HomePageUI>();
        PrickMakerMain.curLatticeSelect = model;
        SceneManager.LoadSceneNow(MaoZhanGameScene.SceneName);
        if (modelList is not null) Config.Ins!.modelsText = modelList;
    }

    public static PrickMakerMain Maker => PrickMakerMain.Loaded;

    /// <summary>Steps until the model is loaded and the first part is up for poking.</summary>
    public void AwaitPoking() =>
        Assert.True(s.StepUntil(() => PrickMakerMain.Ins is { curPaintGo: not null } && !s.IsShown<Game.Screens.LoadUI>(), 600), "the poking did not start");

    /// <summary>Steps until the assembly stage's bar is built.</summary>
    public void AwaitAssembly() => Assert.True(s.StepUntil(() => Maker.finish && Maker.remainList.Count > 0, 600), "the assembly did not start");

    /// <summary>The skip, as its button does: the part snaps to its shape and completes.</summary>
    public void Skip()
    {
        var input = MeshDeformerInput.Loaded;
        input.deformer ??= Maker.deformer;
        input.CompleteCurModel();
        input.LoadNextMesh();
    }

    public void Dispose()
    {
        PrickMakerMain.curLatticeSelect = null;
        s.Dispose();
    }
}
