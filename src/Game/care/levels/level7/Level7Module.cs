namespace Logic.Level7;

/// <summary>Care level 7.</summary>
[Module("Level7", ModuleType.Care)]
public sealed class Level7Module : BaseModule;
