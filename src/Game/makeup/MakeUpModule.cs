namespace Game.MakeUp;

/// <summary>The make-up mode; its argument tuple holds the role name.</summary>
[Module("MakeUp", ModuleType.MiniGame)]
public sealed class MakeUpModule : MiniGameBaseModule;
