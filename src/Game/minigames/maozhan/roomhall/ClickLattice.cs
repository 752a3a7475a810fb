namespace Game.MiniGames.MaoZhan;

/// <summary>A shelf cell's click: its egg's model becomes the one to make, the others rest, and the room is remembered.</summary>
public sealed class ClickLattice : MonoBehaviour
{
    public void OnClick()
    {
        if (RoomHallManager.Ins is not { } hall || transform.childCount == 0) return;
        hall.curLatticeSelect = transform.GetChild(0).name;
        GetComponentInParent<LatticeModel>()?.SetLatticeSpriteState();
        LatticeModel.Play(gameObject, LatticeModel.Selected);
        PlayerPrefs.SetInt(RoomHallManager.CurRoomHallKey, hall.midRoomIndex);
        hall.GetCurRMCompleteState();
    }
}
