using Game.Care.Engine.End;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Logic.Level7._RoleController;

namespace Logic.Level7;

/// <summary>
/// Care level 7's comparison: "BeforeRole" is her ear as it came in, dirty and hairy with its four earrings, built
/// again from the ear's pictures; the finish screen shows it beside the ear as it now is. The reset shows the client,
/// the ear and the side of her head again, whatever the last steps hid. No atlas, no offer, no chest.
/// </summary>
public sealed class EndCompare : BeforeAfterComparison
{
    public const string TemplateKey = "Level7Prefab/EndCompare.prefab";

    /// <summary>Both pictures frame the whole ear on the side of her head.</summary>
    public const float PortraitHalfHeight = 9f;

    protected override float HalfHeight => PortraitHalfHeight;
    protected override string Subject => "ear";

    protected override Component? Ready(Transform before)
    {
        var role = Role7Controller.Ins;
        role?.Resetear();
        return role?.earLayer.ear is { } ear ? ear.transform.parent : null;
    }

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent) => BeforeRoleComparison.Build<EndCompare>(parent, before =>
    {
        var at = before.transform;
        Place("Side", Level7Art.Side(), at, Level7Art.SideOffset, 0);
        Place("EarShadow", Level7Art.EarShadow(), at, new Vector3(0.3f, -0.3f, 0), 1);
        Place("ErDuo", Level7Art.Ear(), at, Vector3.zero, Level7Scene.EarOrder);
        Place("WuGou", Level7Art.Dirt(), at, Level7Art.OnEar(Level7Art.DirtCentre), Level7Scene.EarOrder + 1);
        Place("ErMao", Level7Art.Hair(), at, Level7Art.OnEar(Level7Art.HairCentre), Level7Scene.EarOrder + 2);
        for (int i = 0; i < Level7Nodes.Earrings.Length; i++)
            Place("ErHuan" + i, Level7Art.Earring(i), at, Level7Art.OnEar(Level7Art.EarringPixels[i]), Level7Scene.EarOrder + 3);
    });
}
