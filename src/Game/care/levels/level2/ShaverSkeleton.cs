namespace Logic.Level2;

/// <summary>
/// The shaver of the tuft step, its buzzing blade head at the origin and its body below: "action_1" buzzes as it
/// arrives, "action_2" and "action_3" lean it left and right as it is dragged over either side of the dog.
/// </summary>
public static class ShaverSkeleton
{
    public const string Name = "Level2Shaver";
    public const string Arrive = "action_1";
    public const string LeanLeft = "action_2";
    public const string LeanRight = "action_3";
    public const float BodyBelowHead = 2.6f;

    /// <summary>The blade, on the head bone: what shaves.</summary>
    public static readonly Vector2 Blade = new(0, 0.15f);

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone("shaver", "root").Bone("head", "shaver")
        .Slot("body", "shaver", "body").Slot("head", "head", "head")
        .Region("body", "body", Level2ToolArt.ShaverBody(), y: -BodyBelowHead)
        .Region("head", "head", Level2ToolArt.ShaverHead())
        .Animation(Arrive, a =>
        {
            for (int i = 0; i <= 8; i++) a.Translate("head", i * 0.05f, i % 2 == 0 ? 0 : 0.08f, 0);
            a.Rotate("shaver", 0, 0).Rotate("shaver", 0.2f, 8).Rotate("shaver", 0.4f, 0);
        }, duration: 0.4f)
        .Animation(LeanLeft, a => a.Rotate("shaver", 0, -14).Rotate("shaver", 0.3f, -14).Translate("head", 0, 0.06f, 0).Translate("head", 0.05f, 0, 0), duration: 0.3f)
        .Animation(LeanRight, a => a.Rotate("shaver", 0, 14).Rotate("shaver", 0.3f, 14).Translate("head", 0, 0.06f, 0).Translate("head", 0.05f, 0, 0), duration: 0.3f)
        .Build();
}
