namespace Logic.Level3;

/// <summary>Care level 3.</summary>
[Module("Level3", ModuleType.Care)]
public sealed class Level3Module : BaseModule;
