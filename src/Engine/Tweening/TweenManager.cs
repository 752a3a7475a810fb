/*
 * Holds the running tweens in one static list, which each tween joins on construction and leaves
 * when a sequence adopts it. Update steps them in list order, and entries that end stay in place
 * until Compact drops them, so a kill during the walk shifts no indices.
 */
namespace Engine;

/// <summary>Advances the standalone tweens once a frame. The walk allocates nothing; ended tweens are compacted after it.</summary>
internal static class TweenManager
{
    private static readonly List<Tween> Active = new(512);
    private static bool _needsCompact;

    internal static int Count => Active.Count;

    internal static void Add(Tween tween) => Active.Add(tween);

    internal static void Reserve(int capacity) => Active.EnsureCapacity(capacity);

    internal static void Remove(Tween tween)
    {
        int i = Active.IndexOf(tween);
        if (i >= 0) Active.RemoveAt(i);
    }

    internal static void Update()
    {
        // The count is taken before the walk, so tweens created by callbacks are first visited
        // next frame.
        int n = Active.Count;
        for (int i = 0; i < n; i++)
        {
            var tween = Active[i];
            bool alive;
            try
            {
                alive = tween.Step();
            }
            catch (Exception e)
            {
                Debug.LogError($"Tween failed and was killed: {e}");
                // Runs OnKill but not OnComplete, and does nothing if the tween had already ended.
                tween.End();
                alive = false;
            }
            if (!alive) _needsCompact = true;
        }
        Compact();
    }

    internal static int KillTarget(object target, bool complete)
    {
        int killed = 0;
        // Count is read on every pass, so a matching tween added by a kill callback is killed too.
        for (int i = 0; i < Active.Count; i++)
        {
            var tween = Active[i];
            if (tween.Ended || !Equals(tween.Target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        // Compaction is left to Update, since a tween callback may call this mid-walk.
        if (killed > 0) _needsCompact = true;
        return killed;
    }

    private static void Compact()
    {
        if (!_needsCompact) return;
        Active.RemoveAll(static t => t.Ended);
        _needsCompact = false;
    }

    internal static void Reset()
    {
        Active.Clear();
        _needsCompact = false;
    }
}
