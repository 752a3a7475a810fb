/*
 * Builds a one-bone skeleton whose hand picture circles around the root in a loop that ends on its
 * starting key, so it repeats without a jump.
 */
namespace Logic.Level5;

/// <summary>The blending hand: its fingertip circles over the concealer ("action1", looped).</summary>
public static class BlendHandSkeleton
{
    public const string Name = "ZheXiaShou";
    public const string Rub = "action1";
    public const float RubSeconds = 0.8f;

    public static SkeletonData Build()
    {
        var hand = Level5ConcealerArt.Hand();
        // The picture hangs from its bone with its top edge 0.3 above it, so the bone marks the
        // fingertip.
        return new SkeletonBuilder(Name)
            .Bone("root").Bone("hand", "root")
            .Slot("hand", "hand", "hand")
            .Region("hand", "hand", hand, y: -hand.size.y / 2 + 0.3f)
            .Animation(Rub, a => a.Translate("hand", 0, -0.3f, 0).Translate("hand", RubSeconds / 4, 0, 0.15f).Translate("hand", RubSeconds / 2, 0.3f, 0)
                .Translate("hand", RubSeconds * 3 / 4, 0, -0.15f).Translate("hand", RubSeconds, -0.3f, 0), duration: RubSeconds)
            .Build();
    }
}
