using Game.Care.Engine.Tools;
using Game.Screens;

namespace Game.Care.Engine.Autoplay;

/// <summary>
/// Once the HUD's hold hint (its hand) shows, press on the scene object at <paramref name="TargetPath"/>, keep the
/// finger down for <paramref name="Seconds"/> and let go.
/// </summary>
public sealed record HoldWhenHinted(string ToolName, string TargetPath, float Seconds) : StepPlay(ToolName)
{
    public override string? Play(PlayerHands hands, BaseTool tool)
    {
        if (!hands.WaitUntil(() => UIMgr.Current.GetUI<GameUI>()?.animWuXianShou is { activeInHierarchy: true } || hands.PersonSeesStepDone, ScriptedPlayer.StepTimeout))
            return "the hold hint never showed";
        if (hands.PersonSeesStepDone) return null;
        hands.Wait(HoldAt.SettleSeconds);
        if (PlayerHands.Find(TargetPath) is not { } target) return $"{TargetPath} is not in the scene";
        hands.HoldOn(target, Seconds);
        return null;
    }
}
