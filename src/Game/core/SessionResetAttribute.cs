namespace Game.Core;

/// <summary>
/// Marks a static method without parameters that puts its class's statics back to how a session begins; the game's
/// reset (<see cref="GameReset"/>) finds and runs every one, so a room resets its own statics without the kernel
/// naming it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SessionResetAttribute : Attribute;
