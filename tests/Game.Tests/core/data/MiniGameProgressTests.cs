namespace Game.Tests.Core.Data;

public sealed class MiniGameProgressTests
{
    private sealed class RunningGame(string sceneName, int levelCount) : ICurrentMiniGame
    {
        public string SceneName { get; } = sceneName;
        public int LevelCount { get; } = levelCount;
        public int CurLevelIndex { get; set; }
    }

    /// <summary>
    /// The lookup returns the same object the caller gets, so a later change to CurLevelIndex is
    /// seen by MiniGameDataModel.
    /// </summary>
    private static RunningGame Play(string scene = "PackMaster", int levels = 5)
    {
        var game = new RunningGame(scene, levels);
        MiniGameDataModel.CurMiniGameLookup = () => game;
        return game;
    }

    [Fact]
    public void Level_0_is_open_on_a_fresh_install_and_stored_so_other_levels_read_locked_without_a_write()
    {
        using var world = new GameTestHost(seed: 1);
        Play();

        // This read comes first because it also stores level 0 as open. The -1 default below tells
        // a stored index 0 from a missing key.
        Assert.Equal(LevelState.UnLocked, MiniGameDataModel.GetLevelState(0));
        Assert.Equal((1, 0), (PlayerPrefs.GetInt("PackMasterLevelState_0"), PlayerPrefs.GetInt("PackMaster_CurUnlockLevelIndex", -1)));
        Assert.Equal(LevelState.Locked, MiniGameDataModel.GetLevelState(5));
        Assert.False(PlayerPrefs.HasKey("PackMasterLevelState_5"));
    }

    /// <summary>
    /// With five levels the last index is 4, so unlocking 5 or 7 leaves the index at 4, and -2
    /// leaves it at 0. The state of the given level is stored even when it lies outside the range.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    [InlineData(7, 4)]
    [InlineData(-2, 0)]
    public void Unlocking_a_level_moves_the_unlock_index_but_never_past_the_last_level(int level, int unlockIndex)
    {
        using var world = new GameTestHost(seed: 1);
        Play(levels: 5);

        MiniGameDataModel.SetLevelState(level, LevelState.UnLocked);

        Assert.Equal(LevelState.UnLocked, MiniGameDataModel.GetLevelState(level));
        Assert.Equal(unlockIndex, MiniGameDataModel.CurUnlockLevelIndex);
    }

    [Fact]
    public void Progress_keys_begin_with_the_running_game_s_scene()
    {
        using var world = new GameTestHost(seed: 1);
        var game = Play("MaoZhan", 20);
        game.CurLevelIndex = 2;

        MiniGameDataModel.SetLevelState(1, LevelState.Passed);
        MiniGameDataModel.CurLevelIsGetStar = true;

        // The level state key ends in the level passed in, 1, while the star key ends in the
        // running game's CurLevelIndex, 2. Setting the star flag to true stores 1, after which the
        // property reads false.
        Assert.Equal(2, PlayerPrefs.GetInt("MaoZhanLevelState_1"));
        Assert.Equal(1, PlayerPrefs.GetInt("MaoZhan_CurLevelIsGetStar_2"));
        Assert.False(MiniGameDataModel.CurLevelIsGetStar);
        Assert.Equal((2, 20), (MiniGameDataModel.CurLevelIndex, MiniGameDataModel.CurGameTotalLevelCount));
    }

    [Theory]
    [InlineData("PackMaster", 8)] // the default names 70 levels; the puzzle ships eight
    [InlineData("BaleGame", 8)] // the default names 100 levels; the game ships eight
    [InlineData("MaoZhan", 3)] // the default names 20 models; the game ships three
    [InlineData("MakeUp", 11)]
    [InlineData("diTan", 11)]
    public void A_mini_game_s_level_count_is_the_length_of_its_configured_order(string moduleKey, int levels)
    {
        using var world = new GameTestHost(seed: 1);

        Assert.Equal(levels, MiniGameDataModel.GetModuleTotalLevelCount(moduleKey));
    }

    [Fact]
    public void An_unknown_mini_game_name_is_an_impossible_state()
    {
        using var world = new GameTestHost(seed: 1);

        var error = Assert.Throws<InvalidOperationException>(() => MiniGameDataModel.GetModuleTotalLevelCount("Level3"));
        Assert.Equal("BaseModule.MiniGameId错误", error.Message);
    }

    /// <summary>
    /// In the second row game id 9 names nothing and is dropped, while the repeated 2 is kept,
    /// giving StorageStory twice. Repeats in the level list are kept too: 3,1,3 gives juese_16,
    /// juese_15, juese_16.
    /// </summary>
    [Theory]
    [InlineData("{}", "MakeUp,diTan,PackMaster,MaoZhan,StorageStory,BaleGame", "ID_165", "juese_15,juese_38,juese_16")]
    [InlineData("""{"MiniGameOrder":[2,2,9],"MiniGameLevelOrder":[[0],[0],[0],[0],[3,1,3,12]]}""", "StorageStory,StorageStory", "ID_45", "juese_16,juese_15,juese_16")]
    public void The_game_list_and_the_roles_follow_the_configured_orders(string config, string games, string firstName, string firstRoles)
    {
        using var world = new GameTestHost(seed: 1);
        // The parse has to come before OnInit, which builds the game and role lists from the
        // configured orders.
        ConfigMgr.Ins.ParseMainConfig(config);

        MiniGameDataModel.OnInit();

        Assert.Equal(games, string.Join(",", MiniGameDataModel.AllGameParam.Select(g => g.moduleKey)));
        Assert.Equal(firstRoles, string.Join(",", MiniGameDataModel.roleList.Take(3)));
        Assert.Equal((firstName, "ID_46"), (MiniGameDataModel.AllGameParam[0].gameName, MiniGameDataModel.AllGameParam[0].unlockTips));
    }
}
