/*
 * Pins down the rules of the event manager: how handlers are added, run and removed, how enum
 * values become keys, and how long a binding lives when a component or module owns it. Handlers
 * sit in static state, so each test that registers any opens its own GameTestHost first. Most
 * tests register, notify and then count calls; one only walks the enum types by reflection.
 */
namespace Game.Tests.core;

public class EventMgrTests
{
    /// <summary>
    /// Registers through the component's own RegHandler, which ties the binding to the component's
    /// life; a direct EventMgr.RegHandler call has no such owner.
    /// </summary>
    private sealed class Listener : MonoBehaviour
    {
        public int Heard;
        public void Listen(Enum n) => this.RegHandler(n, _ => Heard++);
    }

    private sealed class TestModule : BaseModule;

    [Fact]
    public void Handlers_run_once_each_in_order_and_a_self_removal_skips_no_one()
    {
        using var game = new GameTestHost();
        var calls = new List<string>();
        Action<ITuple?> b = _ => calls.Add("B");
        Action<ITuple?>? a = null;
        // The lambda needs its own delegate to unregister itself, which is why the variable is
        // declared as null beforehand.
        a = _ => { calls.Add("A"); EventMgr.UnRegHandler(EStep.OnStepFinish, a!); };
        Action<ITuple?> c = _ => calls.Add("C");
        Action<ITuple?> addsC = _ => EventMgr.RegHandler(EStep.OnStepFinish, c);

        EventMgr.RegHandler(EStep.OnStepFinish, a);
        EventMgr.RegHandler(EStep.OnStepFinish, b);
        // A repeated registration of the same delegate is ignored, so B is heard once per
        // notification.
        EventMgr.RegHandler(EStep.OnStepFinish, b);
        EventMgr.RegHandler(EStep.OnStepFinish, addsC);

        EventMgr.Notify(EStep.OnStepFinish);
        // C is added while the notification is running and is still called in that same round. A's
        // removal of itself does not make the loop step over B.
        Assert.Equal(new[] { "A", "B", "C" }, calls);
        calls.Clear();
        EventMgr.Notify(EStep.OnStepFinish);
        Assert.Equal(new[] { "B", "C" }, calls);
        // What remains is b, addsC and c: a has gone, and neither the second b nor the second
        // adding of c counts.
        Assert.Equal(3, EventMgr.HandlerCount(EStep.OnStepFinish));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run()
    {
        using var game = new GameTestHost();
        float got = -1;
        EventMgr.RegHandler(EGameUI.UpdateProgress, _ => throw new InvalidOperationException("bad handler"));
        EventMgr.RegHandler(EGameUI.UpdateProgress, msg => got = (float)msg![0]!);
        // A payload is a tuple even for one value, since handlers read it by index as msg[0].
        EventMgr.Notify(EGameUI.UpdateProgress, ValueTuple.Create(0.5f));
        Assert.Equal(0.5f, got);
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("bad handler"));
    }

    [Fact]
    public void An_end_value_and_the_next_enum_share_one_key_and_a_key_without_handlers_is_ignored()
    {
        using var game = new GameTestHost();
        float progress = 0;
        // Handlers are found by number, not by enum type: EStep.End equals the first ELoadUI
        // value, so this handler hears that event.
        EventMgr.RegHandler(EStep.End, msg => progress = (float)msg![0]!);
        EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(0.75f));
        Assert.Equal(0.75f, progress);
        EventMgr.Notify(EGetIcon.GetIcon);
        // Without a handler argument, the removal clears the key, so the 0.1 sent next is not
        // heard.
        EventMgr.UnRegHandler(EStep.End);
        EventMgr.Notify(ELoadUI.OnUpdateProgress, ValueTuple.Create(0.1f));
        Assert.Equal(0.75f, progress);
    }

    [Fact]
    public void The_enums_lie_end_to_end_with_keys_38_and_41_left_free()
    {
        var order = new[]
        {
            typeof(EStep), typeof(ELoadUI), typeof(EGameUI), typeof(EPackMaster), typeof(EGameLife), typeof(EInput),
            typeof(EBottomMenuUI), typeof(MiniGameHint), typeof(Level8), typeof(ELevel9), typeof(EEconomySystem),
            typeof(PlayExcitation), typeof(EGameTicketsAddUI), typeof(EToolSelectEvent), typeof(EMakeUp), typeof(ELiBao),
            typeof(EEndCommpare), typeof(EPointer), typeof(EGallery), typeof(EWenJuanUI), typeof(EQiPaoUI),
            typeof(EZhuanPan), typeof(EBaoXiang), typeof(EGetIcon),
        };
        var used = new HashSet<int>();
        int previousEnd = 0;
        foreach (var type in order)
        {
            Assert.Equal(typeof(ushort), Enum.GetUnderlyingType(type));
            var values = Enum.GetValues(type).Cast<Enum>().Select(e => (int)Convert.ToInt64(e)).OrderBy(v => v).ToArray();
            int first = values[0], end = values[^1];
            // An enum normally starts at the End value of the one before it. The two exceptions
            // start one later, at 39 after an end of 38 and at 42 after an end of 41, which leaves
            // those two keys free.
            int expectedFirst = type == typeof(EEconomySystem) ? 39 : type == typeof(PlayExcitation) ? 42 : previousEnd;
            Assert.Equal(expectedFirst, first);
            Assert.Equal(Enumerable.Range(first, end - first + 1), values);
            // The last value is left out because it is only the end mark, whose number the next
            // enum may use. That leaves keys 0 to 69 without 38 and 41, which makes 68.
            foreach (var v in values[..^1]) Assert.True(used.Add(v), $"{type.Name} reuses key {v}");
            previousEnd = end;
        }
        Assert.Equal(70, previousEnd);
        Assert.DoesNotContain(38, used);
        Assert.DoesNotContain(41, used);
        Assert.Equal(68, used.Count);
    }

    [Fact]
    public void A_component_binding_outlives_disabling_and_ends_with_destruction()
    {
        using var game = new GameTestHost();
        var go = new GameObject("hud");
        var listener = go.AddComponent<Listener>();
        listener.Listen(EGameUI.OpenStar);

        go.SetActive(false);
        EventMgr.Notify(EGameUI.OpenStar);
        Assert.Equal(1, listener.Heard);

        EngineObject.Destroy(go);
        // Destruction takes effect at the next frame step, so the listener still hears this one.
        EventMgr.Notify(EGameUI.OpenStar);
        Assert.Equal(2, listener.Heard);
        game.Step();
        EventMgr.Notify(EGameUI.OpenStar);
        Assert.Equal(2, listener.Heard);
        Assert.Equal(0, EventMgr.HandlerCount(EGameUI.OpenStar));
    }

    [Fact]
    public void A_binding_to_a_dead_owner_is_refused()
    {
        using var game = new GameTestHost();
        var listener = new GameObject("gone").AddComponent<Listener>();
        EngineObject.Destroy(listener.gameObject);
        game.Step();
        // The C# object can still be called after its engine object is destroyed; the registration
        // must then be turned down with a warning, not kept for good.
        listener.Listen(EGameUI.CloseStar);
        EventMgr.Notify(EGameUI.CloseStar);
        Assert.Equal(0, listener.Heard);
        Assert.Contains(game.Host.LogLines, l => l.type == LogType.Warning && l.text.Contains("refused"));
    }

    [Fact]
    public void A_module_binding_ends_at_unload_and_a_new_load_registers_afresh()
    {
        using var game = new GameTestHost();
        int heard = 0;
        void Load(BaseModule m) => m.RegHandler(EGameLife.OnGameWin, _ => heard++);

        var first = new TestModule();
        Load(first);
        EventMgr.Notify(EGameLife.OnGameWin);
        first.OnUnload();
        EventMgr.Notify(EGameLife.OnGameWin);
        Assert.Equal(1, heard);

        var second = new TestModule();
        Load(second);
        EventMgr.Notify(EGameLife.OnGameWin);
        // The count rises by one, not two: the second module's binding works and the unloaded
        // module's does not come back.
        Assert.Equal(2, heard);
    }
}
