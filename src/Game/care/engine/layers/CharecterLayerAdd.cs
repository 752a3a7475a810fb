namespace Game.Care.Engine.Layers;

/// <summary>
/// An authoring aid on a client: finds the client's layer objects by name and renames its children by position,
/// right ("y") layers at even indices and left ("z") ones at odd, each variant family from its own base index.
/// </summary>
public sealed class CharecterLayerAdd : MonoBehaviour
{
    /// <summary>A family of layers: names holding a marker get a prefix and their number within the family.</summary>
    private sealed record RenameRule(string[] Markers, int? BaseIndex, string EvenPrefix, string OddPrefix);

    private static readonly RenameRule[] RenameRules =
    [
        new(["meitong"], 0, "ty_y_zs_meitong_0", "ty_z_zs_meitong_0"),
        new(["saihong"], null, "ty_saihong_0", "ty_saihong_0"),
        new(["kouhong"], 0, "ty_zhang_kouhong_0", "ty_bi_kouhong_0"),
        new(["huamei"], 200, "ty_y_huamei_0", "ty_z_huamei_0"),
        new(["bi_yanying"], 0, "ty_y_bi_yanying_0", "ty_z_bi_yanying_0"),
        new(["bz_yanying"], 20, "ty_y_bz_yanying_0", "ty_z_bz_yanying_0"),
        new(["zd_yanying"], 40, "ty_y_zd_yanying_0", "ty_z_zd_yanying_0"),
        new(["bi_yanxian"], 60, "ty_y_bi_yanxian_0", "ty_z_bi_yanxian_0"),
        new(["bz_yanxian"], 80, "ty_y_bz_yanxian_0", "ty_z_bz_yanxian_0"),
        new(["zd_yanxian"], 100, "ty_y_zd_yanxian_0", "ty_z_zd_yanxian_0"),
        new(["sbi_jiemiao"], 120, "ty_y_sbi_jiemiao_0", "ty_z_sbi_jiemiao_0"),
        new(["sbz_jiemiao"], 140, "ty_y_sbz_jiemiao_0", "ty_z_sbz_jiemiao_0"),
        new(["szd_jiemiao"], 160, "ty_y_szd_jiemiao_0", "ty_z_szd_jiemiao_0"),
        new(["xy_jiemiao", "xz_jiemiao"], 180, "ty_xy_jiemiao_0", "ty_xz_jiemiao_0"),
    ];

    /// <summary>The client's root node.</summary>
    public Transform? character;

    /// <summary>Layer data kept with the client; nothing reads it.</summary>
    public TextAsset? JsonAsset;

    /// <summary>Nothing to prepare: the lookups read the children as they are.</summary>
    public void Init() { }

    /// <summary>The renderer of the child named <paramref name="targetArray"/>[<paramref name="index"/>]; null when either is missing.</summary>
    public SpriteRenderer? LoadSpriteRenderer(IReadOnlyList<string>? targetArray, int index)
    {
        if (targetArray is null || index < 0 || index >= targetArray.Count) return null;
        return LoadSceneObject(targetArray[index])?.GetComponent<SpriteRenderer>();
    }

    /// <summary>The child named <paramref name="targetStr"/>; null for an empty name or no such child.</summary>
    public GameObject? LoadSceneObject(string? targetStr)
    {
        if (string.IsNullOrEmpty(targetStr) || character is null) return null;
        for (int i = 0; i < character.childCount; i++)
        {
            var child = character.GetChild(i);
            if (child.name == targetStr) return child.gameObject;
        }
        return null;
    }

    public SpriteRenderer? LoadSpriteFromName(string? targetStr) => LoadSceneObject(targetStr)?.GetComponent<SpriteRenderer>();

    /// <summary>Renames every child by its index; each rule reads the name the rules before it left.</summary>
    public void Rename()
    {
        if (character is null) return;
        for (int i = 0; i < character.childCount; i++)
        {
            var child = character.GetChild(i);
            foreach (var rule in RenameRules)
                if (rule.Markers.Any(child.name.Contains)) child.name = NewName(rule, i);
        }
    }

    private static string NewName(RenameRule rule, int index)
    {
        bool even = index % 2 == 0;
        if (rule.BaseIndex is not { } b) return rule.EvenPrefix + (index + 1);
        int n = even ? (index - b + 2) / 2 : (index - b + 1) / 2;
        return (even ? rule.EvenPrefix : rule.OddPrefix) + n;
    }
}
