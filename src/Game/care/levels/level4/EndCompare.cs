using Game.Care.Engine.End;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;
using Logic.Level4._RoleController;

namespace Logic.Level4;

/// <summary>
/// Care level 4's comparison: "BeforeRole" is the client built again as she came in, greasy, muddy and spotty,
/// blinking beside the made-over client, who blinks too.
/// </summary>
public sealed class EndCompare : BlinkingBeforeComparison
{
    public const string TemplateKey = "Level4Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame her head and shoulders.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 2.5f);
    public const float PortraitHalfHeight = 12f;

    protected override Vector2 Centre => PortraitCentre;
    protected override float HalfHeight => PortraitHalfHeight;
    protected override Component? Client => Role4Controller.Ins;
    protected override WinkMgr? ClientWink => Role4Controller.Ins?.winkMgr;

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, before =>
        Level4Client.Build(before.transform, before.AddComponent<CharacteLayerMode>()));
}
