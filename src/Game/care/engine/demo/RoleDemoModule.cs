namespace Game.Care.Engine.Demo;

/// <summary>A developer module showing the skeletal client and the peel: she walks in, idles and blinks, and her sheet mask peels off.</summary>
[Module(RoleDemoScene.SceneName, ModuleType.InCare)]
public sealed class RoleDemoModule : BaseModule;
