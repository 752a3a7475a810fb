using Game.Care.Engine.Roles;

namespace Logic.Level1;

/// <summary>The level-target banner: a rose ribbon with badges for the lenses, the lashes and the jewellery.</summary>
public static class LevelTargetSkeleton
{
    public const string Name = "Level1Target";
    public const string AnimationName = LevelTargetBanner.AnimationName;

    public static SkeletonData Build() =>
        LevelTargetBanner.Build(Name, Level1Art.TargetBanner(), Enumerable.Range(0, 3).Select(Level1Art.TargetBadge).ToList());
}
