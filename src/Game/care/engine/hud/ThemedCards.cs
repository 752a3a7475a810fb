namespace Game.Care.Engine.Hud;

/// <summary>
/// The cards a tool offers once the themed ones that the configuration switches off are left out ("sjb" when
/// <c>SJBSwitch</c> is 0, "sd" when <c>SDSwitch</c> is 0). Each card keeps the index it had in the full list, so
/// a picked card always selects its own layer, wherever the themed cards stood.
/// </summary>
public sealed class ThemedCards
{
    private readonly List<int> _originalIndex;

    private ThemedCards(List<Sprite> icons, List<int> originalIndex)
    {
        Icons = icons;
        _originalIndex = originalIndex;
    }

    /// <summary>The icons to open the bar with.</summary>
    public List<Sprite> Icons { get; }

    /// <summary>The position in the full list of the card shown at <paramref name="shownIndex"/>.</summary>
    public int OriginalIndex(int shownIndex) => _originalIndex[shownIndex];

    /// <summary>The position in the full list of a card's icon; -1 for an icon the bar was not opened with.</summary>
    public int OriginalIndexOf(Sprite icon)
    {
        int shown = Icons.IndexOf(icon);
        return shown < 0 ? -1 : _originalIndex[shown];
    }

    /// <param name="sjb">apply the "sjb" filter, as the tool's step says</param>
    /// <param name="sd">apply the "sd" filter, as the tool's step says</param>
    public static ThemedCards Filter(IReadOnlyList<Sprite> all, bool sjb, bool sd)
    {
        var config = ConfigMgr.Ins.ConfigModel;
        bool dropSjb = sjb && config.SJBSwitch == 0;
        bool dropSd = sd && config.SDSwitch == 0;
        var icons = new List<Sprite>(all.Count);
        var original = new List<int>(all.Count);
        for (int i = 0; i < all.Count; i++)
        {
            var name = all[i].name;
            if (dropSjb && name.Contains("sjb", StringComparison.Ordinal)) continue;
            if (dropSd && name.Contains("sd", StringComparison.Ordinal)) continue;
            icons.Add(all[i]);
            original.Add(i);
        }
        return new ThemedCards(icons, original);
    }
}
