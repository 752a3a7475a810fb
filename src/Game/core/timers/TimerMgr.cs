using System.Collections;

namespace Game.Core;

/// <summary>
/// Numbered timers: a callback first after a delay, then at a repeat interval, a number of times (-1: endless).
/// Each timer is a task on the root object and runs on scaled game time. Ids start at 1 and are never reused.
/// </summary>
public static class TimerMgr
{
    /// <summary>The count of a timer that repeats until it is ended.</summary>
    public const int Endless = -1;

    private static int timerId;
    private static readonly Dictionary<int, Coroutine> timerTasks = new();

    public static int StartTimer(Action? callBack, float delay, int doTimes, float repeatInterval)
    {
        var root = GameRoot.Ins;
        if (!root.IsAlive()) throw new InvalidOperationException("Timers need the root object, and it is gone.");
        int id = ++timerId;
        timerTasks[id] = root!.StartCoroutine(TimeTask(id, callBack, delay, doTimes, repeatInterval));
        return id;
    }

    /// <summary>Runs <paramref name="action"/> once, <paramref name="seconds"/> of game time from now.</summary>
    public static int After(float seconds, Action action) => StartTimer(action, seconds, 1, 0);

    public static void EndTimer(int id)
    {
        if (!timerTasks.TryGetValue(id, out var task) || !GameRoot.Ins.IsAlive()) return;
        timerTasks.Remove(id);
        GameRoot.Current.StopCoroutine(task);
    }

    public static bool IsRunning(int id) => timerTasks.ContainsKey(id);

    /// <summary>Forgets every timer; the id count goes on, since ids are never reused.</summary>
    public static void Clear() => timerTasks.Clear();

    private static IEnumerator TimeTask(int id, Action? callBack, float delay, int doTimes, float repeatInterval)
    {
        float timeTick = repeatInterval;
        int finishCount = 0;
        bool isLoop = doTimes == -1;
        yield return new WaitForSeconds(delay);
        while (true)
        {
            if (!isLoop && finishCount >= doTimes)
            {
                EndTimer(id);
                yield break;
            }
            if (timeTick >= repeatInterval)
            {
                callBack?.Invoke();
                timeTick = 0;
                if (!isLoop) finishCount++;
            }
            timeTick += Time.deltaTime;
            yield return null;
        }
    }
}
