using Core.Extension;
using Logic.Level2._RoleController;

namespace Logic.Level2;

/// <summary>
/// The dog once it is dry: fluffy ears, body, head and chin in the slots named after their pictures, the wet brow
/// tufts gone, and the stray and edge fur that the two trims take off showing.
/// </summary>
public static class DryCoat
{
    public static void Apply(DogController dog, IEnumerable<Sprite?> dryParts)
    {
        if (dog.mainAnim is not { } anim) return;
        foreach (var part in dryParts)
            if (part is not null) SkelAnimExtension.ChangeSkin(anim, part.name, part);
        SkelAnimExtension.HideSlot(anim, DogSkeleton.LashRight);
        SkelAnimExtension.HideSlot(anim, DogSkeleton.LashLeft);
        dog.dogLayer.srJianZiZaMao?.gameObject.SetActive(true);
        dog.dogLayer.srTuiZiZaMao?.gameObject.SetActive(true);
    }

    /// <summary>The dry pictures, each named after the slot it goes into.</summary>
    public static Sprite EarRight => Level2Art.Ear(DogLook.Dry, 1, DogSkeleton.EarRight);
    public static Sprite EarLeft => Level2Art.Ear(DogLook.Dry, -1, DogSkeleton.EarLeft);
    public static Sprite Body => Level2Art.Body(DogLook.Dry, DogSkeleton.Body);
    public static Sprite Head => Level2Art.Head(DogLook.Dry, DogSkeleton.Head);
    public static Sprite Chin => Level2Art.Muzzle(DogLook.Dry, DogSkeleton.Chin);
}
