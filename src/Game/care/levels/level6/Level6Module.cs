namespace Logic.Level6;

/// <summary>Care level 6.</summary>
[Module("Level6", ModuleType.Care)]
public sealed class Level6Module : BaseModule;
