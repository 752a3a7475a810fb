using Game.Care.Engine.Autoplay;
using Game.Care.Levels.Demo;

namespace Game.Tests.care.levels.demo;

/// <summary>A headless session at home that enters the demonstration level.</summary>
public sealed class DemoSession(int stars = 0, int seed = 1234) : CareLevelSession<DemoLevelModule>(stars, seed)
{
    public PlayResult Play() => Player.PlayLevel(DemoPlayScript.Script());
}
