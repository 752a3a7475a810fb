using Game.Care.Engine.Steps;

namespace Game.Care.Levels.PeelCard;

/// <summary>The fixture's steps: the strip, the mask, the headwear, the face pattern.</summary>
public sealed class PeelCardStepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = [nameof(PeelCardHeiTouTool), nameof(PeelCardMianMoTool), nameof(PeelCardTouShiTool), nameof(PeelCardMianWenTool)];

    public override void OnInit()
    {
        base.OnInit();
        stepList.AddRange(StepNames);
        StartStep(0);
    }
}
