namespace Game.MiniGames.MaoZhan;

/// <summary>What a needle button asks of the player.</summary>
public enum PokingNeedleEnum
{
    current_PN = -1,
    Normal = 0,
    Free_PN = 1,
    Gold_PN = 2,
    Rewarded_PN = 3,
    Progress_PN = 4,
}
