namespace Game.MiniGames.MaoZhan.Demo;

/// <summary>A developer module to try the 3D felting by hand: hold the mouse on the turning wool bear to felt it into shape.</summary>
[Module(FeltDemoScene.SceneName, ModuleType.InCare)]
public sealed class FeltDemoModule : BaseModule;
