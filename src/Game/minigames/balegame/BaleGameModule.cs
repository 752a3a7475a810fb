namespace Game.MiniGames.BaleGame;

/// <summary>Pair packing.</summary>
[Module("BaleGame", ModuleType.MiniGame)]
public sealed class BaleGameModule : MiniGameBaseModule;
