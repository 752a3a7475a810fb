using System.Collections;
using Logic.Global;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The room hall: a row of display rooms paged by two buttons, at most three built at a time (the middle one and its
/// neighbours, <see cref="posDeltX"/> apart), and the selected shelf cell, which names the model to make next. One
/// hall lives from the felt module's scene on; a later copy removes itself.
/// </summary>
public sealed class RoomHallManager : MonoBehaviour
{
    public const string CurRoomHallKey = "CurRoomHall";
    public const string LockStarsCountKey = "LockStarsCount";
    public const string AddStarStateKey = "AddStarState";
    public const string MadeKeyPrefix = "Lattice_";
    public const float AddStarDelay = 0.5f;
    /// <summary>A move's progress gained per second: a move ends within a frame or two.</summary>
    private const float MoveRate = 100;

    public static RoomHallManager? Ins;

    public GameObject? m_midRoom, m_leftRoom, m_rightRoom;
    public float posDeltX = 60;
    public Vector3 midTarget, leftTarget, rightTarget;
    public bool move;
    public float moveDelta;
    public int midRoomIndex;
    public string curLatticeSelect = "";
    /// <summary>The running move's way: true toward the next room, false toward the previous one.</summary>
    public bool curState;
    /// <summary>The room table, the same list as the loader's.</summary>
    public List<RoomHallInfo> HallRoom = [];
    public List<string> curRoomInfo = [];
    public List<string> curRoomInfoIncomplete = [];

    private int _lockStarsCount;
    private bool _duplicate;

    [SessionReset]
    private static void ResetSession() => Ins = null;

    public int roomAllCount => HallRoom.Count;

    public int LockStarsCount
    {
        get => _lockStarsCount = PlayerPrefs.GetInt(LockStarsCountKey, 0);
        set
        {
            _lockStarsCount = value;
            PlayerPrefs.SetInt(LockStarsCountKey, value);
        }
    }

    public static bool IsMade(string modelName) => PlayerPrefs.HasKey(MadeKeyPrefix + modelName);

    protected override void Awake()
    {
        if (Ins.IsAlive() && Ins != this)
        {
            _duplicate = true;
            Destroy(gameObject);
            return;
        }
        Ins = this;
        if (RoomHallData.Ins.IsAlive()) HallRoom = RoomHallData.Ins!.HallRoom;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Ins == this && !_duplicate) Ins = null;
    }

    /// <summary>Builds the hall around the room a cell was last chosen in, kept within the table.</summary>
    public void CreatRoomHall() => EnterRoom(Math.Clamp(PlayerPrefs.GetInt(CurRoomHallKey, 0), 0, Math.Max(0, roomAllCount - 1)));

    public void EnterRoom(int roomID) => StartCoroutine(CreatRoom(roomID));

    /// <summary>The middle room and its neighbours, cloned in index order; ends a frame later.</summary>
    public IEnumerator CreatRoom(int curRoomId)
    {
        midRoomIndex = curRoomId;
        for (int c = 0; c < roomAllCount; c++)
        {
            if (c == curRoomId)
            {
                m_midRoom = InstantiateRoom(c, 0);
                GetCurRMCompleteState();
                this.After(AddStarDelay, InvokeAddStar);
            }
            else if (c == curRoomId - 1) m_leftRoom = InstantiateRoom(c, -posDeltX);
            else if (c == curRoomId + 1) m_rightRoom = InstantiateRoom(c, posDeltX);
        }
        yield return null;
    }

    /// <summary>Room <paramref name="index"/> at <paramref name="Xpos"/> in the hall; none outside the table.</summary>
    public GameObject? InstantiateRoom(int index, float Xpos)
    {
        if (index < 0 || index >= roomAllCount) return null;
        var room = RoomTemplates.Instantiate(index, HallRoom[index], transform);
        room.transform.localPosition = new Vector3(Xpos, 0, 0);
        return room;
    }

    /// <summary>Pages to the next room; nothing while the last room is in the middle.</summary>
    public void LeftButton()
    {
        if (midRoomIndex >= roomAllCount - 1) return;
        StartMove(-posDeltX, toNext: true);
    }

    /// <summary>Pages to the previous room; nothing while the first room is in the middle.</summary>
    public void RightButton()
    {
        if (midRoomIndex <= 0) return;
        StartMove(posDeltX, toNext: false);
    }

    private void StartMove(float shift, bool toNext)
    {
        var by = new Vector3(shift, 0, 0);
        if (m_midRoom.IsAlive()) midTarget = m_midRoom!.transform.localPosition + by;
        if (m_leftRoom.IsAlive()) leftTarget = m_leftRoom!.transform.localPosition + by;
        if (m_rightRoom.IsAlive()) rightTarget = m_rightRoom!.transform.localPosition + by;
        move = true;
        curState = toNext;
        moveDelta = 0;
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0)) ClickAt(Input.mousePosition);
        if (!move) return;
        moveDelta = Math.Min(moveDelta + MoveRate * Time.deltaTime, 1);
        Step(m_midRoom, midTarget);
        Step(m_leftRoom, leftTarget);
        Step(m_rightRoom, rightTarget);
        if (moveDelta < 1) return;
        move = false;
        midRoomIndex += curState ? 1 : -1;
        ResetMidRoom(curState);
    }

    /// <summary>A press on a shelf cell, unless a screen lies over it there, selects it.</summary>
    private static void ClickAt(Vector3 screenPoint)
    {
        if (EventSystem.current?.IsPointerOverGameObject() == true || GameCamera.Current.gameCamera is not { } camera) return;
        var world = camera.ScreenToWorldPoint(screenPoint);
        Physics2D.OverlapPoint(world)?.GetComponent<ClickLattice>()?.OnClick();
    }

    private void Step(GameObject? room, Vector3 target)
    {
        if (!room.IsAlive()) return;
        var at = room!.transform.localPosition;
        room.transform.localPosition = at + moveDelta * (target - at);
    }

    /// <summary>After a move the rooms shift one place; the one pushed two places out goes and the new neighbour is built.</summary>
    public void ResetMidRoom(bool curState)
    {
        if (curState)
        {
            if (m_leftRoom.IsAlive()) Destroy(m_leftRoom!);
            m_leftRoom = m_midRoom;
            m_midRoom = m_rightRoom;
            m_rightRoom = InstantiateRoom(midRoomIndex + 1, posDeltX);
        }
        else
        {
            if (m_rightRoom.IsAlive()) Destroy(m_rightRoom!);
            m_rightRoom = m_midRoom;
            m_midRoom = m_leftRoom;
            m_leftRoom = InstantiateRoom(midRoomIndex - 1, -posDeltX);
        }
    }

    /// <summary>The middle room's model names, and those of them not yet made, in shelf order.</summary>
    public void GetCurRMCompleteState()
    {
        curRoomInfoIncomplete.Clear();
        if (midRoomIndex < 0 || midRoomIndex >= roomAllCount)
        {
            curRoomInfo = [];
            return;
        }
        curRoomInfo = HallRoom[midRoomIndex].RoomHall_List;
        foreach (var name in curRoomInfo)
            if (!IsMade(name)) curRoomInfoIncomplete.Add(name);
    }

    /// <summary>A pending star award is cleared once the middle room is in.</summary>
    public void InvokeAddStar()
    {
        if (PlayerPrefs.GetInt(AddStarStateKey, 0) == 1) PlayerPrefs.SetInt(AddStarStateKey, 0);
    }

    /// <summary>Every room goes, at the end of the frame.</summary>
    public void DesTroyRoomHall()
    {
        for (int i = transform.childCount - 1; i >= 0; i--) Destroy(transform.GetChild(i).gameObject);
        m_midRoom = m_leftRoom = m_rightRoom = null;
    }
}
