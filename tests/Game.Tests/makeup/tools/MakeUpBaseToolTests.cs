using Game.Care.Engine.Hud;
using Game.MakeUp;

namespace Game.Tests.MakeUp.Tools;

/// <summary>
/// What every make-up tool shares: its card bar with the task's marks, the cards bought earlier free again and the
/// last pick applied again; picks remembered as a set of bought cards in the saved record; the theme cards moved
/// forward without changing which layer a card applies; and the finish that saves and scores the card.
/// </summary>
public sealed class MakeUpBaseToolTests
{
    private const string Role = "juese_16", Step = StepMgr.SaiHong;

    private static MakeUpSession Start(Action<MakeUpSession>? beforeChoosing = null, Action? beforeEntering = null)
    {
        var m = new MakeUpSession();
        InstantMakeUpTool.Use(Step);
        beforeEntering?.Invoke();
        m.Enter(Role);
        MiniGameDataModel.CurTotalStarCount = 1_000_000;
        MakeUpSession.Tasks.ChooseTask(Role, [new TaskMatchItemConfigData { taskIndex = 0, highMatchItems = ["saihong2"] }], resume: false);
        beforeChoosing?.Invoke(m);
        m.Choose(Step);
        Assert.True(m.s.StepUntil(() => ToolSelectUI.Open is not null, 60), "the cards did not open");
        m.s.StepSeconds(ToolSelectUI.SlideInSeconds + 0.2f);
        return m;
    }

    private static List<SelectCard> Cards => ToolSelectUI.Open!.allSelectCard;
    private static int Applied => ProgressMgr.Ins.GetMakeUpIndex(Role, Step);
    private static int Percent => TaskDataModel.SchedulePercent(MakeUpSession.Tasks.SumScore);

    private static void Pick(MakeUpSession m, int card)
    {
        m.s.Tap(Cards[card]);
        // the finish moves the camera, which holds the input until it is there
        Assert.True(m.s.StepUntil(() => MakeUpDataModel.GetRoleCurMakeup(Role, Step) == card && !UIMgr.Current.objRayMask!.activeSelf, 120), $"card {card} was not taken");
    }

    [Fact]
    public void The_bar_marks_the_task_keeps_bought_cards_free_and_applies_the_last_pick_again()
    {
        using var m = Start(_ =>
        {
            MakeUpDataModel.SetRoleMakeup(Role, Step, [3, 2, 0, 0, 0]);
            MakeUpDataModel.SetRoleCurMakeup(Role, Step, 3);
        });
        Assert.Equal(MakeUpSession.Layers.saihongSR.Count, Cards.Count);
        Assert.Equal([2], Cards.Where(c => c.IsMatchMakeup).Select(c => c.Index));
        Assert.Equal([0, 2, 3], Cards.Where(c => c.CurSelectCardState == SelectCardState.isUnLock).Select(c => c.Index));
        Assert.Equal([3], Cards.Where(c => c.IsSelected).Select(c => c.Index));
        // applied again from its start: the finish saved it and scored it as a card the task does not ask for
        Assert.Equal(3, Applied);
        Assert.Equal(5, Percent);
        Assert.DoesNotContain(m.Warnings, w => w.Contains("Make-up", StringComparison.Ordinal));
    }

    /// <summary>
    /// The task's mark stands inside its own card's corner, clear of every card's advert lock and star price, its
    /// neighbour's too, so the player sees which card the client asks for and what it costs.
    /// </summary>
    [Fact]
    public void The_task_mark_lies_on_its_own_card_clear_of_every_advert_lock_and_price()
    {
        using var m = Start(_ => MakeUpSession.Tasks.ChooseTask(Role, [new TaskMatchItemConfigData { taskIndex = 0, highMatchItems = ["saihong1", "saihong2", "saihong3"] }], resume: false));
        var marked = Cards.Where(c => c.IsMatchMakeup).ToList();
        Assert.True(marked.Count >= 2, "the task marked fewer cards than it asks for");
        var badges = Cards.SelectMany(c => c.objAdLock.Where(b => b.activeInHierarchy).Select(b => (c.Index, b.name, Rect: b.GetComponent<RectTransform>()!.GetWorldRect()))).ToList();
        Assert.NotEmpty(badges);
        foreach (var card in marked)
        {
            var mark = card.objMatchIcon!.GetComponent<RectTransform>()!.GetWorldRect();
            var own = card.GetComponent<RectTransform>()!.GetWorldRect();
            Assert.True(mark.xMin >= own.xMin && mark.xMax <= own.xMax && mark.yMin >= own.yMin && mark.yMax <= own.yMax, $"card {card.Index}'s task mark {mark} leaves its card {own}");
            foreach (var (index, name, rect) in badges)
                Assert.False(mark.Overlaps(rect), $"card {card.Index}'s task mark {mark} lies over card {index}'s {name} {rect}");
        }
    }

    [Fact]
    public void A_step_with_no_last_pick_opens_with_every_card_folded_and_nothing_applied()
    {
        using var m = Start();
        Assert.DoesNotContain(Cards, c => c.IsSelected);
        Assert.Equal([0], Cards.Where(c => c.CurSelectCardState == SelectCardState.isUnLock).Select(c => c.Index));
        Assert.Equal((ProgressMgr.NoCard, 0), (Applied, Percent));
    }

    [Fact]
    public void Picks_are_kept_as_a_set_of_bought_cards_in_the_full_saved_record()
    {
        using var m = Start();
        for (int i = 0; i < 6; i++) Pick(m, 1 + i % 2);
        var saved = MakeUpDataModel.GetRoleMakeup(Role, Step);
        Assert.Equal(999, saved.Length);
        Assert.Equal([1, 2], saved.Where(c => c != 0));
        Assert.Equal((1, 2), (saved[0], saved[1]));
        Assert.Equal(2, MakeUpDataModel.GetRoleCurMakeup(Role, Step));

        // the free card is the last pick but no bought card
        Pick(m, 0);
        Assert.Equal([1, 2], MakeUpDataModel.GetRoleMakeup(Role, Step).Where(c => c != 0));
        Assert.Equal((0, 0), (MakeUpDataModel.GetRoleCurMakeup(Role, Step), Applied));

        // the task's card scores in full
        Pick(m, 2);
        Assert.Equal((2, 7), (Applied, Percent));
        Assert.DoesNotContain(m.Warnings, w => w.Contains("Make-up", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_theme_switch_on_theme_cards_follow_the_first_two_and_still_apply_their_own_layer()
    {
        using var m = Start(_ =>
        {
            ConfigMgr.Ins.ConfigModel.SJBSwitch = 1;
            MakeUpSession.Layers.saihongSR[1].gameObject.name = "ty_16_sjb_saihong_a";
            MakeUpSession.Layers.saihongSR[3].gameObject.name = "ty_16_sjb_saihong_b";
        }, () => AssetCatalogue.Register(StepMgr.SJBIconKey, () => new SpriteAtlas(StepMgr.SJBIconKey, [Icon("ty_sjb_saihong_a"), Icon("ty_sjb_saihong_b")])));
        Assert.Equal(["saihong0", "ty_sjb_saihong_a", "saihong2", "ty_sjb_saihong_b"], Cards.Select(c => c.Icon!.name));
        // the row also holds the hidden card template: the positions count among the cards
        Assert.Equal([0, 2, 1, 3], Cards.OrderBy(c => c.transform.GetSiblingIndex()).Select(c => c.Index));
        Assert.True(Cards[1].transform.position.x > Cards[2].transform.position.x, "the theme card is not drawn after the first two");
        Pick(m, 1);
        Assert.Equal((1, 1), (Applied, MakeUpDataModel.GetRoleCurMakeup(Role, Step)));
    }

    private static Sprite Icon(string name)
    {
        var sprite = Sprite.Create(new Texture2D(8, 8));
        sprite.name = name;
        return sprite;
    }
}
