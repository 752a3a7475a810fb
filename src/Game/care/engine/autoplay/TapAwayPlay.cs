using Game.Care.Engine.Tools;

namespace Game.Care.Engine.Autoplay;

/// <summary>Once the tap targets at <paramref name="TargetPaths"/> are switched on, tap each of them in turn.</summary>
public sealed record TapAwayPlay(string ToolName, IReadOnlyList<string> TargetPaths) : StepPlay(ToolName)
{
    public const float WaitSeconds = 5;

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        foreach (var path in TargetPaths)
        {
            Transform? target = null;
            if (!hands.WaitUntil(() => (target = PlayerHands.Find(path)) is { gameObject.activeInHierarchy: true }, WaitSeconds)) return $"{path} never came up to tap";
            hands.TapOn(target!);
            hands.Wait(0.3f);
        }
        return null;
    }
}
