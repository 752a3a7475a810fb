namespace DefaultNamespace.Logic.Level8;

/// <summary>A carpet tool's unlock state.</summary>
public enum ToolUnlockState
{
    PermanentlyUnlock = 0,
    TemporaryUnlock = 1,
    NotUnlocked = 2,
}
