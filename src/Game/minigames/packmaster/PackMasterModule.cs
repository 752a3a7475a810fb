namespace Game.MiniGames.PackMaster;

/// <summary>The box-packing puzzle.</summary>
[Module("PackMaster", ModuleType.MiniGame)]
public sealed class PackMasterModule : MiniGameBaseModule;
