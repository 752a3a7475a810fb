namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The felt game's scenes besides the maker's own ("MaoZhanGame"): "MaoZhan" holds what outlives the level scenes
/// (the level holder, the felt configuration, the room table and the hall, the gold and its panel); "MaoZhanEmpty"
/// holds nothing and clears a level before a restart.
/// </summary>
public static class MaoZhanScenes
{
    [SceneBuilder(StrConst.MaoZhan)]
    private static void BuildModuleScene(Scene scene)
    {
        // the maker's links to the felt HUD live with the holder, through every level scene
        var holder = new GameObject(nameof(LevelHolder)).AddComponent<LevelHolder>();
        new GameObject(nameof(GamingUI)).AddComponent<GamingUI>().transform.SetParent(holder.transform, false);
        new GameObject(nameof(SkeletonAnimController)).AddComponent<SkeletonAnimController>().transform.SetParent(holder.transform, false);
        new GameObject(nameof(Config)).AddComponent<Config>();
        new GameObject(nameof(RoomHallData)).AddComponent<RoomHallData>();
        new GameObject("RoomHall").AddComponent<RoomHallManager>();
        GoldManager.Create();
    }

    [SceneBuilder(MaoZhanModule.EmptySceneName)]
    private static void BuildEmptyScene(Scene scene)
    {
    }
}
