using Game.Care.Engine.Art;

namespace Game.MakeUp.Art;

/// <summary>
/// One client as a few parameters of the kit's client: her skin, hair (tone, fringe and whether it is long), eye
/// colour, lips, brows and top, chosen so no two clients look alike at a glance.
/// </summary>
public sealed record MakeUpClientLook(string Role, SkinTone Skin, HairTone Hair, float Fringe, bool LockFringe, bool LongHair,
    Color Iris, Color Lips, Color TopLight, Color TopDark);
