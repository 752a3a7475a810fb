/*
 * Pins how the two singleton bases hand out their instance: the plain one is built once and then
 * shared, the scene one is whichever component was made last, even after it is destroyed.
 */
namespace Game.Tests.core;

public class SingletonTests
{
    private sealed class Manager : Singleton<Manager>
    {
        public static int Made;
        private Manager() => Made++;
    }

    private sealed class SceneManagerStandIn : SingletonMono<SceneManagerStandIn>;

    /// <summary>
    /// No test adds this component to an object, so reading Loaded has to throw whatever order the
    /// tests run in.
    /// </summary>
    private sealed class NeverMade : SingletonMono<NeverMade>;

    [Fact]
    public void A_plain_singleton_is_made_once_through_its_hidden_constructor()
    {
        // Eight parallel reads race for the first use; a second construction would show as a
        // different reference or a count above 1.
        var seen = new Manager[8];
        Parallel.For(0, seen.Length, i => seen[i] = Manager.Ins);
        Assert.All(seen, m => Assert.Same(Manager.Ins, m));
        Assert.Equal(1, Manager.Made);
    }

    [Fact]
    public void A_scene_singleton_is_the_last_one_made_and_a_destroyed_one_tests_dead()
    {
        using var game = new GameTestHost();
        var first = new GameObject("a").AddComponent<SceneManagerStandIn>();
        var second = new GameObject("b").AddComponent<SceneManagerStandIn>();
        Assert.Same(second, SceneManagerStandIn.Ins);
        Assert.True(first.IsAlive());
        EngineObject.Destroy(second.gameObject);
        // The destroyed component stays the instance after this frame, so only IsAlive tells it is
        // dead.
        game.Step();
        Assert.Same(second, SceneManagerStandIn.Ins);
        Assert.False(SceneManagerStandIn.Ins.IsAlive());
    }

    /// <summary>Read where nothing made it, a start-up manager's Current or a level's manager fails naming it, not with a bare null reference.</summary>
    [Fact]
    public void A_scene_singleton_read_as_loaded_before_one_is_made_fails_naming_it()
    {
        var error = Assert.Throws<InvalidOperationException>(() => NeverMade.Loaded);
        Assert.StartsWith(nameof(NeverMade) + " is read where it is not loaded", error.Message);
    }
}
