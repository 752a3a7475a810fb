namespace Game.Core;

/// <summary>The ticket and star economy of the main configuration. A limit of -1 switches its button off.</summary>
public sealed class TicketsData
{
    public int miniGameConsumeTicketsCount = 1;
    public int rewardAddMiniGameTicketsTimesLimit = 2;
    public int rewardAddMiniGameTicketsCount = 15;
    public int miniGameTicketsCountMax = 15;
    public int miniGameTicketsResumeRate = 180;
    public int miniGameWinRewardStarCount = 100;
    public int rewardAddStarTimesLimit = 5;
    public int rewardAddStarCount = 300;
    public List<int> starMultipleCount = DefaultStarMultipleCount;
    public int homeRewardAdAddStarTimesLimit = 3;
    public int homeRewardAdAddStarCount = 800;
    public int inGameRewardAddStarCount = 500;
    public bool inGameRewardAddStarSwitch = true;
    public int inGameRewardGiftDuration = 20;
    public int inGameRewardGiftCountDown = 10;
    public bool beforeUnlockRoleSwitch = true;
    public bool isOpenWenJuan;

    /// <summary>The win screen's multipliers, one per pointer zone.</summary>
    public static List<int> DefaultStarMultipleCount => [2, 3, 4, 3, 2];
}
