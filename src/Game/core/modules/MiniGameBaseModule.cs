namespace Game.Core;

/// <summary>Base of the mini-game modules and of the make-up module; the mini-game shell fills in its game flow.</summary>
public abstract class MiniGameBaseModule : BaseModule;
