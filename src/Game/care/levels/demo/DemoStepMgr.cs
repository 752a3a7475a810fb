using Game.Care.Engine.Steps;

namespace Game.Care.Levels.Demo;

/// <summary>The demonstration level's steps: spray the face, wipe the mud off, choose a bow.</summary>
public sealed class DemoStepMgr : BaseStepMgr
{
    public static readonly string[] StepNames = [nameof(DemoSprayTool), nameof(DemoSpongeTool), nameof(DemoBowTool)];

    public override void OnInit()
    {
        base.OnInit();
        stepList.AddRange(StepNames);
        StartStep(0);
    }
}
