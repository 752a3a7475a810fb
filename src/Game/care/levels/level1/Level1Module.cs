namespace Game.Care.Levels.Level1;

/// <summary>Care level 1.</summary>
[Module("Level1", ModuleType.Care)]
public sealed class Level1Module : BaseModule;
