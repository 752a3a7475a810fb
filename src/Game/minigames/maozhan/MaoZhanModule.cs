namespace Game.MiniGames.MaoZhan;

/// <summary>Needle felting.</summary>
[Module("MaoZhan", ModuleType.MiniGame)]
public sealed class MaoZhanModule : MiniGameBaseModule;
