using Game.Care.Engine.Painting;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;

namespace Game.Tests.care.engine.tools;

/// <summary>A tool that lets a test see what the base keeps to itself and what it saw of the step machine.</summary>
public sealed class ProbeTool : BaseTool
{
    public readonly List<int> StepIndexSeen = new();

    public int PaintingTasks => _allTaskDrawable.Count;
    public int PaintingSounds => allDrawAudioSource.Count;
    public AudioSource? SoundOf(DrawableExt surface) => allDrawAudioSource.GetValueOrDefault(surface);
    public DrawableExt? ManualSurface => _drawableExt;

    public override void OnStartNextStep(ITuple? obj)
    {
        StepIndexSeen.Add(BaseStepMgr.CurStepIndex);
        base.OnStartNextStep(obj);
    }
}
