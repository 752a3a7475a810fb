using Logic.Global;

namespace Game.MiniGames.MaoZhan.Hall;

/// <summary>The hall's developer scene: the room table and the hall as the felt module's scene holds them, with the hall's screen over them.</summary>
public static class FeltHallScene
{
    public const string SceneName = "FeltHall";

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        var camera = GameCamera.Ins.IsAlive() ? GameCamera.Current : GameCamera.CreateObject();
        camera.gameCamera!.backgroundColor = Palette.Lilac;
        camera.FocusReset(0);
        camera.ResizeCamera(MaoZhanModule.CameraSize, 0);
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
        var data = new GameObject(nameof(RoomHallData)).AddComponent<RoomHallData>();
        // a hall kept from a felt visit is the one this scene shows
        if (!RoomHallManager.Ins.IsAlive()) new GameObject("RoomHall").AddComponent<RoomHallManager>();
        new GameObject(nameof(FeltHallDriver)).AddComponent<FeltHallDriver>().data = data;
    }
}
