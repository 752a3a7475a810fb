namespace Game.MiniGames.MaoZhan.Hall;

/// <summary>
/// A developer module to look at the room hall, which the felt game's levels clear before they start: page through the
/// rooms with the arrows and tap an egg to choose the model to make.
/// </summary>
[Module(FeltHallScene.SceneName, ModuleType.InCare)]
public sealed class FeltHallModule : BaseModule;
