using Game.MakeUp.Tools;

namespace Game.Tests.MakeUp.Tools;

/// <summary>Card icons named from the layers of a step: own icons by step and number, theme icons by the layer's name, and the stops.</summary>
public sealed class MakeUpCardIconsTests
{
    private const string Role = "juese_16";

    public static TheoryData<string[], int, int, string[]> Cases => new()
    {
        // own layers, "ty_nv" included, take the step's icon of their number
        { ["SaiHong_0", "ty_nv_saihong", "SaiHong_2"], 2, 2, ["N:saihong0", "N:saihong1", "N:saihong2"] },
        // theme layers: "ty_16_" becomes "ty_" for the theme atlas and goes for the "sd" atlas
        { ["SaiHong_0", "ty_16_sjb_a", "sd_ty_16_b"], 2, 2, ["N:saihong0", "T:ty_sjb_a", "S:sd_b"] },
        // another client's number is not hers: the name stays
        { ["ty_15_sjb_a"], 2, 2, ["T:ty_15_sjb_a"] },
        // the theme switch off ends the cards at the first "sjb" layer, even with own layers after it
        { ["SaiHong_0", "SaiHong_1", "SaiHong_2", "SaiHong_3", "SaiHong_4", "ty_16_sjb_a", "SaiHong_6"], 0, 2,
            ["N:saihong0", "N:saihong1", "N:saihong2", "N:saihong3", "N:saihong4"] },
        // ... but a "ty" layer without "sjb" still shows
        { ["ty_16_a", "SaiHong_1"], 0, 2, ["T:ty_a", "N:saihong1"] },
        // the "sd" switch off ends the cards at the first "sd" layer, "ty" in it or not
        { ["SaiHong_0", "ty_16_sd_a", "SaiHong_2"], 2, 0, ["N:saihong0"] },
        { ["SaiHong_0", "sd_b", "ty_16_sjb_a"], 2, 0, ["N:saihong0"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_layer_names_its_cards_icon_and_a_switched_off_theme_ends_the_cards(string[] layers, int sjb, int sd, string[] expected)
    {
        var icons = MakeUpCardIcons.Gather(layers, "SaiHong", Role, sjb, sd);
        Assert.Equal(expected, icons.Select(i => $"{i.Atlas.ToString()[0]}:{i.SpriteName}"));
    }
}
