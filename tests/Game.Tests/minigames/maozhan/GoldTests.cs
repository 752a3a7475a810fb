/*
 * Tests the gold balance and the gold needle in a running level, then, apart from them, the idle
 * pulse of the make button. GoldTests enters the level first, because the managers and the needle
 * panel exist only once it is in, and then moves the balance around the needle's price and watches
 * which panel shows. The running totals are read straight from PlayerPrefs. MakeBtnCheckerTests
 * needs no level: it puts a checker and a button in an empty test world and lets time pass.
 */
using Game.MiniGames.MaoZhan;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MiniGames.MaoZhan;

/// <summary>The felt gold in a running level: the balance and its totals, and the gold needle the balance pays for.</summary>
public sealed class GoldTests : IDisposable
{
    private readonly ModuleSession s = new();

    public void Dispose() => s.Dispose();

    private void Enter()
    {
        s.Enter<MaoZhanModule>();
        Assert.True(s.StepUntil(() => PokingNeedleManager.Ins is { restored: true } && !s.IsShown<LoadUI>()), "the level did not come in");
        // The panel's buttons can appear later than the manager, so the gold needle gets a wait of
        // its own.
        Assert.True(s.StepUntil(() => GoldNeedle() is not null, 60), "the needle panel has no gold needle");
    }

    /// <summary>The needle panel's gold needle button.</summary>
    private static PokingNeedleItem? GoldNeedle() =>
        GameObject.Find("MakerScreen")?.GetComponentsInChildren<PokingNeedleItem>(true).FirstOrDefault(i => i.curPokingNeedle == PokingNeedleEnum.Gold_PN);

    /// <summary>
    /// Visible and taking input are both required. A missing canvas group fails the pattern and
    /// reads as not shown.
    /// </summary>
    private static bool GoldPanelShown => GoldManager.Loaded.goldCanvasGroup is { alpha: 1, blocksRaycasts: true };

    private static bool NeedlePanelShown => PokingNeedleManager.Loaded.pokingNeedle is { alpha: 1 };

    [Fact]
    public void A_new_player_starts_with_the_configured_gold_which_counts_as_received_and_each_add_and_spend_is_totalled()
    {
        Enter();
        var gold = GoldManager.Loaded;
        Config.Ins!.goldNumber = 25;
        Assert.Equal(25, gold.GoldNumber);
        gold.GoldAdd(10);
        // The starting gold counts as received: 25 + 10 gives 35 for the balance and for the
        // total.
        Assert.Equal((35, 35), (gold.GoldNumber, PlayerPrefs.GetInt(GoldManager.CumulativeAddKey)));
        gold.GoldDel(5);
        gold.GoldDel(5);
        // Two spends of 5 bring 35 down to 25, while the spent total rises to 10.
        Assert.Equal((25, 10), (gold.GoldNumber, PlayerPrefs.GetInt(GoldManager.CumulativeDelKey)));
    }

    [Fact]
    public void A_gold_needle_at_the_balance_is_bought_leaving_none_and_one_gold_short_is_refused_opening_the_panel_only_with_adverts_on()
    {
        Enter();
        var gold = GoldManager.Loaded;
        var needles = PokingNeedleManager.Loaded;
        var item = GoldNeedle()!;
        var needle = item.pn_ItemData!;

        gold.GoldNumber = needle.pn_gold - 1;
        Config.Ins!.shouldShowADS = false;
        Assert.False(needles.Click(item, needle, item.curPokingNeedle, 10));
        Assert.False(GoldPanelShown);

        Config.Ins.shouldShowADS = true;
        // The needle panel is opened first, so the test can see the gold panel replace it and
        // closing the gold panel bring it back.
        needles.ShowPokingNeedle_1();
        Assert.False(needles.Click(item, needle, item.curPokingNeedle, 20));
        Assert.Equal(needle.pn_gold - 1, gold.GoldNumber);
        Assert.True(GoldPanelShown);
        Assert.False(NeedlePanelShown);
        // Single also demands that the gold panel has just one active button, the one that closes
        // it.
        s.Tap(GoldManager.Loaded.goldCanvasGroup!.GetComponentsInChildren<Button>().Single());
        Assert.True(s.StepUntil(() => !GoldPanelShown, 30), "the gold panel did not close");
        Assert.True(NeedlePanelShown);

        // A balance equal to the price is enough, so the comparison has to include equality.
        gold.GoldNumber = needle.pn_gold;
        Assert.True(needles.Click(item, needle, item.curPokingNeedle, 30));
        Assert.Equal(0, gold.GoldNumber);
        Assert.True(PokingNeedleManager.IsUnlocked(needle));
        // The two refused clicks add nothing to the spent total; it holds one purchase.
        Assert.Equal(needle.pn_gold, PlayerPrefs.GetInt(GoldManager.CumulativeDelKey));
    }
}

public sealed class MakeBtnCheckerTests : IDisposable
{
    private readonly GameTestHost _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_make_button_pulses_only_once_armed_after_five_idle_seconds_and_a_press_stops_it_and_counts_again()
    {
        var button = new GameObject("MakeBtn");
        var checker = new GameObject("Checker").AddComponent<MakeBtnChecker>();
        checker.makeBtn = button;
        _world.StepSeconds(6);
        // Six seconds are past the idle limit, but without the arm key nothing starts.
        Assert.False(checker.shake);

        PlayerPrefs.SetInt(MakeBtnChecker.ArmKey, 1);
        _world.StepSeconds(4);
        // The six unarmed seconds do not count: 4 seconds after arming it is still, and at 5.5 it
        // pulses.
        Assert.False(checker.shake);
        _world.StepSeconds(1.5f);
        Assert.True(checker.shake);
        _world.StepSeconds(0.25f);
        Assert.True(button.transform.localScale.x > 1.01f);

        // The tap lands in a corner, since any press counts as activity, not just one on the
        // button.
        _world.Host.Pointer.Tap(new Vector2(10, 10));
        _world.Step(2);
        Assert.False(checker.shake);
        // Stopping in mid-pulse must put the scale back, or the button would stay enlarged.
        Assert.Equal(Vector3.one, button.transform.localScale);
        _world.StepSeconds(4);
        Assert.False(checker.shake);
        _world.StepSeconds(1.5f);
        Assert.True(checker.shake);
    }
}
