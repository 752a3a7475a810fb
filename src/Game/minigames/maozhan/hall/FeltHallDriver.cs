using System.Collections;
using Game.Screens;

namespace Game.MiniGames.MaoZhan.Hall;

/// <summary>Once the room table has arrived, opens the hall's screen, which builds the hall around the last chosen room.</summary>
public sealed class FeltHallDriver : MonoBehaviour
{
    public RoomHallData? data;

    protected override void Start() => StartCoroutine(OpenWhenTableArrives());

    private IEnumerator OpenWhenTableArrives()
    {
        while (data.IsAlive() && data!.HallRoom.Count == 0) yield return null;
        UIMgr.Current.OnClose<LoadUI>();
        if (data.IsAlive()) RM_UI_Manager.Create(data!.HallRoom.Count);
    }

    protected override void OnDestroy()
    {
        // the hall outlives scenes for the felt game; leaving this scene takes its rooms away
        RoomHallManager.Ins?.DesTroyRoomHall();
    }
}
