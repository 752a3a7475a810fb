namespace Logic.Level3;

/// <summary>The alcohol swab's foil packet; "action_0" tears the flap off and slides the swab out, up to where the tool holds it.</summary>
public static class SwabPacketSkeleton
{
    public const string Name = "SwabPacket";
    public const string Tear = "action_0";
    public const float TearSeconds = 1.0f;

    /// <summary>The bone of the swab, whose wet pad is its working end.</summary>
    public const string SwabBone = "swab";

    /// <summary>The packet hangs this far below the point the swab is held by, once it is out.</summary>
    public const float PacketBelowSwab = 0.6f;

    public static SkeletonData Build() => new SkeletonBuilder(Name)
        .Bone("root").Bone("packet", "root", y: -PacketBelowSwab).Bone("flap", "packet", y: 1.0f).Bone(SwabBone, "root", y: -PacketBelowSwab)
        .Slot("swab", "swab").Slot("packet", "packet", "packet").Slot("flap", "flap", "flap")
        .Region("swab", "swab", Level3ToolArt.AlcoholSwab(centred: true), y: -0.31f)
        .Region("packet", "packet", Level3ToolArt.SwabPacket())
        .Region("flap", "flap", Level3ToolArt.PacketFlap())
        .Animation(Tear, a => a
            .Translate("flap", 0, 0, 0).Translate("flap", 0.35f, 0.8f, 0.6f).Rotate("flap", 0, 0).Rotate("flap", 0.35f, -40)
            .Attachment("flap", 0, "flap").Attachment("packet", 0, "packet").Attachment("flap", 0.4f, null).Attachment("swab", 0.4f, "swab")
            .Translate("swab", 0.4f, 0, 0).Translate("swab", 0.8f, 0, PacketBelowSwab)
            .Attachment("packet", 0.85f, null), duration: TearSeconds)
        .Build();
}
