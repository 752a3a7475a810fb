#pragma warning disable CS8981 // named as the design names it

namespace Game.MiniGames.StorageStory;

/// <summary>
/// One loose item and the compartment it belongs to. Taken up, it turns to its compartment's angle and grows a
/// little; a right drop slides it into place and locks it there; a wrong one sounds and sends it back to where it lay
/// at the start, as it lay there: left where it was dropped, it hid another item's compartment or the items beside it.
/// </summary>
public sealed class item : MonoBehaviour
{
    public const int DraggedOrder = 999;
    public const float TurnSeconds = 0.3f;
    public const float GrowWhileDragged = 0.1f;
    public const string RightSound = "PackMaster_Right";
    public const string ErrorSound = "PackMaster_Error";

    /// <summary>Authoring flag, not read.</summary>
    public bool fusion;

    public bool isDraggable = true;

    /// <summary>The compartment this item belongs to.</summary>
    public int number;

    /// <summary>Draw order at the start.</summary>
    public int layerNumber;

    private StorageState _curState = StorageState.Idle;
    public float _onInitRotation;
    public Vector3 _onInitPosition;
    public Vector3 _onInitScale = Vector3.one;

    public SpriteRenderer Renderer => GetComponent<SpriteRenderer>()!;

    public void OnInit()
    {
        gameObject.layer = GameUpdate.DraggableLayer;
        Renderer.sortingOrder = layerNumber;
        _onInitRotation = transform.localRotation;
        _onInitPosition = transform.localPosition;
        _onInitScale = transform.localScale;
        CurState = StorageState.Idle;
        transform.localScale = Vector3.zero;
    }

    public StorageState CurState
    {
        get => _curState;
        set
        {
            if (_curState == value) return;
            _curState = value;
            var level = GameUpdate.Ins;
            switch (value)
            {
                case StorageState.Finish:
                    isDraggable = false;
                    EventMgr.Notify(EPackMaster.WinCheck);
                    break;
                case StorageState.Moving:
                    Renderer.sortingOrder = DraggedOrder;
                    transform.DOKill();
                    if (level is not null && level.HasCompartment(number)) transform.DOLocalRotate(level.itemRotation[number].z, TurnSeconds).SetLink(gameObject);
                    transform.DOScale(_onInitScale + Vector3.one * GrowWhileDragged, TurnSeconds).SetLink(gameObject);
                    break;
                case StorageState.Right:
                    AudioMgr.Ins.PlaySound(RightSound, EAudioSuffix.wav, 1);
                    transform.DOKill();
                    if (level is not null && level.HasCompartment(number))
                    {
                        transform.DOMove(level.itemPositions[number], TurnSeconds).SetLink(gameObject);
                        transform.DOLocalRotate(level.itemRotation[number].z, TurnSeconds).SetLink(gameObject);
                    }
                    transform.DOScale(_onInitScale, TurnSeconds).SetLink(gameObject);
                    Renderer.sortingOrder = layerNumber - 1;
                    isDraggable = false;
                    gameObject.layer = 0;
                    CurState = StorageState.Finish;
                    break;
                case StorageState.Idle:
                    isDraggable = true;
                    transform.DOKill();
                    transform.DOLocalRotate(_onInitRotation, TurnSeconds).SetLink(gameObject);
                    transform.DOScale(_onInitScale, TurnSeconds).SetLink(gameObject);
                    break;
                case StorageState.Error:
                    AudioMgr.Ins.PlaySound(ErrorSound, EAudioSuffix.wav, 1);
                    CurState = StorageState.Idle;
                    transform.DOLocalMove(_onInitPosition, TurnSeconds).SetLink(gameObject);
                    break;
            }
        }
    }
}
