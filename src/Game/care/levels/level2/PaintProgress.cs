using Game.Care.Engine.Painting;

namespace Logic.Level2;

/// <summary>
/// A painting step's progress bar, run by a timer bound to the tool: every half second, from the start, the share of
/// the goal painted so far. The surface is won when that share is full, so the bar is full at the win; the step then
/// shows it full and hides it.
/// </summary>
public sealed class PaintProgress
{
    public const float Interval = 0.5f;

    private int _timer = -1;

    public void Start(Component tool, DrawableExt surface)
    {
        Stop();
        _timer = tool.Repeat(firstAfter: 0, times: TimerMgr.Endless, every: Interval, () => Report(Math.Min(1, surface.GetDrawPercent() / surface.finishPercent)));
    }

    /// <summary>The goal is met: the bar shows full, then goes.</summary>
    public void Complete()
    {
        Stop();
        Report(1);
        EventMgr.Notify(EGameUI.HideProgress);
    }

    private void Stop()
    {
        if (_timer >= 0) TimerMgr.EndTimer(_timer);
        _timer = -1;
    }

    private static void Report(float value) => EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(value));
}
