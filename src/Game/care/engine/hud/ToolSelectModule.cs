namespace Game.Care.Engine.Hud;

/// <summary>What choosing a card does to the step.</summary>
public enum ToolSelectModule
{
    /// <summary>Choosing a card finishes the step.</summary>
    StepFront = 0,

    /// <summary>Choosing a card closes the bar and hands the choice to the tool.</summary>
    StepBack = 1,

    /// <summary>Choosing a card changes nothing in the step flow.</summary>
    InStep = 2,
}
