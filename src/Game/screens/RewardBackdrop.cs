using Game.Screens.Art;

namespace Game.Screens;

/// <summary>The light behind a prize: rays that grow in ("appear") and then turn slowly ("steady").</summary>
public static class RewardBackdrop
{
    public const float AppearSeconds = 0.5f;
    public const float SteadyAfterSeconds = 2f;

    /// <summary>
    /// The growth and the steady turn (a degree a pose) are posed 30 times a second: they look the same, and the light
    /// over most of the screen is redrawn every other frame.
    /// </summary>
    public const float PoseStep = 1 / 30f;

    /// <summary>The rays under <paramref name="parent"/>, with their two clips.</summary>
    public static CanvasAnimation Create(Component parent, Vector2 position, float size)
    {
        var rays = UIKit.Icon("BgSpin", parent, position, new Vector2(size, size), RewardArt.Rays);
        rays.color = Palette.Butter;
        var part = rays.transform;
        return rays.gameObject.AddComponent<CanvasAnimation>()
            .Add(new CanvasClip("appear", AppearSeconds).Scale(part, (0, 0), (AppearSeconds * 0.7f, 1.1f), (AppearSeconds, 1)).Fade(part, (0, 0), (AppearSeconds * 0.6f, 1)))
            .Add(new CanvasClip("steady", 12).Spin(part, -360));
    }

    /// <summary>"appear" once, then "steady" looping after two seconds, by a timer that ends with <paramref name="owner"/>; gives the growth's entry.</summary>
    public static CanvasTrackEntry? Play(CanvasAnimation rays, Component owner)
    {
        var appear = rays.SetAnimation(0, "appear", loop: false);
        if (appear is not null) appear.PoseStep = PoseStep;
        owner.After(SteadyAfterSeconds, () =>
        {
            if (rays.SetAnimation(1, "steady", loop: true) is { } steady) steady.PoseStep = PoseStep;
        });
        return appear;
    }
}
