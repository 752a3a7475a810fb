namespace Logic.Level2;

/// <summary>Care level 2.</summary>
[Module("Level2", ModuleType.Care)]
public sealed class Level2Module : BaseModule;
