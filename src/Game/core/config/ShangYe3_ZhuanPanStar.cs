namespace Game.Core;

/// <summary>The lucky wheel's star prizes, in sector order.</summary>
public sealed class ShangYe3_ZhuanPanStar
{
    /// <summary>The wheel's star grades, 0 to 6.</summary>
    public const int PrizeCount = 7;

    public List<int> pisa = DefaultPisa;

    public static List<int> DefaultPisa => [50, 100, 200, 500, 300, 50, 1000];
}
