using Game.Screens;
using Game.Services;
using Logic.Global;

namespace Game.MakeUp;

/// <summary>
/// The make-up mode: one client, named in the argument tuple, made up step by step and photographed. A load counts
/// the start and brings her in; her photo finishes her once and unlocks the next client.
/// </summary>
[Module("MakeUp", ModuleType.MiniGame)]
public sealed class MakeUpModule : MiniGameBaseModule
{
    private const int StartPayload = 100;

    /// <summary>She comes in framed from her hair to her shoulders.</summary>
    public const float StartCameraSize = 17.4f;

    public static readonly Vector2 StartView = new(0, 4.5f);

    /// <summary>The client's position in the role list; -1 for a client the list does not hold.</summary>
    public int levelCount = -1;

    /// <summary>The position to continue after this client: hers, as each load makes a new module.</summary>
    public int curLevelCount;

    /// <summary>The running client's 1-based position, which the shell reports as the level.</summary>
    public override int CurLevelIndex => MakeUpDataModel.CurMakeUpRoleLevelCount;

    public override void OnLoad(ModuleAttribute moduleAttribute, ITuple? tuple)
    {
        base.OnLoad(moduleAttribute, tuple);
        TaskDataModel.Ins.OnInit();
    }

    /// <summary>Takes the client from the tuple (the first of the list when none is named), counts the start, opens the HUD once and brings her in.</summary>
    public override void OnLoadFinished(ITuple? tuple)
    {
        base.OnLoadFinished(tuple);
        var role = RoleOf(tuple);
        MakeUpDataModel.MakeUpRoleName = role;
        MakeUpDataModel.SaveMakeUpRoleName = role;
        EventMgr.Notify(EGameLife.OnGameStart, (StartPayload, true));
        // after the start, which closes the HUD: opened before, it would stay or go by how fast it loaded
        UIMgr.Current.OnOpen<GameUI>();
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.FocusTo(StartView, 0);
        camera.ResizeCamera(StartCameraSize, 0, null, Ease.OutQuad);
        StepMgr.Ins.OnInit(role);
    }

    /// <summary>Finds the client in the role list and, for a counted start, logs it; the first start reports "again" 1, later ones -1.</summary>
    public override void OnGameStart(ITuple? obj)
    {
        var roles = MiniGameDataModel.roleList;
        int position = roles.IndexOf(MakeUpDataModel.MakeUpRoleName ?? "");
        if (position >= 0)
        {
            levelCount = position;
            MakeUpDataModel.CurMakeUpRoleLevelCount = position + 1;
            if (position >= curLevelCount) curLevelCount = position;
        }
        var ui = UIMgr.Current;
        ui.OnClose<GameUI>();
        ui.OnClose<WinUI_MakeUp>();
        if (obj is not { Length: >= 2 } || obj[1] is not true || levelCount == -1) return;
        var againKey = SceneName + "_gamestart_again";
        DaDianMgr.ClickEvent("gamestart", "content", "minigame_open",
            "number", MiniGameId, "level", levelCount + 1, "again", PlayerPrefs.GetInt(againKey, 1));
        DaDianMgr.ShowEvent("gamestart", "content", "makeup", "role", levelCount + 1);
        PlayerPrefs.SetInt(againKey, -1);
    }

    /// <summary>The photo finishes the client, once: the next client unlocks, or after the last the mode counts as unlocked.</summary>
    public override void OnGameWin(ITuple? obj)
    {
        var role = MakeUpDataModel.MakeUpRoleName ?? "";
        if (MakeUpDataModel.GetRoleState(role) == MakeUpDataModel.RoleFinished) return;
        MakeUpDataModel.SetRoleState(role, MakeUpDataModel.RoleFinished);
        var roles = MiniGameDataModel.roleList;
        if (levelCount == -1 || levelCount >= roles.Count - 1) MakeUpDataModel.MakeUpRoleIsUnLock = true;
        else MakeUpDataModel.SetRoleState(roles[levelCount + 1], MakeUpDataModel.RoleUnlocked);
        MiniGameDataModel.CurUnlockLevelIndex = curLevelCount + 1;
        MakeUpDataModel.SaveCurMakeUpRoleLevelCount = curLevelCount + 1;
        DaDianMgr.ShowEvent("gameover", "content", "makeup", "role", levelCount + 1, "point", MakeUpDataModel.GetRoleSchedule(role));
    }

    /// <summary>Back asks whether to leave, as the HUD's home button does here and in a care level.</summary>
    public override void OnBackKey() => GameUI.AskToLeave();

    /// <summary>Leaving closes the mode's own screens with it, the board under the strip too.</summary>
    public override void OnUnload()
    {
        base.OnUnload();
        var ui = UIMgr.Current;
        ui.OnClose<TaskUI>();
        ui.OnClose<StepSelectUI>();
        ui.OnClose<DIYUI>();
    }

    private static string RoleOf(ITuple? tuple)
    {
        if (tuple is { Length: >= 1 } && tuple[0] is string { Length: > 0 } role) return role;
        var first = MiniGameDataModel.roleList.FirstOrDefault() ?? MakeUpDataModel.SaveMakeUpRoleName;
        Debug.LogWarning($"Make-up: no client was named; {first} comes.");
        return first;
    }
}
