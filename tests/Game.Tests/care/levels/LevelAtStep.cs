using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels;

/// <summary>Enters a care level headless straight at one of its steps, past the loading screen.</summary>
public static class LevelAtStep
{
    /// <summary>Enters <typeparamref name="TModule"/> at the step of <typeparamref name="T"/> in <paramref name="steps"/>; returns its tool once it has started.</summary>
    public static T Enter<TModule, T>(ModuleSession s, IEnumerable<string> steps) where TModule : BaseModule where T : BaseTool
    {
        var name = typeof(T).Name;
        int index = steps.ToList().IndexOf(name);
        Assert.True(index >= 0, $"{name} is not a step of {typeof(TModule).Name}");
        try
        {
            BaseStepMgr.FirstStep = index;
            s.Enter<TModule>();
        }
        finally
        {
            BaseStepMgr.FirstStep = 0;
        }
        ModuleSession.UI.OnClose<LoadUI>();
        T? tool = null;
        Assert.True(s.StepUntil(() => (tool = GameObject.Find(name + "(Clone)")?.GetComponent<T>()) is not null, 120), $"{name} did not start");
        return tool!;
    }
}
