using System.Text.Json;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// Loads the room table "GameConfigs/MaoZhan/RoomHallData.json" when created and shares its room list with the hall;
/// text that gives no table leaves the table as it was.
/// </summary>
public sealed class RoomHallData : SingletonMono<RoomHallData>
{
    public const string Key = "GameConfigs/MaoZhan/RoomHallData.json";

    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public List<RoomHallInfo> HallRoom = [];

    [SessionReset]
    private static void ResetSession() => Ins = null;

    protected override void Awake()
    {
        base.Awake();
        ResMgr.LoadAssetAsync<TextAsset>(Key, asset =>
        {
            if (asset is not null && this.IsAlive()) LoadModelsList(asset.text);
        });
    }

    public void LoadModelsList(string jsonTxt)
    {
        if (Parse(jsonTxt) is not { } rooms) return;
        HallRoom = rooms;
        if (RoomHallManager.Ins.IsAlive()) RoomHallManager.Ins!.HallRoom = rooms;
    }

    /// <summary>The rooms of a table, a missing list or name read as empty; null (logged) when the text is no table.</summary>
    public static List<RoomHallInfo>? Parse(string jsonTxt)
    {
        try
        {
            var table = JsonSerializer.Deserialize<RoomHallJson>(jsonTxt, Options);
            if (table?.HallRoom is null) throw new JsonException("it has no room list");
            var rooms = table.HallRoom.Where(r => r is not null).ToList();
            foreach (var room in rooms) room.RoomHall_List = room.RoomHall_List?.Where(n => !string.IsNullOrEmpty(n)).ToList() ?? [];
            return rooms;
        }
        catch (JsonException e)
        {
            Debug.LogError($"MaoZhan: the room table is not readable: {e.Message}");
            return null;
        }
    }

    protected override void OnDestroy()
    {
        if (Ins == this) Ins = null;
    }
}
