namespace Logic.Level5;

/// <summary>Care level 5.</summary>
[Module("Level5", ModuleType.Care)]
public sealed class Level5Module : BaseModule;
