namespace Game.Core;

/// <summary>Draws the player's A/B group once per test name, keeps it in the store and restores it on later starts.</summary>
public static class AbTestMgr
{
    private const string KeyPrefix = "ABTestType_";
    private const int NoGroup = -1;

    public static TestGroupInfo CurTestGroup { get; set; } = new();

    public static int CurTestGroupId => CurTestGroup.TestId;

    /// <summary>Raised with the test name and the group number when a group is first drawn; analytics reports it as a user property.</summary>
    public static event Action<string, int>? GroupDrawn;

    public static void OnInit(ConfigModel configModel)
    {
        var groups = configModel.allTestGroup;
        if (groups == null || groups.Count == 0)
            return;
        var key = KeyPrefix + configModel.abTestName;
        var stored = PlayerPrefs.GetInt(key, NoGroup);
        if (stored != NoGroup)
        {
            var restored = groups.FirstOrDefault(g => g.TestId == stored);
            if (restored != null)
            {
                CurTestGroup = restored;
                Util.Log(string.Format("之前已进行过ABTest分组，Type={0}", restored.TestId));
                return;
            }
            Debug.LogWarning($"ABTest: stored group {stored} of \"{configModel.abTestName}\" is no longer configured; drawing again");
        }

        var drawn = AbRandomTool.RandomGroup(groups);
        if (drawn == null)
            return;
        CurTestGroup = drawn;
        PlayerPrefs.SetInt(key, drawn.TestId);
        GroupDrawn?.Invoke(configModel.abTestName, drawn.TestId);
        Util.Log(string.Format("ABTest分类完成，Type={0}", drawn.TestId));
    }
}
