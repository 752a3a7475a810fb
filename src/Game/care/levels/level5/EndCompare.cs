using Game.Care.Engine.End;
using Game.Care.Engine.Layers;
using Game.Care.Engine.Wink;
using Logic.Level5._RoleController;

namespace Logic.Level5;

/// <summary>
/// Care level 5's comparison: "BeforeRole" is the client built again as she came in, shiny and tired, blinking on her
/// own blink beside the made-up client, whose blinks now close her lashes and liner too.
/// </summary>
public sealed class EndCompare : BlinkingBeforeComparison
{
    public const string TemplateKey = "Level5Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame her head and shoulders.</summary>
    public static readonly Vector2 PortraitCentre = new(0, 1.5f);
    public const float PortraitHalfHeight = 7.5f;

    protected override Vector2 Centre => PortraitCentre;
    protected override float HalfHeight => PortraitHalfHeight;
    protected override Component? Client => Role5Controller.Ins;
    protected override WinkMgr? ClientWink => Role5Controller.Ins?.winkMgr;

    public override void OnInit()
    {
        if (Role5Controller.Ins is { } role) role.winkMgr.IsShowJieMaoYanXian = true;
        base.OnInit();
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, before =>
        Level5Client.Build(before.transform, before.AddComponent<CharacteLayerMode>()));
}
