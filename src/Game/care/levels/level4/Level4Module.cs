namespace Logic.Level4;

/// <summary>Care level 4.</summary>
[Module("Level4", ModuleType.Care)]
public sealed class Level4Module : BaseModule;
