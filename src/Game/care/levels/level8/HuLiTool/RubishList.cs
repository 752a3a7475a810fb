namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>
/// One rubbish piece on the carpet. It reports its collection once, and while it follows a point (the tongs' tips)
/// it rides along with it.
/// </summary>
public sealed class RubishList : MonoBehaviour
{
    public enum State
    {
        NotCollect = 0,
        Collect = 1,
    }

    private bool _follow;
    private State _state = State.NotCollect;

    public bool follow
    {
        get => _follow;
        set
        {
            if (_follow != value) _follow = value;
        }
    }

    public State CurState
    {
        get => _state;
        set
        {
            if (_state == value) return;
            _state = value;
            if (value == State.Collect) EventMgr.Notify(global::Game.Core.Level8.collectObj);
        }
    }

    /// <summary>The point the piece rides on once it follows.</summary>
    public Transform? followPoints;

    protected override void Update()
    {
        if (follow && followPoints.IsAlive()) transform.position = followPoints!.position;
    }
}
