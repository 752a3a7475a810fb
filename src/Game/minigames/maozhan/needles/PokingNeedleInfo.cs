namespace Game.MiniGames.MaoZhan;

/// <summary>One felting needle of the needle list: what it costs or takes to unlock, and what it adds to the poke.</summary>
public sealed class PokingNeedleInfo
{
    public string pn_Name = "";
    public int pn_Type;
    public int pn_index;
    public string pn_path = "";
    public int pn_gold;
    public int pn_unlockProgress;
    public float pn_speed;
    public float pn_range;

    /// <summary>The unlock progress of the list up to and including this needle.</summary>
    public int pn_levelIndex;

    public string pn_Name_Interpret = "";
}
