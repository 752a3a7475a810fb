/*
 * Tests three state helpers: StateMachine, the StateSystem built over it, and Observable. The
 * first is driven directly, the second through the small Steps subclass, which must go through
 * OnInit and OnEnable before its state is changed. The tests record callbacks in lists, so both
 * their number and their order are checked.
 */
namespace Game.Tests.core.fsm;

public class StateToolsTests
{
    private sealed class Steps : StateSystem<string>
    {
        public readonly List<string> Log = new();

        protected override void initStates()
        {
            foreach (var name in new[] { "idle", "drag", "paint", "done" })
                mState.AddState(name, () => Log.Add("start " + name), () => name, () => Log.Add("stop " + name));
        }
    }

    [Fact]
    public void The_first_state_waits_for_start_and_changes_run_stop_then_start()
    {
        var machine = new StateMachine<int>();
        var log = new List<string>();
        machine.AddState(1, () => log.Add("start 1"), null, () => log.Add("stop 1"));
        machine.AddState(2, () => log.Add("start 2"), null, null);
        Assert.Empty(log);
        // Adding the first state already makes it current, but its start action waits for OnStart.
        Assert.Equal(1, machine.CurrentState);

        machine.OnStart();
        // Assigning the property performs a full change, running the stop action of 1 before the
        // start action of 2. State 2 has no stop action, which is allowed.
        machine.CurrentState = 2;
        Assert.Equal(new[] { "start 1", "stop 1", "start 2" }, log);
        Assert.Equal(1, machine.PreState);

        Assert.Throws<KeyNotFoundException>(() => machine.ChangeState(9));
    }

    [Fact]
    public void Going_back_returns_one_saved_step_and_forgets_the_rest()
    {
        using var game = new GameTestHost();
        var steps = new Steps();
        steps.OnInit();
        steps.OnEnable();
        var heard = new List<string>();
        // Set after OnEnable, so the list holds just the changes made below.
        steps.OnStateChanged = heard.Add;
        steps.ChangeState("drag", true);
        steps.ChangeState("paint", true);
        // The true argument saves a step to go back to.
        steps.ChangeState("done", true);

        Assert.True(steps.BackState());
        Assert.Equal("paint", steps.CurrentState);
        // Going back to paint used up the history, so the earlier saved steps can no longer be
        // reached.
        Assert.False(steps.BackState());
        Assert.Equal(new[] { "drag", "paint", "done", "paint" }, heard);
        Assert.Contains(game.Host.LogLines, l => l.text == "切换状态：done -> paint");
    }

    [Fact]
    public void An_observable_calls_its_listeners_once_per_real_change_before_storing()
    {
        var value = new Observable<int>(3);
        var heard = new List<(int given, int stored)>();
        void Listener(int v) => heard.Add((v, value.Value));
        value.AddListener(Listener);
        // Adding the same listener twice must still give one call per change.
        value.AddListener(Listener);

        value.Value = 3;
        value.Value = 4;
        // The listener is given 4 while Value still reads 3, so code inside a listener must use
        // its argument to see the new value.
        Assert.Equal(new[] { (4, 3) }, heard);
        Assert.Equal(4, value.Value);

        var text = new Observable<string>();
        text.AddListener(_ => heard.Add((-1, -1)));
        // Moving from null to a first text is stored without telling the listeners, so heard keeps
        // its single entry.
        text.Value = "set from nothing";
        Assert.Single(heard);
        Assert.Equal("set from nothing", text.Value);
    }
}
