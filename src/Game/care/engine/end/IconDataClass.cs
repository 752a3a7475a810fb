namespace Game.Care.Engine.End;

/// <summary>
/// The tool unlock flags of the care levels, one per level and icon: "ToolUnLockState_" + scene + "_" + icon name,
/// 1 for unlocked. The icon names themselves are the keys, so renaming an icon loses its state.
/// </summary>
public static class IconDataClass
{
    public const string KeyPrefix = "ToolUnLockState_";

    /// <summary>The icon name a sprite goes by: its name without "(Clone)".</summary>
    public static string IconName(Sprite sprite) => sprite.name.Replace("(Clone)", "", StringComparison.Ordinal);

    public static bool GetToolIsUnLock(string name) => PrefsForms.GetFlag(Key(name), false);

    public static void SetToolUnlock(string name, bool flag) => PrefsForms.SetFlag(Key(name), flag);

    private static string Key(string name) => KeyPrefix + (ModuleMgr.Ins.CurModule?.SceneName ?? "") + "_" + name;
}
