using Logic.Level5.HuLiTool;

namespace Logic.Level5;

/// <summary>
/// The paths from the scene's root of the nodes the tools aim at, shared by the play script and the tests; the scene
/// and the client name the nodes themselves (<see cref="Level5Scene"/>, <see cref="Level5Client"/>).
/// </summary>
public static class Level5Nodes
{
    public const string Face = Level5Scene.ClientName + "/Face";

    public const string Contour = Face + "/Contour";
    public const string NoseShadow = Face + "/NoseShadow";
    public const string NoseHighlight = Face + "/NoseHighlight";
    public const string DarkCircleRight = Face + "/DarkCircleRight";
    public const string DarkCircleLeft = Face + "/DarkCircleLeft";

    /// <summary>Oily-spot marker <paramref name="i"/>.</summary>
    public static string Spot(int i) => $"{Face}/OilyShine/{Level5Client.SpotName(i)}";

    /// <summary>Where a patch of <paramref name="card"/> goes.</summary>
    public static string PatchPlace(bool right, int card) => $"{Face}/{Level5Scene.PatchPlaceName(right, card)}";

    /// <summary>The hint circle of dab <paramref name="k"/>, moved onto her face while the concealer step runs.</summary>
    public static string ConcealerHint(int k) => $"{Face}/{ZheXiaTool.HintName(k)}";

    /// <summary>The hand tapped when the skin care's bar is full, and the one when a card's patches are on.</summary>
    public static readonly string SkinCareHand = InTool(nameof(PiFuHuLiTool), PiFuHuLiTool.ClickHandName);

    public static string PatchHand(int card) => InTool(nameof(HeiYanQuanTool), HeiYanQuanTool.ClickHandName(card));

    /// <summary>A node of a tool's template, found under the template's copy in the scene.</summary>
    public static string InTool(string toolName, string node) => toolName + "(Clone)/" + node;
}
