using System.Reflection;

namespace Game.Tests.core.modules;

public class GameScenesTests
{
    /// <summary>Every module a player can enter builds a scene of its own; only the empty test level is left to the placeholder.</summary>
    [Fact]
    public void No_module_scene_falls_back_to_the_placeholder_card()
    {
        var built = typeof(GameScenes).Assembly.GetTypes()
            .SelectMany(t => t.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Select(m => m.GetCustomAttribute<SceneBuilderAttribute>()?.SceneName)
            .Where(n => n is not null)
            .ToHashSet();
        var placeholders = ModuleMgr.ModuleSceneNames().Where(scene => !built.Contains(scene)).ToList();
        Assert.Equal(new[] { Game.Care.Levels.Blank.BlankLevelModule.SceneNameOf }, placeholders);
    }
}
