namespace Game.MiniGames.MaoZhan;

/// <summary>One room of the hall: its name, the stars that open it, and the model names on its shelf in cell order.</summary>
public sealed class RoomHallInfo
{
    public string? RoomHall_Name;
    public int RoomHall_Star;
    public List<string> RoomHall_List = [];
}
