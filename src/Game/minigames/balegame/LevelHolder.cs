using Core.Extension;
using Logic.Global;

using System.Globalization;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// The root of a pair-packing level. Objects are dragged into the box's two judge slots, filled left to right: twins
/// are packed away with the box's lids, a wrong second one flies home, and one taken out of a slot reopens it. A hint
/// sends what lies in the slots home and packs the first pair by itself. The first level shows a guide hand. Once two
/// or fewer objects are left as a pair goes, the level is won. The newest level is the instance.
/// </summary>
public sealed class LevelHolder : SingletonMono<LevelHolder>
{
    public const string BoxNodeName = "===== box =====";
    public const string BoxSpineName = "BoxSpine";
    public const string SlotGroupName = "BoxCollider";
    public const string ObjectGroupName = "===== zawu =====";
    public const string FirstHandName = "SlideHand";
    public const string SecondHandName = "SlideHand (1)";
    public const string GuidedPairName = "Storage_erhuan_08";
    public const string FirstPlayKey = "isFirstPlayBaleGame";
    public const string FinishLevel1Key = "BaleGame_FinishLevel1";
    public const string WinLogLine = "游戏胜利";
    public const string RightSound = "PackMaster_Right";
    public const string ErrorSound = "PackMaster_Error";

    public const int DraggableLayer = 8;
    public const int JudgeLayer = 9;
    public const float PointerDepth = 10;

    public const float BoxOffsetX = -0.81f;
    public const float BoxOffsetY = 2.4f;
    public const float BoxMoveInSeconds = 0.5f;
    public const float ObjectPopSeconds = 0.1f;
    public const float ObjectPopMaxDelay = 0.6f;
    public const float RaiseOnInit = 3;
    public const float TurnSeconds = 0.3f;
    public const float BoxCycleDrop = 10;
    public const float BoxCycleSeconds = 0.3f;
    public const float HandSlideSeconds = 1.5f;
    public const float HintCooldownSeconds = 2.4f;

    /// <summary>No object can be dragged into this band along the top of the view, where the HUD's buttons are.</summary>
    public const float TopBand = 7.5f;

    public const int FlyingOrder = 99;
    public const int InSlotOrder = 6;
    public const int FirstPickUpTimes = 30;

    /// <summary>An object's fit factor never goes below this, so it never vanishes or turns over in a slot.</summary>
    public const float MinFitFactor = 0.1f;

    public Camera? m_Camera;
    public List<Box> boxJudge = [];
    public Transform? boxNode;
    public SkeletonAnimation? boxAnim;
    public List<GameObject> guidingHand = [];
    public List<BaleObj> _allZaWu = [];
    public BaleObj? _pickedObject;
    public int _pickUpTimes = FirstPickUpTimes;

    /// <summary>The objects put into the slots, the last placed at the end.</summary>
    public List<BaleObj> _objsStack = [];

    public int _detectionsNumber;

    /// <summary>An object flies into a slot, or a pair is being packed: no press or drop is taken meanwhile.</summary>
    public bool _isObjMoving;

    public bool _isCanClickHint = true;
    private Vector3 _preMousePos;
    private bool _isDrag;
    private bool _isOverGuidingHand;
    private BaleGameUpdateState _curState = BaleGameUpdateState.QuitGuide;

    public bool IsDragging => _isDrag;

    public int CurLevelIndex => LevelIndexOf(name);

    public static int LevelIndexOf(string levelName) =>
        int.TryParse(levelName.Replace("Level", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number - 1
            : 0;

    public void OnInit()
    {
        if (boxJudge.Count < 2 && FindNode(transform, SlotGroupName) is { } group)
            boxJudge = [.. Enumerable.Range(0, group.childCount).Take(2).Select(i => group.GetChild(i).GetComponent<Box>()).OfType<Box>()];
        boxNode ??= FindNode(transform, BoxNodeName);
        if (boxAnim is null && boxNode is not null) boxAnim = FindNode(boxNode, BoxSpineName)?.GetComponent<SkeletonAnimation>();
        if (boxJudge.Count > 0) boxJudge[0].CurState = BoxState.CanPlace;
        m_Camera ??= GameCamera.Current.gameCamera;

        _allZaWu = [.. GetComponentsInChildren<BaleObj>()];
        foreach (var obj in _allZaWu)
        {
            obj.SortingOrder = obj.layerNumber;
            var at = obj.transform.position;
            obj.transform.position = new Vector3(at.x, at.y + RaiseOnInit, 0);
            obj.RecordHome();
            obj.transform.localScale = Vector3.zero;
        }

        this.RegHandler(EPackMaster.WinCheck, WinCheck);
        this.RegHandler(EGameLife.OnGameReset, OnGameReset);
        this.RegHandler(MiniGameHint.OnClickHintBtn, Hint);

        if (boxNode is not null)
        {
            var camera = GameCamera.Current.CameraPos;
            boxNode.position = new Vector3(camera.x + BoxOffsetX, camera.y + BoxOffsetY, 0);
        }
        BoxAnimPlay(BaleBoxSkeleton.Open, null);
        MoveInAnim();
    }

    /// <summary>The box rises into place from half a view lower; then the objects pop up, and a first play shows the guide.</summary>
    public void MoveInAnim()
    {
        if (boxNode is null) return;
        float landY = boxNode.position.y;
        boxNode.position = boxNode.position with { y = landY - 0.5f * GameCamera.Current.CameraHeigh };
        boxNode.DOMoveY(landY, BoxMoveInSeconds).SetLink(gameObject).OnComplete(() =>
        {
            foreach (var obj in _allZaWu)
                if (obj.IsAlive()) obj.transform.DOScale(obj._onInitScale, ObjectPopSeconds).SetDelay(Util.Random(0f, ObjectPopMaxDelay)).SetLink(gameObject);
            if (PlayerPrefs.GetInt(FirstPlayKey, 0) == 0) CurState = BaleGameUpdateState.FirstGuide;
        });
    }

    public void OnGameReset(ITuple? tuple) => Destroy(gameObject);

    protected override void Update()
    {
        if (_isDrag && _pickedObject.IsAlive()) Drag(_pickedObject!);
        if (_isOverGuidingHand && guidingHand.Count > 0) CurState = BaleGameUpdateState.QuitGuide;
        if (Input.GetMouseButtonDown(0) && !_isObjMoving) OnPress();
        if (Input.GetMouseButtonUp(0)) OnRelease();
    }

    private void OnPress()
    {
        if (PointerWorld() is not { } point || TopObjectAt(point) is not { } obj || Util.IsPointerOverUIObject()) return;
        _pickUpTimes++;
        _pickedObject = obj;
        if (guidingHand.Count > 0 && obj.name != GuidedPairName) CurState = BaleGameUpdateState.QuitGuide;
        if (!obj.isDraggable) return;
        // what was still easing (its pop-up, its way home) arrives at once: from now on the hand moves it
        obj.transform.DOKill(complete: true);
        if (obj.CurState == BaleObjState.Placed) TakeOutOfSlot(obj);
        obj.transform.DOLocalRotate(obj._onInitRotation, TurnSeconds).SetLink(gameObject);
        obj.transform.DOScale(obj._onInitScale, TurnSeconds).SetLink(gameObject);
        obj.CurState = BaleObjState.Moving;
        _isDrag = true;
    }

    /// <summary>The slot the object lay in takes the next one again.</summary>
    private void TakeOutOfSlot(BaleObj obj)
    {
        if (boxJudge.FirstOrDefault(b => b.inBoxObj == obj) is { } slot)
        {
            slot.inBoxObj = null;
            slot.CurState = BoxState.CanPlace;
        }
        _detectionsNumber = Math.Max(0, _detectionsNumber - 1);
        _objsStack.Remove(obj);
    }

    /// <summary>A release always ends the drag; while objects fly it only leaves the dragged one where it lies.</summary>
    private void OnRelease()
    {
        bool wasDragging = _isDrag;
        _isDrag = false;
        _preMousePos = Vector3.zero;
        if (!_pickedObject.IsAlive()) return;
        var obj = _pickedObject!;
        if (_isObjMoving)
        {
            if (wasDragging) obj.SortingOrder = _pickUpTimes;
            return;
        }
        // one still flying home from a slot is on its way already; a tap meanwhile must not put it in twice
        if (_objsStack.Contains(obj) && obj.CurState != BaleObjState.Placed) return;
        if (SlotAt(obj.transform.position) is not null && obj.CurState != BaleObjState.Placed)
        {
            if (_detectionsNumber >= boxJudge.Count) NotPutInJudgmentBox(obj);
            else PutInJudgmentBox(obj);
        }
        else obj.SortingOrder = _pickUpTimes;
    }

    /// <summary>Follows the pointer's moves, the whole picture inside the play area and below the top band.</summary>
    private void Drag(BaleObj obj)
    {
        if (PointerWorld() is not { } point) return;
        var position = obj.transform.position;
        if (_preMousePos != Vector3.zero)
            position = new Vector3(position.x + point.x - _preMousePos.x, position.y + point.y - _preMousePos.y, position.z);
        _preMousePos = point;
        if (GameCamera.Ins is { } camera)
        {
            var drawn = obj.Renderer.bounds;
            position = PlayArea.Clamp(camera, position, new Bounds(drawn.center + (position - obj.transform.position), drawn.size), TopBand);
        }
        obj.transform.position = position;
    }

    public void PutInJudgmentBox(BaleObj obj)
    {
        if (guidingHand.Count > 0)
            CurState = _isOverGuidingHand || obj.name != GuidedPairName ? BaleGameUpdateState.QuitGuide : BaleGameUpdateState.SecondGuide;
        var slot = boxJudge.FirstOrDefault(b => b.CurState == BoxState.CanPlace);
        if (slot is null)
        {
            // no slot open (the bookkeeping never leaves it so): the object goes home rather than nowhere
            NotPutInJudgmentBox(obj);
            return;
        }
        _detectionsNumber++;
        obj.CurState = BaleObjState.Moving;
        _isObjMoving = true;
        _objsStack.Add(obj);
        obj.SortingOrder = FlyingOrder;
        var f = ChangeObjectScale(obj, boxJudge[Math.Clamp(_detectionsNumber - 1, 0, boxJudge.Count - 1)]);
        slot.inBoxObj = obj;
        obj.transform.DOKill();
        obj.transform.DOLocalRotate(0, TurnSeconds).SetLink(gameObject);
        obj.transform.DOScale(new Vector3(f.x, f.y, 0), TurnSeconds).SetLink(gameObject);
        obj.transform.DOMove(slot.transform.position, TurnSeconds).SetLink(gameObject).OnComplete(() => OnPutIn(obj, slot));
    }

    /// <summary>The object has landed in its slot: it is judged there.</summary>
    public void OnPutIn(BaleObj obj, Box slot)
    {
        obj.SortingOrder = InSlotOrder;
        obj.CurState = BaleObjState.Placed;
        slot.CurState = BoxState.NotCanPlace;
        JudgeBox();
    }

    /// <summary>Flies the object home and puts it back on the table.</summary>
    public void NotPutInJudgmentBox(BaleObj obj)
    {
        obj.transform.DOMove(obj._onInitPosition, TurnSeconds).SetLink(gameObject);
        obj.transform.DOLocalRotate(obj._onInitRotation, TurnSeconds).SetLink(gameObject);
        obj.CurState = BaleObjState.Idle;
    }

    public void JudgeBox()
    {
        if (_detectionsNumber < boxJudge.Count)
        {
            AudioMgr.Ins.PlaySound(RightSound, EAudioSuffix.wav, 1);
            boxJudge[_detectionsNumber].CurState = BoxState.CanPlace;
            _isObjMoving = false;
            return;
        }
        var first = boxJudge[0].inBoxObj;
        bool match = first is not null && boxJudge.All(b => b.inBoxObj is { } held && held.name == first.name);
        if (match)
        {
            AudioMgr.Ins.PlaySound(RightSound, EAudioSuffix.wav, 1);
            _detectionsNumber = 0;
            foreach (var slot in boxJudge)
                if (slot.inBoxObj is { } held) held.SortingOrder = InSlotOrder;
            BoxAnimPlay(BaleBoxSkeleton.Pack, () =>
            {
                DeleObj();
                BoxAnimPlay(BaleBoxSkeleton.Press, () =>
                {
                    BoxCycle();
                    _isObjMoving = false;
                });
            });
            return;
        }
        AudioMgr.Ins.PlaySound(ErrorSound, EAudioSuffix.wav, 1);
        var back = _objsStack[^1];
        _detectionsNumber--;
        if (boxJudge.FirstOrDefault(b => b.inBoxObj == back) is { } from)
        {
            from.CurState = BoxState.CanPlace;
            from.inBoxObj = null;
        }
        FlyHome(back, () =>
        {
            back.SortingOrder = _pickUpTimes;
            back.CurState = BaleObjState.Idle;
            _objsStack.Remove(back);
        }, BaleObj.DraggedOrder);
        _isObjMoving = false;
    }

    /// <summary>Turns, scales and moves the object to its home in one go.</summary>
    private void FlyHome(BaleObj obj, Action? arrived, int order)
    {
        obj.SortingOrder = order;
        obj.transform.DOKill();
        obj.transform.DOLocalRotate(obj._onInitRotation, TurnSeconds).SetLink(gameObject);
        obj.transform.DOScale(obj._onInitScale, TurnSeconds).SetLink(gameObject);
        obj.transform.DOMove(obj._onInitPosition, TurnSeconds).SetLink(gameObject).OnComplete(arrived);
    }

    /// <summary>The packed pair goes: both slots close and empty, and the left one opens again.</summary>
    public void DeleObj()
    {
        _objsStack.Clear();
        foreach (var slot in boxJudge)
        {
            slot.CurState = BoxState.NotCanPlace;
            if (slot.inBoxObj.IsAlive()) Destroy(slot.inBoxObj!.gameObject);
            slot.inBoxObj = null;
        }
        _isOverGuidingHand = true;
        EventMgr.Notify(EPackMaster.WinCheck);
        if (boxJudge.Count > 0) boxJudge[0].CurState = BoxState.CanPlace;
    }

    /// <summary>The shut box sinks away, opens, and comes back up empty.</summary>
    public void BoxCycle()
    {
        if (boxNode is null) return;
        float y = boxNode.position.y;
        boxNode.DOMoveY(y - BoxCycleDrop, BoxCycleSeconds).SetLink(gameObject).OnComplete(() =>
            BoxAnimPlay(BaleBoxSkeleton.Open, () => boxNode.DOMoveY(y, BoxCycleSeconds).SetLink(gameObject)));
    }

    public void BoxAnimPlay(string animationName, Action? then)
    {
        if (boxNode?.GetComponent<BoxAnimState>() is { } state)
            state.curBoxPlayAnim = animationName == BaleBoxSkeleton.Open ? EBoxPlayAnim.Idea : EBoxPlayAnim.PlayAnim;
        if (boxAnim is null)
        {
            then?.Invoke();
            return;
        }
        SkelAnimExtension.SetAnimation(boxAnim, animationName).Complete += _ => then?.Invoke();
    }

    /// <summary>Payload: the HUD's spend action, run once the hint is really given.</summary>
    public void Hint(ITuple? tuple)
    {
        // while objects fly or the box packs, a hint would move the same objects twice
        if (boxNode?.GetComponent<BoxAnimState>() is { isPlayAnim: true } || !_isCanClickHint || _isObjMoving) return;
        if (FindNode(transform, ObjectGroupName) is not { } group || boxJudge.Count < 2) return;
        var objects = group.GetComponentsInChildren<BaleObj>().Where(o => o.IsAlive()).ToList();
        if (objects.Count == 0) return;
        var obj1 = objects[0];
        var obj2 = objects.Last(o => o.name == obj1.name);
        if (obj2 == obj1) return;

        _isOverGuidingHand = true;
        _isCanClickHint = false;
        this.After(HintCooldownSeconds, () => _isCanClickHint = true);
        if (tuple is { Length: > 0 } && tuple[0] is Action spend) spend();
        EndDrag();

        if (_objsStack.Count > 0)
        {
            _detectionsNumber = 0;
            for (int k = _objsStack.Count; k >= 1; k--)
            {
                var stacked = _objsStack[k - 1];
                var slot = boxJudge[Math.Min(k - 1, boxJudge.Count - 1)];
                slot.CurState = BoxState.CanPlace;
                slot.inBoxObj = null;
                FlyHome(stacked, () => stacked.SortingOrder = _pickUpTimes, FlyingOrder);
                stacked.CurState = BaleObjState.Idle;
            }
            _objsStack.Clear();
        }

        var f = ChangeObjectScale(obj1, boxJudge[0]);
        _isObjMoving = true;
        obj1.SortingOrder = FlyingOrder;
        obj1.transform.DOKill(complete: true);
        obj2.transform.DOKill(complete: true);
        obj1.transform.DOMove(boxJudge[0].transform.position, TurnSeconds).SetLink(gameObject).OnComplete(() =>
        {
            obj1.transform.DOLocalRotate(0, TurnSeconds).SetLink(gameObject);
            obj1.transform.DOScale(new Vector3(f.x, f.y, 0), TurnSeconds).SetLink(gameObject);
            obj1.SortingOrder = InSlotOrder;
            obj2.SortingOrder = FlyingOrder;
            obj2.transform.DOMove(boxJudge[1].transform.position, TurnSeconds).SetLink(gameObject).OnComplete(() =>
            {
                obj2.SortingOrder = InSlotOrder;
                obj2.transform.DOLocalRotate(0, TurnSeconds).SetLink(gameObject);
                obj2.transform.DOScale(new Vector3(f.x, f.y, 0), TurnSeconds).SetLink(gameObject).OnComplete(() =>
                {
                    obj2.CurState = BaleObjState.Finish;
                    BoxAnimPlay(BaleBoxSkeleton.Pack, () =>
                    {
                        Destroy(obj1.gameObject);
                        Destroy(obj2.gameObject);
                        BoxCycle();
                        EventMgr.Notify(EPackMaster.WinCheck);
                        _isObjMoving = false;
                    });
                });
            });
        });
    }

    /// <summary>A drag cut short by a hint: the object stays where it is, above the others.</summary>
    private void EndDrag()
    {
        if (!_isDrag) return;
        _isDrag = false;
        _preMousePos = Vector3.zero;
        if (_pickedObject.IsAlive()) _pickedObject!.SortingOrder = _pickUpTimes;
    }

    /// <summary>The level is won once two or fewer objects are left: the pair whose removal was just asked for.</summary>
    public void WinCheck(ITuple? tuple)
    {
        int count = GetComponentsInChildren<BaleObj>().Count(o => o.IsAlive() && o.gameObject.activeInHierarchy);
        if (count > 2) return;
        EventMgr.Notify(EGameLife.OnGameWin);
        Debug.Log(WinLogLine);
    }

    public BaleGameUpdateState CurState
    {
        get => _curState;
        set
        {
            _curState = value;
            if (PlayerPrefs.HasKey(FinishLevel1Key) || guidingHand.Count < 2) return;
            switch (value)
            {
                case BaleGameUpdateState.FirstGuide:
                    ShowHand(0, shown: true);
                    Slide(guidingHand[0], 0);
                    break;
                case BaleGameUpdateState.SecondGuide:
                    ShowHand(0, shown: false);
                    ShowHand(1, shown: true);
                    Slide(guidingHand[1], 1);
                    break;
                default:
                    ShowHand(0, shown: false);
                    ShowHand(1, shown: false);
                    break;
            }
        }
    }

    private void ShowHand(int index, bool shown)
    {
        var hand = guidingHand[index];
        if (!hand.IsAlive()) return;
        if (!shown) hand.transform.DOKill();
        hand.SetActive(shown);
    }

    /// <summary>The hand slides from one of the guided pair to the slot, again and again while it shows.</summary>
    private void Slide(GameObject hand, int slotIndex)
    {
        if (!hand.IsAlive() || !hand.activeSelf || slotIndex >= boxJudge.Count) return;
        int node = hand.name == FirstHandName ? 6 : hand.name == SecondHandName ? 5 : -1;
        var from = node >= 0 && FindNode(transform, ObjectGroupName) is { } group ? NodeAt(group, node) : null;
        if (from is null) return;
        hand.transform.DOKill();
        hand.transform.position = from.position;
        hand.transform.DOMove(boxJudge[slotIndex].transform.position, HandSlideSeconds).SetLink(hand).OnComplete(() => Slide(hand, slotIndex));
    }

    /// <summary>The node at <paramref name="index"/> of the subtree in hierarchy order, the root being 0; null past its end.</summary>
    public static Transform? NodeAt(Transform root, int index)
    {
        int seen = 0;
        Transform? Walk(Transform node)
        {
            if (seen++ == index) return node;
            for (int i = 0; i < node.childCount; i++)
                if (Walk(node.GetChild(i)) is { } found) return found;
            return null;
        }
        return Walk(root);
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
        if (last is null) Debug.LogError("注意！未找到+ " + nodeName + "！！！");
        return last;
    }

    /// <summary>The fit factor of an object for a slot: its sprite's size against the slot's outline.</summary>
    public static Vector2 ChangeObjectScale(BaleObj obj, Box slot) =>
        ChangeObjectScale(obj.name, obj.Renderer.sprite?.size ?? Vector2.zero, slot.Size);

    /// <summary>
    /// The largest factor of the named steps at which the sprite fits the slot. Each pass lowers it, so the search
    /// always ends; it never goes below <see cref="MinFitFactor"/>, the answer when even that is too large.
    /// </summary>
    public static Vector2 ChangeObjectScale(string objectName, Vector2 spriteSize, Vector2 slotSize)
    {
        float f = 1;
        if (objectName is "Storage_erhuan_05" or "Storage_xiyouzhi" or "Storage_kouhong" or "Storage_erhuan_07" or "Storage_qidianBB") f -= 0.15f;
        while (!(f * spriteSize.x <= slotSize.x && f * spriteSize.y <= slotSize.y))
        {
            switch (objectName)
            {
                case "Storage_saihonghe" or "Storage_diandongguahu" or "Storage_fendiye": f -= 0.2f; break;
                case "Storage_guameidao" or "Storage_erhuan_08": f -= 0.25f; break;
                // a cap, not a reset: from 0.45 on the search goes on down
                case "Storage_erhuan_10": f = MathF.Min(f, 0.69f); break;
                case "Storage_mojing_05": f -= 0.3f; break;
                case "Storage_mojiaqi" or "Storage_mojing_01" or "Storage_mojing_06": return new Vector2(0.45f, 0.45f);
            }
            f -= 0.24f;
            if (f <= MinFitFactor) return new Vector2(MinFitFactor, MinFitFactor);
        }
        return new Vector2(f, f);
    }

    /// <summary>The object drawn on top under a world point: the highest draw order among the draggable outlines there.</summary>
    public static BaleObj? TopObjectAt(Vector3 point) =>
        Physics2D.OverlapPointAll(new Vector2(point.x, point.y))
            .Where(c => c.gameObject.layer == DraggableLayer)
            .Select(c => c.GetComponent<BaleObj>()).OfType<BaleObj>()
            .OrderByDescending(o => o.SortingOrder).FirstOrDefault();

    private Box? SlotAt(Vector3 point) =>
        Physics2D.OverlapPoint(new Vector2(point.x, point.y), 1 << JudgeLayer)?.GetComponent<Box>() is { } slot && boxJudge.Contains(slot) ? slot : null;

    private Vector3? PointerWorld()
    {
        var camera = m_Camera ?? GameCamera.Current.gameCamera;
        if (camera is null) return null;
        var mouse = Input.mousePosition;
        return camera.ScreenToWorldPoint(new Vector3(mouse.x, mouse.y, PointerDepth));
    }
}
