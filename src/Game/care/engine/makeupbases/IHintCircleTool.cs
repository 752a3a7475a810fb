namespace Logic.Global.Tool;

/// <summary>A make-up tool that is dragged onto hint circles, one action per circle: what the scripted player reads of it.</summary>
public interface IHintCircleTool
{
    /// <summary>The circles; a shown one marks a spot still to do.</summary>
    IReadOnlyList<GameObject> HintCircles { get; }

    /// <summary>Actions finished so far.</summary>
    int ActionsDone { get; }
}
