namespace Logic.Level9;

/// <summary>Care level 9.</summary>
[Module("Level9", ModuleType.Care)]
public sealed class Level9Module : BaseModule;
