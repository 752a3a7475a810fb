using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;

namespace Logic.Level1;

/// <summary>
/// Drag the tool to each of the spots at <paramref name="SpotPaths"/> that is not showing yet, in turn, until all
/// show: a drag may pass over another spot on its way and dab that one first.
/// </summary>
public sealed record DabSpotsPlay(string ToolName, IReadOnlyList<string> SpotPaths) : StepPlay(ToolName)
{
    public const float WaitSeconds = 5;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        for (int attempt = 0; attempt < SpotPaths.Count * 2; attempt++)
        {
            var next = SpotPaths.Select(PlayerHands.Find).FirstOrDefault(spot => spot is { gameObject.activeSelf: false });
            if (next is null) return null;
            if (!hands.WaitUntil(() => tool.IsCanDrag, WaitSeconds)) return "the tool never came back to be dragged";
            if (hands.DragWorkingEnd(tool, next.position) is { } why) return why;
            hands.WaitUntil(() => next.gameObject.activeSelf, WaitSeconds);
        }
        return SpotPaths.All(path => PlayerHands.Find(path) is { gameObject.activeSelf: true }) ? null : "some spots were never dabbed";
    }
}
