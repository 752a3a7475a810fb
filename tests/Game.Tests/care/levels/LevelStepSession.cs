using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;

namespace Game.Tests.care.levels;

/// <summary>
/// A care level entered headless straight at one of its steps, past the loading screen, with stars enough for any
/// card; the step finishes announced from then on are counted.
/// </summary>
public abstract class LevelStepSession<TModule> : IDisposable where TModule : BaseModule
{
    protected LevelStepSession(Action? configure)
    {
        Session = new ModuleSession();
        Hands = new PlayerHands(Session.Game.Host);
        MiniGameDataModel.CurTotalStarCount = 1000;
        configure?.Invoke();
    }

    public ModuleSession Session { get; }
    public PlayerHands Hands { get; }
    public List<ITuple?> Finishes { get; } = new();

    /// <summary>The level's steps as the configuration of the session has them.</summary>
    protected abstract IEnumerable<string> StepNames { get; }

    public T StartAt<T>() where T : BaseTool
    {
        var tool = LevelAtStep.Enter<TModule, T>(Session, StepNames);
        EventMgr.RegHandler(EStep.OnStepFinish, Finishes.Add);
        return tool;
    }

    /// <summary>
    /// Leaves mid-step by the home button and lets 8 s pass at home; asserts that home stays, that nothing posts a
    /// step finish into it or logs an error, and that every looping sound but the music has stopped.
    /// </summary>
    public void LeaveHomeQuietly()
    {
        Session.TapHomeAndConfirm();
        int finishes = Finishes.Count;
        Session.StepSeconds(8);

        Assert.IsType<GlobalModule>(ModuleSession.Modules.CurModule);
        Assert.Equal(finishes, Finishes.Count);
        Assert.Empty(Errors);
        Assert.DoesNotContain(AudioMgr.Ins.audioObj!.GetComponents<AudioSource>(), source => source.loop && source.isPlaying && source != AudioMgr.Ins.bgSource);
    }

    public IEnumerable<string> Errors => Session.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text);

    public void Dispose() => Session.Dispose();
}
