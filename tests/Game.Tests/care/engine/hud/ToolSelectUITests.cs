/*
 * Tests the bar of tool cards: layout, prices, the ways to get a card, selection and cancelling,
 * and the themed cards' order and filtering. Most tests build a Bar, which enters level 3, sets
 * the star balance, opens the bar with made-up icons and records clicks, cancels and step
 * finishes. A card's state follows from its place, its price and the balance, so the star count
 * given to Bar decides what a test sees. The filter test needs no bar and works on ThemedCards in
 * a CareWorld.
 */
using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Logic.Level3;
using Game.Screens;
using Game.Tests.care.engine.tools;
using Game.Tests.core.modules;

namespace Game.Tests.care.engine.hud;

public class ToolSelectUITests
{
    /// <summary>
    /// Session, icons and recorders for one open bar. Disposing it ends the session, so each test
    /// holds it in a using.
    /// </summary>
    private sealed class Bar : IDisposable
    {
        public Bar(int stars, int cards = 4, ToolSelectModule mode = ToolSelectModule.StepFront, string[]? names = null, Action<ModuleSession>? beforeOpen = null)
        {
            Session = new ModuleSession();
            Session.Enter<Level3Module>();
            Session.StepUntil(() => !Session.IsShown<LoadUI>());
            MiniGameDataModel.CurTotalStarCount = stars;
            QiPaoDataClass.isSelectDifferentIcon = 0;
            // Registered before the bar opens, so a finish sent while it is opening would be
            // counted too.
            EventMgr.RegHandler(EStep.OnStepFinish, _ => Finishes++);
            Icons = (names ?? Enumerable.Range(0, cards).Select(i => "Card_" + i).ToArray()).Select(Icon).ToList();
            // Runs after the level is entered and the balance set, but before the bar opens, so
            // config and counters changed here are in place when the bar first reads them.
            beforeOpen?.Invoke(Session);
            Action<Sprite> click = icon => Clicks.Add(icon.name);
            Action<Sprite> cancel = icon => Cancels.Add(icon.name);
            ModuleSession.UI.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(Icons, click, cancel, mode, 0));
            Assert.True(Session.StepUntil(() => ToolSelectUI.Open is not null, 10));
            // Waits past the slide-in, so that positions read or tapped afterwards are the resting
            // ones.
            Session.StepSeconds(ToolSelectUI.SlideInSeconds + 0.1f);
        }

        public ModuleSession Session { get; }
        public List<Sprite> Icons { get; }
        public List<string> Clicks { get; } = new();
        public List<string> Cancels { get; } = new();
        public int Finishes { get; private set; }
        /// <summary>
        /// Looked up afresh at each use. Once the bar has closed the lookup gives null, so a test
        /// of closing asks GetUI itself.
        /// </summary>
        public ToolSelectUI UI => ModuleSession.UI.GetUI<ToolSelectUI>()!;
        public SelectCard Card(int i) => UI.allSelectCard[i];
        public void Tap(int i) => Session.Tap(Card(i));

        private static Sprite Icon(string name)
        {
            var sprite = Sprite.Create(new Texture2D(8, 8));
            sprite.name = name;
            return sprite;
        }

        public void Dispose() => Session.Dispose();
    }

    /// <summary>
    /// Worked back, 300 is 200 times 1.5 and 450 is 300 times 1.5. Indexes beyond the price list
    /// keep the last price, so card 500 costs the same as card 4.
    /// </summary>
    [Theory]
    [InlineData(0, 300)]
    [InlineData(1, 300)]
    [InlineData(2, 450)]
    [InlineData(3, 600)]
    [InlineData(4, 750)]
    [InlineData(500, 750)]
    public void A_card_costs_its_configured_price_times_one_and_a_half_truncated(int index, int price) =>
        Assert.Equal(price, SelectCard.PriceOf(index));

    [Fact]
    public void Cards_are_laid_out_priced_and_slid_in_the_free_one_stored_as_unlocked_and_the_row_freezes_after_a_tenth_of_a_second()
    {
        // 400 stars separate the three states: card 0 is free, card 1 at 300 can be paid with
        // stars, and card 2 at 450 is out of reach and offers an advert.
        using var bar = new Bar(stars: 400);
        Assert.Equal(["Card_0", "Card_1", "Card_2", "Card_3"], bar.UI.allSelectCard.Select(c => c.name));
        Assert.Equal(SelectCardState.isUnLock, bar.Card(0).CurSelectCardState);
        Assert.True(PlayerPrefs.GetInt("ToolUnLockState_Level3_Card_0") == 1);
        Assert.Equal(SelectCardState.isStar, bar.Card(1).CurSelectCardState);
        Assert.Equal("300", bar.Card(1).starTxt!.text);
        Assert.Equal(SelectCardState.isVideo, bar.Card(2).CurSelectCardState);
        Assert.True(bar.Card(2).objAdLock[0].activeSelf && !bar.Card(2).objAdLock[1].activeSelf);
        Assert.Equal(ToolSelectUI.BodyHeight, bar.UI.bodyRectTrans!.anchoredPosition.y, 2);
        // With the layout components off, a card can be raised on selection without the row
        // putting it back.
        Assert.False(bar.UI.horizontalLayoutGroup!.enabled || bar.UI.contentSizeFitter!.enabled);
        Assert.True(bar.UI.contentRectTrans!.sizeDelta.x > 4 * SelectCard.Size.x);
        Assert.True(ModuleSession.UI.GetUI<GameUI>()!.starCount.activeSelf);
    }

    [Fact]
    public void Three_cards_or_fewer_make_a_row_that_does_not_scroll()
    {
        using var bar = new Bar(stars: 0, cards: 3);
        Assert.False(bar.UI.contentSizeFitter!.enabled);
        // The content is exactly as wide as its parent, which leaves no distance to scroll.
        Assert.Equal(bar.UI.contentRectTrans!.parentRect!.rect.width, bar.UI.contentRectTrans.sizeDelta.x, 1);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_row_is_centred_on_the_screen_and_its_cards_take_taps(int cards)
    {
        using var bar = new Bar(stars: 0, cards: cards);
        var centres = bar.UI.allSelectCard.Select(card => card.GetComponent<RectTransform>()!.GetWorldRect().center.x).ToList();
        // The midpoint of the first and last centres is the row's middle for one card as well as
        // for three. It is compared in whole pixels.
        Assert.Equal(Screen.width / 2f, (centres[0] + centres[^1]) / 2, 0);
        Assert.All(centres, x => Assert.InRange(x, 0, Screen.width));
        bar.Tap(0);
        bar.Session.StepSeconds(0.2f);
        Assert.Equal(["Card_0"], bar.Clicks);
    }

    [Fact]
    public void A_card_bought_with_stars_is_paid_raised_and_finishes_the_step_once_and_a_second_pick_does_not_finish_it_again()
    {
        using var bar = new Bar(stars: 400);
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        // Read before the tap, because the rise is measured from the card's own resting height.
        var restY = bar.Card(1).GetComponent<RectTransform>()!.anchoredPosition.y;
        bar.Tap(1);
        bar.Session.StepSeconds(0.2f);
        Assert.Equal(100, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal(SelectCardState.isUnLock, bar.Card(1).CurSelectCardState);
        Assert.Equal(restY + SelectCard.SelectedRise, bar.Card(1).GetComponent<RectTransform>()!.anchoredPosition.y, 2);
        Assert.Same(bar.Card(1).spriteHighLight, bar.Card(1).imgBorder!.sprite);
        Assert.Equal(["Card_1"], bar.Clicks);
        Assert.Equal(1, bar.Finishes);
        // CurStarNum holds the price just paid, 300, not the balance, which is 400 - 300 = 100.
        Assert.Equal((300, 1), (bar.UI.CurStarNum, bar.UI.CurToolIndex));
        Assert.True(ModuleSession.UI.GetUI<GameUI>()!.btnNextStep.gameObject.activeSelf);
        Assert.Single(bar.Session.Analytics("consume"), l => l.Contains("consume_position:3|value:300|current_total_value:100", StringComparison.Ordinal));
        // Buying frees the card in this bar but stores no unlock, so the card is not free for
        // good.
        Assert.False(IconDataClass.GetToolIsUnLock("Card_1"));

        // Card 2 costs 450 with 100 stars left, so it comes through its advert and the balance
        // stays at 100. Card 1 is cancelled and loses its selection, but the step has already
        // finished once and must not finish again.
        bar.Tap(2);
        bar.Session.StepSeconds(0.2f);
        Assert.Equal(["Card_1", "Card_2"], bar.Clicks);
        Assert.Equal(["Card_1"], bar.Cancels);
        Assert.Equal(1, bar.Finishes);
        Assert.Equal(100, MiniGameDataModel.CurTotalStarCount);
        Assert.False(bar.Card(1).IsSelected);
    }

    [Fact]
    public void A_star_card_checks_the_balance_again_at_the_tap_and_turns_to_its_advert_when_it_is_short()
    {
        using var bar = new Bar(stars: 400);
        Assert.Equal(SelectCardState.isStar, bar.Card(1).CurSelectCardState);
        // The card was marked payable when 400 stars were there. Lowering the balance while the
        // bar is open shows that the tap trusts the current balance and not the state worked out
        // earlier.
        MiniGameDataModel.CurTotalStarCount = 100;
        bar.Tap(1);
        bar.Session.StepSeconds(0.2f);
        Assert.Equal(100, MiniGameDataModel.CurTotalStarCount);
        Assert.Equal(SelectCardState.isVideo, bar.Card(1).CurSelectCardState);
        Assert.False(bar.Card(1).IsSelected);
        Assert.Empty(bar.Clicks);
        Assert.Equal(0, bar.Finishes);
    }

    [Fact]
    public void An_advert_card_is_won_by_watching_and_is_free_for_this_bar_only()
    {
        using var bar = new Bar(stars: 0);
        ConfigMgr.Ins.ConfigModel.showReward = 0;
        // The flag moves from 1 to 2 when the advert card is taken, and 2 is the value on which
        // the HUD's bubble rule resets its streak.
        QiPaoDataClass.isSelectDifferentIcon = 1;
        bar.Tap(2);
        Assert.Equal(SelectCardState.isUnLock, bar.Card(2).CurSelectCardState);
        Assert.True(bar.Card(2).IsSelected);
        Assert.Equal(2, QiPaoDataClass.isSelectDifferentIcon);
        Assert.Equal((0, 2), (bar.UI.CurStarNum, bar.UI.CurToolIndex));
        Assert.False(IconDataClass.GetToolIsUnLock("Card_2"));
        Assert.Single(bar.Session.Log, l => l.Contains("***adshow|content|click|source:1|role:3|name:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_selected_card_folds_again_only_when_the_bar_allows_cancelling()
    {
        // InStep mode, where choosing a card leaves the step unfinished. The second tap on the
        // chosen card does nothing until isCanCancel is set, and then the same tap cancels it.
        using var bar = new Bar(stars: 0, mode: ToolSelectModule.InStep);
        bar.Tap(0);
        bar.Session.StepSeconds(0.2f);
        bar.Tap(0);
        Assert.Empty(bar.Cancels);
        Assert.Equal(0, bar.Finishes);
        bar.UI.isCanCancel = true;
        bar.Tap(0);
        Assert.Equal(["Card_0"], bar.Cancels);
        Assert.False(bar.Card(0).IsSelected);
    }

    [Fact]
    public void In_StepBack_mode_a_choice_closes_the_bar_and_hands_the_icon_to_the_tool()
    {
        using var bar = new Bar(stars: 0, mode: ToolSelectModule.StepBack);
        bar.Tap(0);
        Assert.Equal(["Card_0"], bar.Clicks);
        Assert.Equal(0, bar.Finishes);
        // The icon is handed over within the tap; the bar itself is gone after one more frame.
        bar.Session.Step();
        Assert.Null(ModuleSession.UI.GetUI<ToolSelectUI>());
    }

    [Fact]
    public void Enough_steps_since_the_last_item_offer_let_the_first_locked_card_open_it_in_pay_mode()
    {
        using var bar = new Bar(stars: 0, beforeOpen: _ =>
        {
            var config = ConfigMgr.Ins.ConfigModel.shangYe3;
            config.DaoJuGetIsOpen = true;
            config.qiPaoIsOpen = true;
            // Puts the counter exactly at the configured number of steps, the smallest value
            // tested to bring the offer. Opening the bar uses it up, so it reads 0 afterwards.
            DaoJuDataClass.curNumberOfIntervals = config.daoJuGetSteps;
        });
        // Card 0 is free, so card 1 is the first locked one and carries the offer alone.
        Assert.Equal([false, true, false, false], bar.UI.allSelectCard.Select(c => c.isPopGetItemUI));
        Assert.Equal(0, DaoJuDataClass.curNumberOfIntervals);
        Assert.True(bar.Session.IsShown<DaoJuGetUI>());
        Assert.Equal(1, QiPaoDataClass.isSelectDifferentIcon);
    }

    [Fact]
    public void With_the_themed_switch_on_the_active_tool_moves_the_themed_cards_to_positions_two_three_and_on()
    {
        using var bar = new Bar(stars: 0, names: ["a", "b_ty", "c", "d_ty_nv", "e_ty"], beforeOpen: _ =>
        {
            ConfigMgr.Ins.ConfigModel.SJBSwitch = 1;
            // The tool has to be initialised before the bar opens, since it is the active tool
            // that reorders the row.
            CareWorld.Tool<ProbeTool>().OnInit();
        });
        var row = bar.UI.contentRectTrans!.transform;
        var order = Enumerable.Range(0, row.childCount).Select(i => row.GetChild(i).name).ToList();
        // Positions count from zero. b_ty and e_ty take places 2 and 3 in their old order, and
        // d_ty_nv, whose name goes on after _ty, must come behind them.
        Assert.Equal(2, order.IndexOf("b_ty"));
        Assert.Equal(3, order.IndexOf("e_ty"));
        Assert.True(order.IndexOf("d_ty_nv") > 3);
    }

    [Fact]
    public void Cards_after_the_first_whose_tool_is_stored_as_unlocked_become_free()
    {
        using var bar = new Bar(stars: 0);
        IconDataClass.SetToolUnlock("Card_2", true);
        // Card 0 stays free although its stored unlock is cleared, because the stored state is
        // applied from the second card on. Cards 1 and 3 have no stored unlock and, with no stars,
        // keep their adverts.
        IconDataClass.SetToolUnlock("Card_0", false);
        CareWorld.Tool<ProbeTool>().ChangeIconState(bar.Icons);
        Assert.Equal([SelectCardState.isUnLock, SelectCardState.isVideo, SelectCardState.isUnLock, SelectCardState.isVideo],
            bar.UI.allSelectCard.Select(c => c.CurSelectCardState));
    }

    /// <summary>
    /// A zero for sjb drops index 1 and a zero for sd drops index 3. With 1 and 0 the bar shows
    /// four cards, and the last, at place 3, still answers to index 4.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(0, 1, new[] { 0, 2, 3, 4 })]
    [InlineData(1, 0, new[] { 0, 1, 2, 4 })]
    [InlineData(0, 0, new[] { 0, 2, 4 })]
    public void Leaving_out_the_switched_off_themed_cards_keeps_each_card_at_its_own_index(int sjb, int sd, int[] kept)
    {
        using var w = new CareWorld();
        ConfigMgr.Ins.ConfigModel.SJBSwitch = sjb;
        ConfigMgr.Ins.ConfigModel.SDSwitch = sd;
        var icons = new[] { "plain", "x_sjb", "y", "z_sd", "w" }.Select(n =>
        {
            var sprite = Sprite.Create(new Texture2D(4, 4));
            sprite.name = n;
            return sprite;
        }).ToList();
        var cards = ThemedCards.Filter(icons, sjb: true, sd: true);
        // The index is asked for by sprite here and by place in the next line; both must lead to
        // the same unfiltered index, or a card would apply another card's style.
        Assert.Equal(kept, cards.Icons.Select(cards.OriginalIndexOf));
        Assert.Equal(kept[^1], cards.OriginalIndex(cards.Icons.Count - 1));
    }
}
