namespace Game.Core;

/// <summary>A table of labelled states with enter, update and exit callbacks.</summary>
public sealed class StateMachine<T> where T : notnull
{
    public sealed class State(T label, Action? onStart, Func<T>? onUpdate, Action? onStop)
    {
        public T label { get; } = label;
        public Action? onStart { get; } = onStart;
        public Func<T>? onUpdate { get; } = onUpdate;
        public Action? onStop { get; } = onStop;
    }

    private readonly Dictionary<T, State> mStateDictionary = new();
    private State? mCurrentState;
    private State? mPreState;
    private T? mEnterState;
    private bool _hasEnterState;

    /// <summary>Stores a state, replacing one of the same label. The first one becomes current (without its start) and the enter state.</summary>
    public void AddState(T label, Action? onStart, Func<T>? onUpdate, Action? onEnd)
    {
        var state = new State(label, onStart, onUpdate, onEnd);
        mStateDictionary[label] = state;
        if (mCurrentState is not null) return;
        mCurrentState = state;
        mEnterState = label;
        _hasEnterState = true;
    }

    public void OnStart()
    {
        if (!_hasEnterState) return;
        mCurrentState = mStateDictionary[mEnterState!];
        mCurrentState.onStart?.Invoke();
    }

    public void OnUpdate()
    {
        if (mCurrentState?.onUpdate is { } update) update();
    }

    public void OnEnd() => mCurrentState?.onStop?.Invoke();

    /// <summary>Leaves the current state and enters <paramref name="newLabel"/>; an unknown label throws after the old state's stop.</summary>
    public void ChangeState(T newLabel)
    {
        mCurrentState?.onStop?.Invoke();
        mPreState = mCurrentState;
        mCurrentState = mStateDictionary[newLabel];
        mCurrentState.onStart?.Invoke();
    }

    public T? CurrentState
    {
        get => mCurrentState is null ? default : mCurrentState.label;
        set => ChangeState(value!);
    }

    public T? PreState => mPreState is null ? default : mPreState.label;

    public bool IsRunning => mCurrentState is not null;
}
