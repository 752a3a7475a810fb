/*
 * Checks which lifecycle hooks the engine calls, and in what order, as objects are created,
 * switched on and off and destroyed. Probe writes each hook to a journal, and the tests compare
 * that journal with the expected sequence after stepping a HeadlessHost. Two private behaviours
 * make the harder cases: Adder runs a callback from inside Awake, and Thrower fails in Update.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_engine_order_and_destruction_waits_for_the_end_of_the_frame()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("client");
        var probe = go.AddComponent<Probe>();
        // No frame has run yet: on an active object Awake and OnEnable run inside AddComponent,
        // while Start waits for the first step.
        Assert.Equal(new[] { "Awake", "OnEnable" }, probe.Journal);

        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, probe.Journal);

        probe.Journal.Clear();
        // Destroy only schedules the removal, so the object is still alive on the next line and
        // gets one more Update and LateUpdate before OnDisable and OnDestroy.
        EngineObject.Destroy(go);
        Assert.True(go.IsAlive());
        host.Step();
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDisable", "OnDestroy" }, probe.Journal);
        Assert.False(go.IsAlive());
        Assert.False(probe.IsAlive());

        host.Step();
        // The count stays at 4, so a destroyed component hears nothing in later frames.
        Assert.Equal(4, probe.Journal.Count);
    }

    [Fact]
    public void Disable_runs_each_time_and_awake_waits_for_first_activation()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        // The child's own switch is on but its parent is off, so adding the component runs no hook
        // yet.
        var probe = child.AddComponent<Probe>();
        Assert.Empty(probe.Journal);

        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        // Awake runs once, at the first activation; later switches give only OnDisable and
        // OnEnable.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, probe.Journal);
        Assert.True(child.activeSelf);

        probe.Journal.Clear();
        probe.enabled = false;
        // The component was switched off before its first frame, so this step gives it neither
        // Start nor Update.
        host.Step();
        Assert.Equal(new[] { "OnDisable" }, probe.Journal);
    }

    [Fact]
    public void Destroying_an_inactive_object_runs_only_destroy_and_takes_its_children()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var journal = new List<string>();
        // Both probes write to one list, which shows the order between objects; the tag tells the
        // child's entries apart.
        parent.AddComponent<Probe>().Journal = journal;
        var childProbe = child.AddComponent<Probe>();
        childProbe.Journal = journal;
        childProbe.Tag = "child";
        host.Step();
        // Switching off writes the OnDisable entries, which are then cleared, so the check shows
        // that destruction does not send them again.
        parent.SetActive(false);
        journal.Clear();

        EngineObject.Destroy(parent);
        host.Step();

        Assert.Equal(new[] { "OnDestroy", "child.OnDestroy" }, journal);
        Assert.False(child.IsAlive());
        Assert.Null(GameObject.Find("child"));
    }

    [Fact]
    public void A_component_destroyed_alone_leaves_its_object_alive()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("tool");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        host.Step();
        Assert.True(go.IsAlive());
        Assert.False(probe.IsAlive());
        // The component has to leave its object's list as well as stop being alive.
        Assert.Null(go.GetComponent<Probe>());
        Assert.EndsWith("OnDestroy", probe.Journal[^1]);
    }

    [Fact]
    public void An_exception_in_one_hook_is_logged_and_others_still_run()
    {
        using var host = new HeadlessHost();
        host.CaptureLog();
        new GameObject("bad").AddComponent<Thrower>();
        var probe = new GameObject("good").AddComponent<Probe>();
        // Two frames show that the probe still gets Update in the frame after the first failure.
        host.Step(2);
        Assert.Equal(2, probe.Journal.Count(j => j == "Update"));
        Assert.Contains(host.LogLines, l => l.type == LogType.Error && l.text.Contains("Update of Thrower"));
    }

    [Fact]
    public void Components_added_while_their_object_wakes_hear_enable_once()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        parent.SetActive(false);
        // The callback can be set after AddComponent because the parent is off, so Awake has not
        // run yet.
        parent.AddComponent<Adder>().Added = go => go.AddComponent<Probe>();
        child.AddComponent<Adder>().Added = go => go.AddComponent<Probe>();
        // The child ends up with two probes, one from its own Adder and one from its parent's. A
        // component added during waking could be enabled both by AddComponent and by the
        // activation still in progress, so each journal must show OnEnable just once.
        parent.AddComponent<Adder>().Added = _ => child.AddComponent<Probe>();

        parent.SetActive(true);
        parent.SetActive(false);
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, parent.GetComponent<Probe>()!.Journal);
        foreach (var probe in child.GetComponents<Probe>())
            Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable" }, probe.Journal);
    }

    private sealed class Adder : MonoBehaviour
    {
        public Action<GameObject>? Added;
        protected override void Awake() => Added?.Invoke(gameObject);
    }

    private sealed class Thrower : MonoBehaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
