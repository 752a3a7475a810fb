/*
 * Checks how CharecterLayerAdd renames a client's layers and finds them by name. Rename works from
 * a child's old name and its sibling index, so ClientWith adds children in the order given and
 * tests address them by index. The lookups answer null for a missing name or component and do not
 * throw.
 */
using Game.Care.Engine.Layers;

namespace Game.Tests.care.engine.layers;

public class CharecterLayerAddTests
{
    private static CharecterLayerAdd ClientWith(params string[] childNames)
    {
        var adder = new GameObject("client").AddComponent<CharecterLayerAdd>();
        adder.character = adder.transform;
        foreach (var name in childNames) new GameObject(name).transform.SetParent(adder.transform);
        return adder;
    }

    [Fact]
    public void Rename_numbers_each_family_from_its_base_with_right_layers_at_even_places()
    {
        using var game = new GameTestHost();
        // Fills 24 places, so that families can sit at the indexes their numbering is based on.
        var names = Enumerable.Range(0, 24).Select(i => "layer" + i).ToArray();
        names[4] = "old saihong";
        names[5] = "kouhong a";
        names[22] = "x_bz_yanying";
        names[23] = "x_bz_yanying";
        names[0] = "meitong";
        names[1] = "xz_jiemiao";
        var adder = ClientWith(names);

        adder.Rename();

        string At(int i) => adder.transform.GetChild(i).name;
        // Both children had the same old name, so side comes from the index alone: 22 is even and
        // becomes y, 23 is odd and becomes z, sharing number 02.
        Assert.Equal("ty_y_bz_yanying_02", At(22));
        Assert.Equal("ty_z_bz_yanying_02", At(23));
        Assert.Equal("ty_saihong_05", At(4));
        Assert.Equal("ty_bi_kouhong_03", At(5));
        Assert.Equal("ty_y_zs_meitong_01", At(0));
        Assert.Equal("ty_xz_jiemiao_0-89", At(1)); // (1 - 180 + 1) / 2, truncated toward zero
        // A name that belongs to no family is left as it was.
        Assert.Equal("layer3", At(3));
    }

    [Fact]
    public void Lookups_find_children_by_name_and_give_none_for_missing_names()
    {
        using var game = new GameTestHost();
        var adder = ClientWith("face", "mouth");
        adder.transform.GetChild(0).gameObject.AddComponent<SpriteRenderer>();

        Assert.NotNull(adder.LoadSpriteFromName("face"));
        Assert.Null(adder.LoadSpriteFromName(""));
        // The child mouth exists but has no SpriteRenderer, which counts as not found.
        Assert.Null(adder.LoadSpriteFromName("mouth"));
        Assert.Same(adder.transform.GetChild(1).gameObject, adder.LoadSceneObject("mouth"));
        Assert.Null(adder.LoadSceneObject(null));
        Assert.Null(adder.LoadSceneObject("nose"));
        // The index picks from the list of names, so 1 means face; 3 lies past the end of a
        // one-name list and gives null.
        Assert.NotNull(adder.LoadSpriteRenderer(["mouth", "face"], 1));
        Assert.Null(adder.LoadSpriteRenderer(null, 0));
        Assert.Null(adder.LoadSpriteRenderer(["face"], 3));
    }
}
