namespace Game.MiniGames.BaleGame;

/// <summary>One packable object on the table: its home (where it pops up and flies back to) and its state.</summary>
public sealed class BaleObj : MonoBehaviour
{
    public const int DraggedOrder = 999;

    /// <summary>Draw order at the start.</summary>
    public int layerNumber;

    public bool isDraggable = true;

    public Vector3 _onInitPosition;
    public float _onInitRotation;
    public Vector3 _onInitScale = Vector3.one;

    private BaleObjState _curState = BaleObjState.Idle;

    public SpriteRenderer Renderer => GetComponent<SpriteRenderer>()!;

    public int SortingOrder
    {
        get => Renderer.sortingOrder;
        set => Renderer.sortingOrder = value;
    }

    /// <summary>Taking it up draws it above everything else.</summary>
    public BaleObjState CurState
    {
        get => _curState;
        set
        {
            _curState = value;
            if (value == BaleObjState.Moving) SortingOrder = DraggedOrder;
        }
    }

    /// <summary>Records where the level put it as its home, and puts it in the table's state without side effects.</summary>
    public void RecordHome()
    {
        _onInitPosition = transform.position;
        _onInitRotation = transform.rotation;
        _onInitScale = transform.localScale;
        _curState = BaleObjState.Idle;
    }
}
