using System.Globalization;

namespace Game.MakeUp;

/// <summary>
/// What the make-up mode remembers of its clients, read from and written to the preference store on every access,
/// under keys of each client's own; and three values kept in memory for the running module.
/// </summary>
public static class MakeUpDataModel
{
    public const int RoleLocked = 0, RoleUnlocked = 1, RoleFinished = 2;
    public const int TaskBriefing = 0, TaskUnderWay = 1, TaskPhotographed = 2;

    private const string RoleNameKey = "MakeUpRoleName";
    private const string LevelCountKey = "CurMakeUpRoleLevelCount";
    private const string DefaultRoleName = "juese_15";

    /// <summary>The client of the running make-up module; null until the mode first loads.</summary>
    public static string? MakeUpRoleName;

    /// <summary>Set once a finished client had no next one to unlock; the care finish screen then enters free.</summary>
    public static bool MakeUpRoleIsUnLock;

    /// <summary>The running client's 1-based position in the role list.</summary>
    public static int CurMakeUpRoleLevelCount;

    [SessionReset]
    private static void ResetSession()
    {
        MakeUpRoleName = null;
        MakeUpRoleIsUnLock = false;
        CurMakeUpRoleLevelCount = 0;
    }

    /// <summary>The client loaded last.</summary>
    public static string SaveMakeUpRoleName
    {
        get => PlayerPrefs.GetString(RoleNameKey, DefaultRoleName);
        set => PlayerPrefs.SetString(RoleNameKey, value);
    }

    /// <summary>The role-list position of the client to continue with; -1 before any client was finished.</summary>
    public static int SaveCurMakeUpRoleLevelCount
    {
        get => PlayerPrefs.GetInt(LevelCountKey, -1);
        set => PlayerPrefs.SetInt(LevelCountKey, value);
    }

    /// <summary>The furthest client reached, the key the mini-game shell keeps for the make-up scene.</summary>
    public static int GetRoleGameSchedule() => PlayerPrefs.GetInt(MiniGameBaseModule.MakeUpSceneName + "_CurUnlockLevelIndex", 0);

    public static void SetRoleGameSchedule(int num) => PlayerPrefs.SetInt(MiniGameBaseModule.MakeUpSceneName + "_CurUnlockLevelIndex", num);

    public static int GetRoleState(string name) => PlayerPrefs.GetInt("MakeUpRoleState_" + name, RoleLocked);

    public static void SetRoleState(string name, int num) => PlayerPrefs.SetInt("MakeUpRoleState_" + name, num);

    public static int GetRoleTask(string name) => PlayerPrefs.GetInt("RoleTask_" + name, TaskBriefing);

    public static void SetRoleTask(string name, int num) => PlayerPrefs.SetInt("RoleTask_" + name, num);

    /// <summary>The client's score in whole percent.</summary>
    public static int GetRoleSchedule(string name) => PlayerPrefs.GetInt("RoleSchedule_" + name, 0);

    public static void SetRoleSchedule(string name, int num) => PlayerPrefs.SetInt("RoleSchedule_" + name, num);

    public static bool GetClearRoleSchedule(string name) => PrefsForms.GetFlag("ClearRoleSchedule_" + name, false);

    public static void SetClearRoleSchedule(string name, bool num) => PrefsForms.SetFlag("ClearRoleSchedule_" + name, num);

    /// <summary>The cards used in a step, which stay unlocked; empty when none were saved or the record cannot be read.</summary>
    public static int[] GetRoleMakeup(string jueseName, string name)
    {
        var stored = PlayerPrefs.GetString(RoleMakeupKey(jueseName, name), "");
        if (stored.Length == 0) return [];
        var parts = stored.Split(',');
        var cards = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out cards[i]))
            {
                Debug.LogWarning($"Make-up: the used cards of {jueseName}'s {name} cannot be read (\"{stored}\"); none are kept.");
                return [];
            }
        return cards;
    }

    public static void SetRoleMakeup(string jueseName, string name, int[] num) =>
        PlayerPrefs.SetString(RoleMakeupKey(jueseName, name), string.Join(",", num.Select(n => n.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The card picked last in a step; -1 when none.</summary>
    public static int GetRoleCurMakeup(string jueseName, string name) => PlayerPrefs.GetInt(RoleCurMakeupKey(jueseName, name), -1);

    public static void SetRoleCurMakeup(string jueseName, string name, int num) => PlayerPrefs.SetInt(RoleCurMakeupKey(jueseName, name), num);

    /// <summary>Forgets the cards used and picked last in every step of the strip.</summary>
    public static void ClearRoleCardProgress(string jueseName)
    {
        foreach (var step in StepMgr.Ins.AllStep)
        {
            PlayerPrefs.DeleteKey(RoleMakeupKey(jueseName, step));
            PlayerPrefs.DeleteKey(RoleCurMakeupKey(jueseName, step));
        }
    }

    /// <summary>
    /// What a photo of the client leaves for her next visit, in this order: her step scores and applied make-up go,
    /// the task counts as photographed, her card picks go and the clearing is marked. Her score and state stay, so her
    /// card shows the photo with its score, and the next visit briefs a new task.
    /// </summary>
    public static void ClearForNextVisit(string role)
    {
        TaskDataModel.Ins.ClearStepScores(role);
        ProgressMgr.Ins.ClearJueseProgress(role);
        SetRoleTask(role, TaskPhotographed);
        ClearRoleCardProgress(role);
        SetClearRoleSchedule(role, true);
    }

    private static string RoleMakeupKey(string jueseName, string name) => "RoleMakeup_" + jueseName + "_" + name;

    private static string RoleCurMakeupKey(string jueseName, string name) => "RoleCurMakeup_" + jueseName + "_" + name;
}
