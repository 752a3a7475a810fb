/*
 * Checks that ObjectPool hands out, takes back, reuses and destroys game objects filed under a
 * key. The pool is one shared instance, so it is cleared before and after each test to keep
 * objects from leaking between them. The template counts its builds in _built, and comparing that
 * count with the objects received shows whether a request reused one or made a new one.
 */
using Core.Extension;

namespace Game.Tests.Core.Drag;

public sealed class ObjectPoolTests : IDisposable
{
    private const string Key = "TipItem";
    private readonly GameTestHost _world = new();
    /// <summary>
    /// Rises once per run of the template's builder; a reused object leaves it unchanged.
    /// </summary>
    private int _built;
    private readonly GameObjectTemplate _template;

    public ObjectPoolTests()
    {
        ObjectPool.Ins.ClearAll();
        _template = new GameObjectTemplate(parent =>
        {
            _built++;
            var go = new GameObject("TipItem");
            go.transform.SetParent(parent, false);
            return go;
        });
    }

    public void Dispose()
    {
        // Clears the pool while the world that its objects live in still exists.
        ObjectPool.Ins.ClearAll();
        _world.Dispose();
    }

    private GameObject Create(Transform? parent, float x) => ObjectPool.Ins.CreateObject(Key, _template, parent, new Vector3(x, 0, 0));

    [Fact]
    public void Handed_back_objects_are_reused_in_list_order_at_the_new_place_without_making_new_ones()
    {
        var screen = new GameObject("TipsUI").transform;
        screen.position = new Vector3(100, 50, 0);
        var first = Enumerable.Range(0, 3).Select(i => Create(screen, i)).ToList();
        Assert.Equal(3, _built);
        Assert.All(first, go => Assert.Equal((Key, true, screen), (go.name, go.activeSelf, go.transform.parent)));

        first.ForEach(ObjectPool.Ins.CollectObject);
        Assert.All(first, go => Assert.False(go.activeSelf));
        // All three are free again, so these requests take them in the order they were first made.
        var second = new[] { Create(screen, 10), Create(screen, 20), Create(screen, 30) };

        Assert.Equal(3, _built);
        Assert.Equal(first, second);
        Assert.Equal([10f, 20f, 30f], second.Select(go => go.transform.localPosition.x));
        // The position passed in is local to the parent here: 100 + 10 = 110.
        Assert.Equal(110f, second[0].transform.position.x);
        // The first three are in use again, so a fourth has to be built.
        var fourth = Create(screen, 0);
        Assert.Equal(4, _built);
        Assert.DoesNotContain(fourth, first);
    }

    [Fact]
    public void Reuse_keeps_the_world_position_when_the_parent_changes()
    {
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        // An offset parent makes local and world positions differ, so the assertion can tell which
        // one was kept.
        b.position = new Vector3(5, 0, 0);
        var go = Create(a, 2);
        ObjectPool.Ins.CollectObject(go);

        var again = Create(b, 7);

        Assert.Same(go, again);
        // World x is the requested 7, which under a parent at 5 is a local x of 2.
        Assert.Equal((b, 7f, 2f), (again.transform.parent, again.transform.position.x, again.transform.localPosition.x));
    }

    [Fact]
    public void Clearing_a_key_destroys_its_objects_and_the_next_request_makes_a_new_one()
    {
        var go = Create(null, 0);
        ObjectPool.Ins.CollectObject(go);

        ObjectPool.Ins.Clear(Key);
        // Clearing a key that holds nothing must pass without an exception.
        ObjectPool.Ins.Clear("never used");
        // Runs a frame so the destruction has taken effect before IsAlive is asked.
        _world.Host.Step();
        var fresh = Create(null, 0);

        Assert.False(go.IsAlive());
        Assert.NotSame(go, fresh);
        Assert.Equal(2, _built);
        Assert.Equal([fresh], ObjectPool.Ins.Listed(Key));
    }

    [Fact]
    public void Objects_destroyed_with_their_scene_are_dropped_instead_of_reused()
    {
        var level = new GameObject("LevelRoot").transform;
        var gone = Create(level, 0);
        ObjectPool.Ins.CollectObject(gone);
        EngineObject.Destroy(level.gameObject);
        _world.Host.Step();

        // Handing back an object that is already destroyed must not throw or make it available
        // again.
        ObjectPool.Ins.CollectObject(gone);
        var made = Create(null, 0);

        Assert.NotSame(gone, made);
        Assert.True(made.activeSelf);
        Assert.Equal([made], ObjectPool.Ins.Listed(Key));
    }

    [Fact]
    public void A_delayed_hand_back_waits_its_game_time()
    {
        var go = Create(null, 0);

        ObjectPool.Ins.CollectObject(go, 0.5f);
        _world.Host.StepSeconds(0.4f);
        Assert.True(go.activeSelf);
        // Total waiting time is now 0.6 seconds, past the 0.5 that was asked for.
        _world.Host.StepSeconds(0.2f);

        Assert.False(go.activeSelf);
    }
}
