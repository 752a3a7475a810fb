namespace Game.Core;

/// <summary>
/// What the core reads and resets of the care levels' step machine, which lives in the care engine: the step machine
/// puts its own statics behind these when its type is first used. Until then no step has run.
/// </summary>
public static class StepMachineHooks
{
    /// <summary>The name of the step that ran last, program-wide; "" before any.</summary>
    public static Func<string> CurStepName { get; set; } = static () => "";

    /// <summary>Sets the current step name and index back to their start, so a care level starts from its first client.</summary>
    public static Action ResetStepPosition { get; set; } = static () => { };

    /// <summary>Sets the gift countdown back to 0 and gives what it was.</summary>
    public static Func<int> TakeGiftCountdown { get; set; } = static () => 0;
}
