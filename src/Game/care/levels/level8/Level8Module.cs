namespace Logic.Level8;

/// <summary>Care level 8, the carpet.</summary>
[Module("Level8", ModuleType.Care)]
public sealed class Level8Module : BaseModule;
