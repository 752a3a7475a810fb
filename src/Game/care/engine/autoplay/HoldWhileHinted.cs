using Game.Care.Engine.Tools;
using Game.Screens;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Once the HUD's hold hint shows (the step waits for a finger held down), press on the scene object at
/// <paramref name="TargetPath"/> and keep holding until the hint goes, for at most <paramref name="MaxSeconds"/>.
/// </summary>
public sealed record HoldWhileHinted(string ToolName, string TargetPath, float MaxSeconds = 10) : StepPlay(ToolName)
{
    public const float SettleSeconds = 0.3f;

    private static bool HintShown => UIMgr.Ins?.GetUI<GameUI>()?.animWuXianShou is { activeInHierarchy: true };

    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => HintShown, ScriptedPlayer.StepTimeout)) return "the hold hint never showed";
        hands.Wait(SettleSeconds);
        if (PlayerHands.Find(TargetPath) is not { } target) return $"{TargetPath} is not in the scene";
        hands.Press(target.position);
        bool done = hands.WaitUntil(() => !HintShown, MaxSeconds);
        hands.Release();
        return done ? null : $"holding for {MaxSeconds} s did not finish it";
    }
}
