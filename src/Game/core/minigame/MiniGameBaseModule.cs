using Game.Services;
using Logic.Global;

namespace Game.Core;

/// <summary>
/// Base of the mini-game modules and of the make-up module: the game number from the scene name, the configured
/// levels, the level progress on a win, the start report to analytics, and the ticket fee paid before entering.
/// </summary>
public abstract class MiniGameBaseModule : BaseModule, ICurrentMiniGame
{
    public const string MakeUpSceneName = "MakeUp";
    public const string GameBgName = "GameBG";
    private const string StartAgainKeySuffix = "_gamestart_again";

    private static readonly List<string> BgColors = ["ffa5c0", "ffcf83", "bbd0ff", "b6d58c", "8bdfd2"];

    private static IMiniGameShell? _shell;

    /// <summary>The screens the games play among; a start always gives them (<see cref="UseShell"/>) before any module loads.</summary>
    private static IMiniGameShell Shell => _shell ?? throw new InvalidOperationException("The mini-game screens were not given at start-up");

    protected SpriteRenderer? _srGameBg;

    /// <summary>True once a hint has been paid for in the level being played.</summary>
    public bool IsConsumeHintCount { get; set; }

    /// <summary>When set, each game start tints the background with a random colour.</summary>
    public bool IsRandomBg { get; set; }

    /// <summary>The game number of this module's scene; a module that is no mini-game has none.</summary>
    public int MiniGameId => CurModuleType == ModuleType.MiniGame
        ? GetGameID(SceneName)
        : throw new InvalidOperationException(MiniGameIds.UnknownGameMessage);

    public int LevelCount => LevelOrder.Count;

    /// <summary>The position of the level being played; a game whose levels report their own position overrides it.</summary>
    public virtual int CurLevelIndex => _startedLevelIndex;

    private int _startedLevelIndex;

    private List<int> LevelOrder => ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[MiniGameId - 1];

    /// <summary>The screens room gives the shell's screens at every start, so the kernel names none of them.</summary>
    public static void UseShell(IMiniGameShell screens) => _shell = screens;

    public static int GetGameID(string gameName) => MiniGameIds.GetGameID(gameName);

    /// <summary>The configured level number played at position <paramref name="levelIndex"/>.</summary>
    public int GetConfigLevelIndex(int levelIndex) => LevelOrder[levelIndex];

    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        Shell.CloseCareHud();
        _srGameBg = GameObject.Find(GameBgName)?.GetComponent<SpriteRenderer>();
        this.RegHandler(EGameLife.OnGameStart, OnGameStart);
        this.RegHandler(EGameLife.OnGameWin, OnGameWin);
        if (SceneName != MakeUpSceneName)
            EventMgr.Notify(EGameLife.OnGameStart, (MiniGameDataModel.CurUnlockLevelIndex, true));
    }

    public override void OnUnload()
    {
        Shell.CloseAll();
        UserDataModel.IsEnterMiniGame = true;
        DaDianMgr.SetUserProperty("user_game", 0, isOnce: false);
        base.OnUnload();
    }

    /// <summary>A win passes the level being played and opens the next one when it is locked; there is none after the last.</summary>
    public virtual void OnGameWin(ITuple? obj)
    {
        Shell.ShowWin();
        var levelIndex = MiniGameDataModel.CurLevelIndex;
        MiniGameDataModel.SetLevelState(levelIndex, LevelState.Passed);
        var next = levelIndex + 1;
        if (next < LevelCount && MiniGameDataModel.GetLevelState(next) == LevelState.Locked)
            MiniGameDataModel.SetLevelState(next, LevelState.UnLocked);
    }

    /// <summary>Payload (level index, report): a reported start sends "minigame_open" with "again" 1 the very first time, -1 after.</summary>
    public virtual void OnGameStart(ITuple? obj)
    {
        var levelIndex = (int)obj![0]!;
        var report = (bool)obj[1]!;
        _startedLevelIndex = levelIndex;
        Shell.CloseForLevelStart();
        RandomGameBg();
        if (!report) return;
        var againKey = SceneName + StartAgainKeySuffix;
        DaDianMgr.ClickEvent("gamestart", "content", "minigame_open",
            "number", MiniGameId, "level", levelIndex + 1, "again", PlayerPrefs.GetInt(againKey, 1));
        PlayerPrefs.SetInt(againKey, -1);
    }

    /// <summary>
    /// Puts the game camera on a freshly built level at once: back to the centre, at the camera size its box-packing
    /// (<see cref="LevelEditor"/>) or storage-box (<see cref="Level2Editor"/>) root asks for; a level with neither keeps the size.
    /// </summary>
    public static void FitCameraTo(GameObject level)
    {
        if (GameCamera.Ins is not { } camera) return;
        camera.FocusReset(0);
        int? size = level.GetComponent<LevelEditor>()?.cameraSize ?? level.GetComponent<Level2Editor>()?.cameraSize;
        if (size is { } orthographic) camera.ResizeCamera(orthographic, 0, null, Ease.OutQuad);
    }

    public void RandomGameBg()
    {
        if (IsRandomBg && _srGameBg.IsAlive()) _srGameBg!.color = Util.ToColor(Util.RandomGet(BgColors));
    }

    /// <summary>
    /// Pays the entry fee of a mini-game. Too few tickets open the top-up, pay nothing and answer false; the caller then stays. The name
    /// is checked before anything is paid, so a wrong name never costs a ticket.
    /// </summary>
    public static bool MiniGameEnterTicketsCheck(string miniGameName)
    {
        var gameId = GetGameID(miniGameName);
        var cost = EconomyDataModel.TicketsConfig.miniGameConsumeTicketsCount;
        if (EconomyDataModel.MiniGameTicketsCount < cost)
        {
            Shell.OfferTickets();
            return false;
        }
        EconomyDataModel.MiniGameTicketsCount -= cost;
        Shell.ShowTicketsPaid();
        DaDianMgr.TaskEvent("game", "content", "consume",
            "consume_position", gameId, "value", cost, "current_total_value", EconomyDataModel.MiniGameTicketsCount, status: true);
        return true;
    }
}
