namespace Logic.Level1;

/// <summary>
/// The two hands that massage the client's face. "jingyouhufu_sp" brings them onto her cheeks, stops there (the
/// event "stop") and, once it is let go on, rubs small circles over the cheeks, the forehead and the jaw, then
/// lifts them away.
/// </summary>
public static class MassageHandsSkeleton
{
    public const string Name = "MassageHands";
    public const string SerumMassage = "jingyouhufu_sp";
    public const float StopTime = 0.6f;
    public const float Duration = 7.9f;
    public const int SortingOrder = 8;

    private const float RubStart = StopTime;
    private const float RubEnd = 7.0f;
    private const int Circles = 6;
    private const float Radius = 0.3f;

    /// <summary>Where the hands rest, from the face centre: on the cheeks.</summary>
    public static readonly Vector2 CheekOffset = new(1.65f, -1.35f);

    public const float HandScale = 0.8f;

    public static SkeletonData Build()
    {
        var builder = new SkeletonBuilder(Name).Bone("root");
        foreach (var (bone, side) in Hands) builder.Bone(bone, "root", x: side * CheekOffset.x, y: CheekOffset.y, scaleX: HandScale, scaleY: HandScale).Slot(bone, bone, bone);
        foreach (var (bone, side) in Hands) builder.Region(bone, bone, Level1CareArt.MassageHand(side), y: 0.5f);
        return builder.Animation(SerumMassage, Massage, duration: Duration).Build();
    }

    private static readonly (string Bone, int Side)[] Hands = [("hand_R", 1), ("hand_L", -1)];

    private static void Massage(AnimationBuilder a)
    {
        foreach (var (bone, side) in Hands)
        {
            a.Alpha(bone, 0, 0).Alpha(bone, 0.3f, 1)
                .Translate(bone, 0, side * 3.2f, -1.2f, Curve.EaseInOut)
                .Translate(bone, StopTime, 0, 0, Curve.EaseInOut);
            float circle = (RubEnd - RubStart) / Circles;
            for (int c = 0; c < Circles; c++)
            {
                var centre = c switch { 2 or 3 => new Vector2(-side * 0.6f, 1.2f), 4 or 5 => new Vector2(-side * 0.2f, -0.4f), _ => Vector2.zero };
                for (int k = 0; k < 4; k++)
                {
                    float angle = k * MathF.PI / 2;
                    float t = RubStart + c * circle + (k + 1) * circle / 4;
                    a.Translate(bone, t, centre.x + side * MathF.Cos(angle) * Radius, centre.y + MathF.Sin(angle) * Radius, Curve.EaseInOut);
                }
                a.Rotate(bone, RubStart + c * circle + circle / 2, side * 6, Curve.EaseInOut).Rotate(bone, RubStart + (c + 1) * circle, 0, Curve.EaseInOut);
            }
            a.Translate(bone, 7.4f, 0, 0, Curve.EaseInOut)
                .Translate(bone, Duration, side * 3.5f, -1.6f)
                .Alpha(bone, 7.5f, 1).Alpha(bone, Duration, 0);
        }
        a.Event(StopTime, Game.Care.Engine.Roles.BaseRoleController<_RoleController.Role1Controller>.StopEventName);
    }
}
