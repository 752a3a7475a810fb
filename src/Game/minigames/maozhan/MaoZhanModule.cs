using Game.Screens;
using Logic.Global;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Needle felting inside the mini-game shell: each level makes the model its configured id names, in the maker's own
/// scene; a reset clears that scene first, a hint flies the waiting parts onto the body (and costs only then), and the
/// win screen keeps the finished model in sight behind it.
/// </summary>
[Module(StrConst.MaoZhan, ModuleType.MiniGame)]
public sealed class MaoZhanModule : MiniGameBaseModule
{
    public const string GameSceneName = "MaoZhanGame";
    public const string EmptySceneName = "MaoZhanEmpty";
    public const float CameraSize = 2.5f;

    /// <summary>The next-level caption of the felt win screen: black at 60/255.</summary>
    public static readonly Color NextLevelCaption = new(0, 0, 0, 60f / 255f);

    public override int CurLevelIndex => LevelHolder.Ins.IsAlive() ? LevelHolder.Ins!.CurLevelIndex : base.CurLevelIndex;

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        base.OnLoad(moduleAttribute, tuple);
        IsRandomBg = false;
    }

    public override void OnLoadFinished(ITuple? tuple)
    {
        this.RegHandler(EGameLife.OnGameReset, OnGameReset);
        this.RegHandler(MiniGameHint.OnClickHintBtn, OnClickHintBtn);
        UIMgr.Current.OnOpen<MaoZhanGameUI>(_ =>
        {
            if (ModuleMgr.Ins.CurModule != this) return;
            GameCamera.Current.FocusReset(0);
            GameCamera.Current.ResizeCamera(CameraSize, 0, null, Ease.OutQuad);
            LevelHolder.Ins?.OnInit();
            base.OnLoadFinished(tuple);
        });
    }

    /// <summary>Payload (level index, report): the level starts on the timer's next tick, with touches blocked until then.</summary>
    public override void OnGameStart(ITuple? obj)
    {
        base.OnGameStart(obj);
        int levelIndex = (int)obj![0]!;
        Util.OpenRayMask();
        this.After(0, () =>
        {
            LevelHolder.Ins?.StartLevel(levelIndex);
            UIMgr.Current.OnOpen<MiniGameUI>();
            Util.CloseRayMask();
        });
    }

    public override void OnGameWin(ITuple? obj)
    {
        UIMgr.Current.OnOpen<WinUI>(win =>
        {
            win.imgBg.color = new Color(0, 0, 0, 0);
            if (win.btnNextLevel.GetComponentInChildren<Text>() is { } caption) caption.color = NextLevelCaption;
        });
        UIMgr.Current.OnClose<MiniGameUI>();
        var levelIndex = MiniGameDataModel.CurLevelIndex;
        MiniGameDataModel.SetLevelState(levelIndex, LevelState.Passed);
        if (MiniGameDataModel.GetLevelState(levelIndex + 1) == LevelState.Locked)
            MiniGameDataModel.SetLevelState(levelIndex + 1, LevelState.UnLocked);
    }

    public override void OnUnload()
    {
        base.OnUnload();
        UIMgr.Current.OnClose<MaoZhanGameUI>();
        GameCamera.Current.gameObject.SetActive(true);
        if (LevelHolder.Ins.IsAlive()) EngineObject.Destroy(LevelHolder.Ins!.gameObject);
        if (GoldManager.Ins.IsAlive()) EngineObject.Destroy(GoldManager.Ins!.gameObject);
    }

    /// <summary>Clears the level's scene at once; the start that follows loads it again.</summary>
    public void OnGameReset(ITuple? _) => SceneManager.LoadSceneNow(EmptySceneName);

    /// <summary>Flies every waiting part onto the body; only in the assembly stage does that count as a hint given.</summary>
    public void OnClickHintBtn(ITuple? tuple)
    {
        if (PrickMakerMain.Ins is not { } maker || !maker.IsAlive()) return;
        maker.AllDragItemAutoFlyInBody();
        if (maker.finish && tuple is { Length: > 0 } && tuple[0] is Action spend) spend();
    }
}
