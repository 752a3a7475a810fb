namespace Game.Core;

/// <summary>The weighted draw of an A/B group.</summary>
public static class AbRandomTool
{
    private const int Scale = 1_000_000;

    /// <summary>Shares written with a few decimals rarely add up to exactly 1 in single precision.</summary>
    private const double ShareTolerance = 1e-4;

    /// <summary>One group drawn by share, or null when the list is empty or its shares do not add up to 1.</summary>
    public static TestGroupInfo? RandomGroup(List<TestGroupInfo>? allTestGroup)
    {
        if (allTestGroup == null || allTestGroup.Count == 0)
        {
            Debug.LogError("AbRandomTool: allTestGroup == null 或 allTestGroup.Count = 0");
            return null;
        }
        var total = (float)allTestGroup.Sum(g => (double)g.Ratio);
        if (Math.Abs(total - 1.0) > ShareTolerance)
        {
            Debug.LogError("AbRandomTool: 所有测试组比例的和不为1");
            return null;
        }
        return GroupAt(allTestGroup, Rand.Range(0, Scale));
    }

    /// <summary>The group whose slice of 0..999,999 holds <paramref name="draw"/>; the last group takes what the truncated slices leave.</summary>
    public static TestGroupInfo GroupAt(List<TestGroupInfo> groups, int draw)
    {
        var start = 0;
        foreach (var group in groups)
        {
            var width = (int)(group.Ratio * (float)Scale);
            if (draw >= start && draw < start + width)
                return group;
            start += width;
        }
        return groups[^1];
    }
}
