using Game.Care.Engine.End;
using Game.Care.Engine.Steps;

namespace Game.Care.Levels.PeelCard;

/// <summary>
/// The fixture level of the peel and card tools: a blackhead strip, a face mask, headwear and a face pattern on one
/// client. Entered like any care level; its client counts as role 12, a number no real level uses, so its offers
/// and keys are its own.
/// </summary>
[Module(PeelCardScene.SceneName, ModuleType.Care)]
public sealed class PeelCardModule : FixtureLevelModule<PeelCardStepMgr, PeelCardClient>
{
    public const int FixtureRoleIndex = 12;
    public const float FixtureCameraSize = 14;

    public override int RoleIndex => FixtureRoleIndex;

    protected override float CameraSize => FixtureCameraSize;

    /// <summary>The level's tool icons, offered by the bubble offer and the end comparison.</summary>
    [AssetBuilder("Level12_Icon")]
    private static SpriteAtlas IconAtlas() => new(BaseEndCompare.IconAtlasKey(FixtureRoleIndex),
        PeelCardArt.StripIcons().Concat(PeelCardArt.MaskIcons()).Concat(PeelCardArt.HeadwearIcons()).Concat(PeelCardArt.PatternIcons()).ToArray());
}
