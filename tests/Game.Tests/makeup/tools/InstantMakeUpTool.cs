using Game.MakeUp;
using Game.MakeUp.Tools;

namespace Game.Tests.MakeUp.Tools;

/// <summary>A tool whose card is on her the moment it is picked: the shared start, recording and finish, nothing else.</summary>
public sealed class InstantMakeUpTool : MakeUpBaseTool
{
    public override void OnInit()
    {
        stepName = StepMgr.Ins.CurStepName;
        base.OnInit();
        OpenCards();
    }

    protected override void OnCardSelected(Sprite sprite)
    {
        if (RecordPick(sprite) >= 0) OnStepFinish();
    }

    /// <summary>Makes the tool of <paramref name="step"/> this one.</summary>
    public static void Use(string step) =>
        AssetCatalogue.RegisterTemplate(StepMgr.ToolKey(step), parent =>
        {
            var tool = new GameObject(step + "Tool");
            tool.transform.SetParent(parent, false);
            tool.AddComponent<InstantMakeUpTool>();
            return tool;
        });
}
