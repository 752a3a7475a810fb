/*
 * Checks which care levels open as others are finished, and that the display order follows the
 * configuration. Each test creates its GameTestHost before CareLevelDataModel.OnInit, and the
 * theory then names the level in play through CurCareRoleLookup before each UnlockNextLevel call.
 */
namespace Game.Tests.Core.Data;

public sealed class CareLevelUnlockTests
{
    /// <summary>
    /// Open positions are indices in the display order, not level ids. By default level 5 sits at
    /// position 2, so finishing it opens position 3; level 10 sits last, so nothing opens and the
    /// count stays 0.
    /// </summary>
    public static TheoryData<int?[], int[], int> Finishes => new()
    {
        // care levels finished in turn (null: UnlockNextLevel outside a care level), open positions, unlock count
        { [], [0], 0 },
        { [1], [0, 1], 1 },
        { [1, 2], [0, 1, 2], 2 },
        { [1, 1], [0, 1], 1 },
        { [5], [0, 3], 1 },
        { [10], [0], 0 },
        { [null], [0], 0 },
    };

    [Theory]
    [MemberData(nameof(Finishes))]
    public void Finishing_a_level_opens_the_next_display_position(int?[] finished, int[] open, int unlocks)
    {
        using var world = new GameTestHost(seed: 1);
        CareLevelDataModel.OnInit();

        foreach (var role in finished)
        {
            CareLevelDataModel.CurCareRoleLookup = () => role;
            CareLevelDataModel.UnlockNextLevel();
        }

        // Twelve positions are read although the default order has ten, so one wrongly opened past
        // the end would show.
        Assert.Equal(open, Enumerable.Range(0, 12).Where(CareLevelDataModel.GetLevelUnlockState));
        Assert.Equal(unlocks, CareLevelDataModel.TotalUnlockLevelNum);
        Assert.False(PlayerPrefs.HasKey("LevelUnlockState_10"));
    }

    [Fact]
    public void The_display_order_follows_the_configuration()
    {
        using var world = new GameTestHost(seed: 1);
        CareLevelDataModel.OnInit();

        Assert.Equal([1, 2, 5, 9, 8, 4, 6, 7, 3, 10], CareLevelDataModel.allLevelParam.Select(l => l.moduleIndex));
        Assert.Equal(("ID_30", "ID_31", 10), (CareLevelDataModel.allLevelParam[2].roleName, CareLevelDataModel.allLevelParam[2].roleInfo, CareLevelDataModel.allLevelParam[2].rolePictureIndex));

        // OnInit has to run again after the parse, because allLevelParam is checked against the
        // new order.
        ConfigMgr.Ins.ParseMainConfig("""{"CareGameOrder":[3,1]}""");
        CareLevelDataModel.OnInit();
        Assert.Equal([3, 1], CareLevelDataModel.allLevelParam.Select(l => l.moduleIndex));
    }
}
