namespace Logic.Level10;

/// <summary>Care level 10.</summary>
[Module("Level10", ModuleType.Care)]
public sealed class Level10Module : BaseModule;
