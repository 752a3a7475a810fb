namespace Game.Core;

/// <summary>The build's environment. (Not called Environment: that name belongs to the platform.)</summary>
public enum AppEnvironment
{
    Dev = 0,
    Production = 1,
}
