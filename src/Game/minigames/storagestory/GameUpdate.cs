using Logic.Global;

using System.Globalization;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// The root of a storage-box level. The box drops in from above, the items pop up, and each compartment gets a
/// trigger area numbered like the item it is made for. An item dragged onto its own compartment snaps in and locks;
/// dropped anywhere else it is refused and lies where it was let go. Once every item is locked in, the level is won.
/// The newest level is the instance.
/// </summary>
public sealed class GameUpdate : SingletonMono<GameUpdate>
{
    public const string BoxPrefix = "StorageBox_";
    public const string NoBoxLogLine = "注意！未找到箱子！！！";
    public const string WinLogLine = "游戏胜利";
    public const int DraggableLayer = 8;
    public const int JudgeLayer = 9;
    public const float PointerDepth = 10;
    public const float BoxDropSeconds = 0.5f;
    public const float ItemPopSeconds = 0.1f;
    public const float ItemPopMaxDelay = 0.6f;
    public const int FirstPickUpTimes = 6;

    /// <summary>The template of one compartment's trigger area.</summary>
    public BoxCollider2D? slotTemplate;

    public List<item> _allZaWu = [];
    public Transform? _objBox;
    public item? pressedItem;
    public item? _draggedItem;
    public int _pickUpTimes = FirstPickUpTimes;
    public List<GameObject> _zaWuList = [];
    public BoxCollider2D? temSlot;
    public Camera? m_Camera;

    /// <summary>Where compartment k lies in the world, and its angle: item k comes to rest there.</summary>
    public List<Vector3> itemPositions = [];
    public List<Vector3> itemRotation = [];

    /// <summary>The box's number; when empty, it is read from the name of the root's second child.</summary>
    public string boxNumber = "";

    private bool _isDrag;
    private Vector3 _preMousePos;

    public bool IsDragging => _isDrag;

    public int CurLevelIndex => LevelIndexOf(name);

    public static int LevelIndexOf(string levelName) =>
        int.TryParse(levelName.Replace("Level", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number - 1
            : 0;

    /// <summary>The second piece of a name split at "_" ("StorageBox_3" gives "3"); empty when there is none.</summary>
    public static string BoxNumberOf(string nodeName) => nodeName.Split('_') is { Length: > 1 } pieces ? pieces[1] : "";

    public bool HasCompartment(int number) => number >= 0 && number < itemPositions.Count && number < itemRotation.Count;

    public void OnInit()
    {
        m_Camera ??= GameCamera.Current.gameCamera;
        if (string.IsNullOrEmpty(boxNumber) && transform.childCount > 1) boxNumber = BoxNumberOf(transform.GetChild(1).name);
        _allZaWu = [.. GetComponentsInChildren<item>().Where(i => i.gameObject.activeInHierarchy)];
        foreach (var item in _allZaWu) item.OnInit();
        _objBox = FindNode(transform, BoxPrefix + boxNumber);
        this.RegHandler(EPackMaster.WinCheck, WinCheck);
        this.RegHandler(EGameLife.OnGameReset, OnGameReset);
        MoveInAnim();
    }

    /// <summary>The box falls in from above; once it has landed the items pop up and the compartments get their trigger areas.</summary>
    public void MoveInAnim()
    {
        if (_objBox is null) return;
        float landY = _objBox.position.y;
        _objBox.position = _objBox.position with { y = landY + 1.5f * GameCamera.Current.CameraHeigh };
        _objBox.DOMoveY(landY, BoxDropSeconds).SetLink(gameObject).OnComplete(() =>
        {
            foreach (var item in _allZaWu)
            {
                item.transform.DOScale(item._onInitScale, ItemPopSeconds).SetDelay(Util.Random(0f, ItemPopMaxDelay)).SetLink(gameObject);
                _zaWuList.Add(item.gameObject);
            }
            BuildTriggerAreas();
        });
    }

    private void BuildTriggerAreas()
    {
        if (slotTemplate is null) return;
        for (int k = 0; k < itemPositions.Count && k < _zaWuList.Count; k++)
        {
            var slot = new GameObject($"Slot{k}");
            slot.transform.SetParent(transform, false);
            slot.transform.position = itemPositions[k];
            slot.transform.localRotation = k < itemRotation.Count ? itemRotation[k].z : 0;
            var zaWu = _zaWuList[k].GetComponent<item>()!;
            var size = zaWu.Renderer.sprite?.size ?? Vector2.zero;
            temSlot = slot.AddComponent<BoxCollider2D>();
            temSlot.isTrigger = slotTemplate.isTrigger;
            temSlot.offset = slotTemplate.offset;
            temSlot.size = new Vector2(size.x * zaWu._onInitScale.x, size.y * zaWu._onInitScale.y);
            slot.AddComponent<SlotJudge>().number = k;
            slot.layer = JudgeLayer;
        }
    }

    public void OnGameReset(ITuple? tuple) => Destroy(gameObject);

    protected override void Update()
    {
        if (_isDrag && pressedItem.IsAlive()) Drag(pressedItem!);
        if (Input.GetMouseButtonDown(0) && !_isDrag) OnPress();
        if (Input.GetMouseButtonUp(0)) OnRelease();
    }

    private void OnPress()
    {
        if (PointerWorld() is not { } point || TopItemAt(point) is not { } hit || Util.IsPointerOverUIObject()) return;
        _pickUpTimes++;
        pressedItem = hit;
        if (hit != _draggedItem && _draggedItem.IsAlive() && _draggedItem!.CurState == StorageState.Moving) _draggedItem.CurState = StorageState.Idle;
        if (!hit.isDraggable) return;
        _draggedItem = hit;
        hit.CurState = StorageState.Moving;
        _isDrag = true;
    }

    private void OnRelease()
    {
        _isDrag = false;
        _preMousePos = Vector3.zero;
        if (!pressedItem.IsAlive()) return;
        var dropped = pressedItem!;
        var at = dropped.transform.position;
        var slot = Physics2D.OverlapPoint(new Vector2(at.x, at.y), 1 << JudgeLayer)?.GetComponent<SlotJudge>();
        if (slot is not null && slot.number == dropped.number)
        {
            dropped.CurState = StorageState.Right;
            pressedItem = null;
        }
        else if (dropped.CurState != StorageState.Finish)
        {
            dropped.CurState = StorageState.Error;
            dropped.Renderer.sortingOrder = _pickUpTimes;
            pressedItem = null;
        }
    }

    /// <summary>Follows the pointer's moves, the whole picture inside the play area.</summary>
    private void Drag(item dragged)
    {
        if (PointerWorld() is not { } point) return;
        var position = dragged.transform.position;
        if (_preMousePos != Vector3.zero)
            position = new Vector3(position.x + point.x - _preMousePos.x, position.y + point.y - _preMousePos.y, position.z);
        _preMousePos = point;
        if (GameCamera.Ins is { } camera)
        {
            var drawn = dragged.Renderer.bounds;
            position = PlayArea.Clamp(camera, position, new Bounds(drawn.center + (position - dragged.transform.position), drawn.size));
        }
        dragged.transform.position = position;
    }

    /// <summary>Every item locked in wins the level.</summary>
    public void WinCheck(ITuple? tuple)
    {
        if (_allZaWu.Any(i => i.CurState != StorageState.Finish)) return;
        EventMgr.Notify(EGameLife.OnGameWin);
        Debug.Log(WinLogLine);
    }

    /// <summary>The last node of that name among the root and its descendants, depth first; logged when there is none.</summary>
    public static Transform? FindNode(Transform root, string nodeName)
    {
        Transform? last = null;
        void Walk(Transform node)
        {
            if (node.name == nodeName) last = node;
            for (int i = 0; i < node.childCount; i++) Walk(node.GetChild(i));
        }
        Walk(root);
        if (last is null) Debug.LogError(NoBoxLogLine);
        return last;
    }

    /// <summary>The item drawn on top under a world point, among those that can still be picked.</summary>
    public static item? TopItemAt(Vector3 point) =>
        Physics2D.OverlapPointAll(new Vector2(point.x, point.y))
            .Where(c => c.gameObject.layer == DraggableLayer)
            .Select(c => c.GetComponent<item>()).OfType<item>()
            .OrderByDescending(i => i.Renderer.sortingOrder).FirstOrDefault();

    private Vector3? PointerWorld()
    {
        var camera = m_Camera ?? GameCamera.Current.gameCamera;
        if (camera is null) return null;
        var mouse = Input.mousePosition;
        return camera.ScreenToWorldPoint(new Vector3(mouse.x, mouse.y, PointerDepth));
    }
}
