namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Holds the felt level being played: its position in the configured level order, and how a level starts (the model
/// "Y" + its id is chosen, the hall's rooms go, and the maker's scene loads). Lives from the module's scene until the
/// module unloads.
/// </summary>
public sealed class LevelHolder : SingletonMono<LevelHolder>
{
    public int CurLevelIndex { get; set; }

    /// <summary>The model ids of the running felt game, in play order.</summary>
    public List<int> levelList => ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[ModuleMgr.Ins.CurMiniGameModule.MiniGameId - 1];

    [SessionReset]
    private static void ResetSession() => Ins = null;

    public void OnInit() => DontDestroyOnLoad(gameObject);

    /// <summary>A position outside the order is clamped into it: below 0 plays the first level, past the end the last.</summary>
    public void StartLevel(int levelIndex)
    {
        var levels = levelList;
        if (levels.Count == 0)
        {
            Debug.LogError("MaoZhan: the felt level order is empty; no level starts.");
            return;
        }
        CurLevelIndex = levelIndex < 0 ? 0 : Math.Min(levelIndex, levels.Count - 1);
        var model = MaoZhanLevels.ModelName(levels[CurLevelIndex]);
        PrickMakerMain.curLatticeSelect = model;
        if (RoomHallManager.Ins is { } hall && hall.IsAlive())
        {
            hall.curLatticeSelect = model;
            hall.DesTroyRoomHall();
        }
        else
        {
            Debug.LogError("MaoZhan: there is no room hall to name the model to make.");
        }
        ResMgr.LoadSceneAsync(MaoZhanModule.GameSceneName, null, null, null, LoadSceneMode.Single);
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }
}
