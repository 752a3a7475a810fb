using Logic.Global;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// One item of the puzzle. Every frame it reads its state from what its outline touches (another item or a wall:
/// Error; the floor alone: Right while dragged, Finish at rest; nothing: Idle) and tints itself by it. A press on it
/// picks it up unless another item is already being dragged; it follows the pointer by its moves, its whole picture
/// kept inside the play area (clear of the advert banner), and a drop sounds right or wrong where it lands.
/// </summary>
public sealed class StorageObj : MonoBehaviour
{
    public const string ColliderChildName = "3dCollider";
    public const float ErrorVolume = 0.6f;
    public const float RightVolume = 0.5f;

    public static readonly Color FinishTint = new(1, 1, 1, 1);
    public static readonly Color RightTint = new(0, 1, 0.38f, 1);
    public static readonly Color ErrorTint = new(1, 0.4f, 0.4f, 1);
    public static readonly Color IdleTint = new(1, 1, 1, 1);

    /// <summary>From the template: the item's child "3dCollider" is active exactly when this is set.</summary>
    public bool is3DCollider;

    private StorageState _curState = StorageState.Idle;
    private bool _isStartDrag;
    private Vector3 _preMousePos;
    private SpriteRenderer _srBody = null!;
    private PolygonCollider2D _collider2D = null!;

    /// <summary>The item takes part in the game; the win stops it.</summary>
    public bool IsCanDrag { get; set; } = true;

    public bool IsDragged => _isStartDrag;

    public StorageState CurState
    {
        get => _curState;
        set
        {
            if (_curState == value) return;
            _curState = value;
            _srBody.color = TintOf(value);
            if (value == StorageState.Finish) EventMgr.Notify(EPackMaster.WinCheck);
        }
    }

    public static Color TintOf(StorageState state) => state switch
    {
        StorageState.Finish => FinishTint,
        StorageState.Right => RightTint,
        StorageState.Error => ErrorTint,
        _ => IdleTint,
    };

    /// <summary>The state that what an item touches gives it: another item or a wall outweighs the floor.</summary>
    public static StorageState StateFromContacts(IEnumerable<Collider2D>? contacts, bool isDragged)
    {
        if (contacts is null) return StorageState.Idle;
        bool onFloor = false;
        foreach (var contact in contacts)
        {
            if (contact.gameObject.tag == LevelHolder.ItemTag || contact.name == LevelHolder.WallName) return StorageState.Error;
            onFloor |= contact.name == LevelHolder.FloorName;
        }
        if (!onFloor) return StorageState.Idle;
        return isDragged ? StorageState.Right : StorageState.Finish;
    }

    public void OnInit()
    {
        _srBody = GetComponent<SpriteRenderer>()!;
        _collider2D = GetComponent<PolygonCollider2D>()!;
        this.RegHandler(EPackMaster.LowerAllZaWuLayer, OnLowerAllZaWuLayer);
        this.RegHandler(EPackMaster.OnChangeIsCanDrag, OnChangeIsCanDrag);
        CurState = StorageState.Idle;
        transform.localScale = Vector3.zero;
        if (transform.Find(ColliderChildName) is { } child) child.gameObject.SetActive(is3DCollider);
    }

    public void OnChangeIsCanDrag(ITuple? tuple) => IsCanDrag = tuple is { Length: > 0 } && tuple[0] is true;

    public void OnLowerAllZaWuLayer(ITuple? tuple) => _srBody.sortingOrder = 0;

    protected override void Update()
    {
        if (!IsCanDrag || _srBody is null) return;
        CurState = StateFromContacts(_collider2D.GetAllContacts(), _isStartDrag);
        if (Input.GetMouseButtonDown(0)) TryPick();
        if (Input.GetMouseButtonUp(0) && _isStartDrag) Drop();
        else if (Input.GetMouseButton(0) && _isStartDrag) Drag();
    }

    private void TryPick()
    {
        var holder = LevelHolder.Ins;
        // a press on the HUD's buttons is theirs, even where an item lies under them
        if (holder is null || holder.IsHaveObjDraging || Util.IsPointerOverUIObject() || PickedObject() != gameObject) return;
        EventMgr.Notify(EPackMaster.LowerAllZaWuLayer);
        _srBody.sortingOrder = 1;
        _isStartDrag = true;
        holder.IsHaveObjDraging = true;
    }

    /// <summary>The item under the pointer: the top-most outline on the items' layer at the pointer's world point.</summary>
    private static GameObject? PickedObject() =>
        PointerWorld() is { } point ? Physics2D.OverlapPoint(new Vector2(point.x, point.y), LevelHolder.PickLayerMask)?.gameObject : null;

    private void Drop()
    {
        _isStartDrag = false;
        _preMousePos = Vector3.zero;
        if (LevelHolder.Ins is { } holder) holder.IsHaveObjDraging = false;
        if (_curState == StorageState.Error) AudioMgr.Ins.PlaySound("PackMaster_Error", EAudioSuffix.wav, ErrorVolume);
        else if (_curState == StorageState.Right) AudioMgr.Ins.PlaySound("PackMaster_Right", EAudioSuffix.wav, RightVolume);
    }

    private void Drag()
    {
        if (PointerWorld() is not { } point) return;
        var position = transform.position;
        if (_preMousePos != Vector3.zero)
            position = new Vector3(position.x + point.x - _preMousePos.x, position.y + point.y - _preMousePos.y, position.z);
        _preMousePos = point;
        if (GameCamera.Ins is { } camera)
        {
            var drawn = _srBody.bounds;
            position = PlayArea.Clamp(camera, position, new Bounds(drawn.center + (position - transform.position), drawn.size));
        }
        transform.position = position;
    }

    /// <summary>The pointer's world point, at the depth the game's camera looks into the scene.</summary>
    private static Vector3? PointerWorld()
    {
        var camera = GameCamera.Current.gameCamera;
        if (camera is null) return null;
        var mouse = Input.mousePosition;
        return camera.ScreenToWorldPoint(new Vector3(mouse.x, mouse.y, LevelHolder.PointerDepth));
    }
}
