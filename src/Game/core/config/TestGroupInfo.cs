namespace Game.Core;

/// <summary>One group of the running A/B test: its number and its share of the players.</summary>
public sealed class TestGroupInfo
{
    public int TestId = -1;
    public float Ratio;
}
