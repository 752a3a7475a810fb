namespace Engine;

/// <summary>
/// A value animation over scaled time (or unscaled with <see cref="SetUpdate"/>). Two callbacks are kept apart:
/// <see cref="OnComplete"/> runs only when the tween reaches its end; <see cref="OnKill"/> runs when it ends in any way,
/// completed or killed. A tween whose target or linked object is destroyed is killed. A tween is a wait handle that
/// holds while it is alive. Tweens start playing at once and advance from the frame after the one that made them.
/// </summary>
public abstract class Tween : IWaitHandle
{
    private Action? _onComplete, _onKill, _onUpdate, _onStart;
    private readonly int _createdFrame = Time.frameCount;
    private bool _started, _completed;

    private readonly float _duration;

    protected Tween(float duration)
    {
        _duration = MathF.Max(0f, duration);
        TweenManager.Add(this);
    }

    /// <summary>The length of one loop, without the delay.</summary>
    public virtual float Duration => _duration;
    public float Delay { get; private set; }
    public Ease EaseType { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopMode { get; private set; }
    public bool IsUnscaled { get; private set; }
    public bool IsPaused { get; private set; }
    public object? Target { get; private set; }
    public GameObject? Link { get; private set; }
    public float Elapsed { get; private set; }

    /// <summary>
    /// When above 0, the value is posed only at multiples of this many seconds of the tween's time and held between
    /// them (a fade over the whole screen posed 30 times a second changes the picture every other frame); it still
    /// ends on time, at its end value.
    /// </summary>
    public float PoseStep { get; private set; }

    internal bool Ended { get; private set; }
    internal Sequence? Parent { get; set; }

    /// <summary>Delay plus all loops; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + Duration * Loops;

    bool IWaitHandle.keepWaiting => !Ended;

    public bool IsActive() => !Ended;
    public bool IsComplete() => _completed;

    public Tween SetEase(Ease ease) { EaseType = ease; return this; }
    public Tween SetDelay(float seconds) { Delay = MathF.Max(0f, seconds); return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopMode = type; return this; }
    public Tween SetUpdate(bool unscaledTime) { IsUnscaled = unscaledTime; return this; }
    public Tween SetTarget(object? target) { Target = target; return this; }
    public Tween SetLink(GameObject? owner) { Link = owner; return this; }
    public Tween SetPoseStep(float seconds) { PoseStep = MathF.Max(0f, seconds); return this; }
    public Tween OnComplete(Action? callback) { _onComplete += callback; return this; }
    public Tween OnKill(Action? callback) { _onKill += callback; return this; }
    public Tween OnUpdate(Action? callback) { _onUpdate += callback; return this; }
    public Tween OnStart(Action? callback) { _onStart += callback; return this; }
    public Tween Pause() { IsPaused = true; return this; }
    public Tween Play() { IsPaused = false; return this; }

    /// <summary>A handle a task can wait on until the tween has ended (completed or killed).</summary>
    public IWaitHandle WaitForCompletion() => this;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Ended) return;
        if (complete && !_completed)
        {
            EnsureStarted();
            Apply(EndProgress());
            _completed = true;
            _onComplete?.Invoke();
        }
        End();
    }

    /// <summary>Kills every standalone tween whose target is <paramref name="target"/>.</summary>
    public static int KillTarget(object target, bool complete = false) => TweenManager.KillTarget(target, complete);

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new FloatTweener(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new Vector2Tweener(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new Vector3Tweener(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new ColorTweener(getter, setter, endValue, duration);

    public static Sequence Sequence() => new();

    /// <summary>Reserves room for this many running tweens and sequences, so a busy scene does not grow the list mid-play.</summary>
    public static void SetTweensCapacity(int tweenersCapacity, int sequencesCapacity) =>
        TweenManager.Reserve(Math.Max(0, tweenersCapacity) + Math.Max(0, sequencesCapacity));

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds of game time.</summary>
    public static Tween DelayedCall(float delay, Action callback) => new IntervalTween(0f).SetDelay(delay).OnComplete(callback);

    /// <summary>Reads the start value; called when the tween first passes its delay.</summary>
    protected abstract void Capture();

    /// <summary>Applies eased progress (0 = start, 1 = end; may overshoot for back and elastic eases).</summary>
    protected abstract void Apply(float easedProgress);

    /// <summary>Advances a standalone tween by one frame; false once it has ended.</summary>
    internal bool Step()
    {
        if (Ended) return false;
        if ((Link is not null && Link.IsDestroyed) || (Target is EngineObject eo && eo.IsDestroyed))
        {
            End();
            return false;
        }
        if (IsPaused || _createdFrame == Time.frameCount) return true;
        GoTo(Elapsed + (IsUnscaled ? Time.unscaledDeltaTime : Time.deltaTime));
        return !Ended;
    }

    /// <summary>Moves to a position in time measured from the tween's own start (its delay included).</summary>
    internal void GoTo(float elapsed)
    {
        if (Ended) return;
        Elapsed = elapsed;
        if (elapsed < Delay) return;
        EnsureStarted();
        float local = elapsed - Delay;
        if (Loops > 0 && local >= Duration * Loops - Time.EndTolerance)
        {
            Apply(EndProgress());
            _onUpdate?.Invoke();
            _completed = true;
            _onComplete?.Invoke();
            End();
            return;
        }
        if (Duration <= 0f) return;
        if (PoseStep > 0) local = MathF.Floor(local / PoseStep + 1e-3f) * PoseStep;
        int loop = (int)(local / Duration);
        float t = (local - loop * Duration) / Duration;
        if (LoopMode == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(EaseCurves.Evaluate(EaseType, t));
        _onUpdate?.Invoke();
    }

    /// <summary>Ends without running completion; used when a sequence that holds this tween ends.</summary>
    internal void End()
    {
        if (Ended) return;
        Ended = true;
        OnEnded();
        _onKill?.Invoke();
    }

    protected virtual void OnEnded() { }

    private void EnsureStarted()
    {
        if (_started) return;
        _started = true;
        Capture();
        _onStart?.Invoke();
    }

    private float EndProgress() => LoopMode == LoopType.Yoyo && Loops > 0 && (Loops & 1) == 0 ? 0f : 1f;
}
