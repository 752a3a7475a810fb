namespace Game.Care.Engine.Demo;

/// <summary>A developer module to try mask painting by hand: wipe mud off a client's face, then brush cream on.</summary>
[Module(PaintDemoScene.SceneName, ModuleType.InCare)]
public sealed class PaintDemoModule : BaseModule;
