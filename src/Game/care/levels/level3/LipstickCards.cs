namespace Logic.Level3;

/// <summary>
/// The lipstick cards in card order, card 0 her own red. The themed cards come last and carry "sjb" or "sd" in their
/// names, so the configuration can leave them out; each card keeps its own lipstick whatever is left out.
/// </summary>
public static class LipstickCards
{
    public static readonly string[] Names = ["03_kouhong_01", "03_kouhong_02", "03_kouhong_03", "03_kouhong_04", "03_kouhong_05sjb", "03_kouhong_06sd"];

    public static IEnumerable<Sprite> Icons() => Names.Select((name, card) => Level3ToolArt.LipstickCard(card, name));
}
