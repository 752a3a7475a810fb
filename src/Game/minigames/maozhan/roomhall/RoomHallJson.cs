namespace Game.MiniGames.MaoZhan;

/// <summary>The room table file's shape: the rooms in carousel order.</summary>
public sealed class RoomHallJson
{
    public List<RoomHallInfo> HallRoom = [];
}
