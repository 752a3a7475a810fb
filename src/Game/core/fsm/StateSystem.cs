namespace Game.Core;

/// <summary>An owner of a state machine with a one-step history for going back and a change notification.</summary>
public abstract class StateSystem<T> where T : notnull
{
    protected StateMachine<T> mState = null!;
    protected Stack<T> mStateStack = null!;

    public Action<T>? OnStateChanged;

    public T? CurrentState => mState.CurrentState;

    public virtual void OnInit()
    {
        mState = new StateMachine<T>();
        mStateStack = new Stack<T>();
        initialize();
        initStates();
    }

    protected virtual void initialize() { }

    protected virtual void initStates() { }

    public virtual void Update() => mState.OnUpdate();

    public void OnEnable() => mState.OnStart();

    public void OnDisable() => mState.OnEnd();

    public void ChangeState(T state, bool saveState)
    {
        try
        {
            if (saveState && mState.CurrentState is { } current) mStateStack.Push(current);
            Debug.LogDebug($"切换状态：{mState.CurrentState} -> {state}");
            mState.ChangeState(state);
            OnStateChanged?.Invoke(state);
        }
        catch (Exception e)
        {
            Debug.LogError(e.Message);
            throw;
        }
    }

    /// <summary>Goes back one saved step and forgets the older history; false when nothing was saved.</summary>
    public bool BackState()
    {
        if (mStateStack.Count == 0) return false;
        var previous = mStateStack.Pop();
        mStateStack.Clear();
        ChangeState(previous, false);
        return true;
    }
}
