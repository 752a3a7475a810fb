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

    public static bool GetToolIsUnLock(string name) => GetToolIsUnLock(CurrentScene, name);

    public static void SetToolUnlock(string name, bool flag) => SetToolUnlock(CurrentScene, name, flag);

    /// <summary>The flag of a tool of the level <paramref name="scene"/>, read from anywhere (the home area's wheel offers level 1's tools).</summary>
    public static bool GetToolIsUnLock(string scene, string name) => PrefsForms.GetFlag(Key(scene, name), false);

    public static void SetToolUnlock(string scene, string name, bool flag) => PrefsForms.SetFlag(Key(scene, name), flag);

    private static string CurrentScene => ModuleMgr.Ins.CurModule?.SceneName ?? "";

    private static string Key(string scene, string name) => KeyPrefix + scene + "_" + name;
}
