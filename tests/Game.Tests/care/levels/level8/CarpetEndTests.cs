/*
 * Checks what finishing a carpet stores and shows: the saved carpet states, the next mini-game
 * carpet, the before and after photos and the offer of a locked tool. Nearly all tests go through
 * Finish, which enters the level with a given carpet, opens RoleFinishUI and waits for its
 * EndCompare. The outcome is then read from static models such as Level8DataModel, so saves and
 * settings that should influence it must be in place before the finish screen opens. Carpet 0
 * stands for the care level, and higher numbers are mini-game carpets.
 */
using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.End;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

public class CarpetEndTests
{
    /// <summary>Finishes carpet <paramref name="carpet"/> as the finish screen does: its comparison is made and set up.</summary>
    private static EndCompare Finish(ModuleSession s, int carpet, Action? before = null)
    {
        // The step is entered first and the callback runs afterwards, so whatever the callback
        // saves is already there when the finish screen opens but is not seen by the entry.
        Level8AtStep.Enter<DefaultNamespace.Logic.Level8.HuLiTool.QingLiRubbishTool_Z>(s, carpet, asMiniGame: carpet > 0);
        before?.Invoke();
        var finish = s.Open<RoleFinishUI>();
        // The comparison appears some steps after the screen opens, so it has to be waited for.
        // The two further steps let it set itself up before a test reads it.
        Assert.True(s.StepUntil(() => finish.EndCompare is not null, 60), "the comparison never came");
        s.Step(2);
        return Assert.IsType<EndCompare>(finish.EndCompare);
    }

    /// <summary>
    /// Carpet states are saved under the number as text. The invariant culture keeps that key the
    /// same on every machine.
    /// </summary>
    private static string Serial(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// In the saved states, 2 is cleaned, 1 is open and 0 is untouched. Finishing 3 turns it to 2
    /// and opens 4 with 1. In the second row 4 was already cleaned and must keep its 2, while the
    /// count becomes 2. Carpet 11 is the last, so the next carpet stays 11; its own state lies
    /// outside the five listed and is checked separately.
    /// </summary>
    public static TheoryData<int, int[], int[], int, int> Carpets() => new()
    {
        // carpet finished, carpets cleaned before, states after (carpets 1 to 5), next carpet of the mini-game, cleaned count
        { 3, [], [0, 0, 2, 1, 0], 4, 1 },
        { 3, [4], [0, 0, 2, 2, 0], 4, 2 },
        { 11, [], [0, 0, 0, 0, 0], 11, 1 },
    };

    [Theory]
    [MemberData(nameof(Carpets))]
    public void A_finished_mini_game_carpet_is_cleaned_and_opens_the_next_unless_it_was_the_last(int carpet, int[] cleaned, int[] states, int next, int count)
    {
        using var s = new ModuleSession();
        Finish(s, carpet, () => { foreach (var n in cleaned) Level8DataModel.SetDiTanStateSave(Serial(n), 2); });

        Assert.Equal(2, Level8DataModel.GetDiTanStateSave(Serial(carpet)));
        Assert.Equal(states, Enumerable.Range(1, 5).Select(n => Level8DataModel.GetDiTanStateSave(Serial(n))));
        Assert.Equal(next, Level8DataModel.FinishCountMiniGame);
        Assert.Equal(count, Level8DataModel.CurDiTanUnlockLevelIndex);
        // Exactly one such line is expected for a mini-game carpet, while the care level's carpet
        // must write none.
        Assert.Single(s.Log, l => l.Contains("***gameover|", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_seasonal_switch_off_carpet_ten_is_the_last_and_opens_no_eleventh()
    {
        using var s = new ModuleSession();
        // The switch must be off before the finish, because that is when the next carpet is
        // opened. The count then drops to 10, which makes carpet 10 the last.
        ConfigMgr.Ins.ConfigModel.SDSwitch = 0;
        Finish(s, 10);

        Assert.Equal(0, Level8DataModel.GetDiTanStateSave("11"));
        Assert.Equal(10, Level8DataModel.FinishCountMiniGame);
        Assert.Equal(10, EndCompare.CarpetCount());
    }

    [Fact]
    public void The_care_levels_carpet_is_marked_cleaned_opens_nothing_and_the_comparison_shows_the_dirty_copy_beside_the_clean_carpet()
    {
        using var s = new ModuleSession();
        // Any change to the mini-game's progress would show against this preset 6.
        Level8DataModel.FinishCountMiniGame = 6;
        var compare = Finish(s, 0);

        Assert.Equal(2, Level8DataModel.GetDiTanStateSave("0"));
        Assert.Equal(6, Level8DataModel.FinishCountMiniGame);
        Assert.DoesNotContain(s.Log, l => l.Contains("***gameover|", StringComparison.Ordinal));
        Assert.True(Level8NewController.Loaded.OpenObjects[0].activeSelf);
        Assert.True(compare.GetComponent<ComparisonBoard>()!.IsShown);
        Assert.NotNull(compare.BeforePicture);
        Assert.NotEqual(compare.BeforePicture!.GetPixels32(), compare.AfterPicture!.GetPixels32());
        // both photos show the carpet on the same floor: the corners, off the carpet, match
        Assert.Equal(compare.AfterPicture!.GetPixel(2, 2), compare.BeforePicture!.GetPixel(2, 2));
        // Two fully transparent corners would match as well. An alpha of 255 shows that a floor
        // was really drawn there.
        Assert.Equal(255, compare.BeforePicture!.GetPixel(2, 2).a * 255, 1);
        Assert.Contains(compare.OfferedIcon, Level8IconAtlas.LockableIcons);
        Assert.True(s.IsShown<PropsUnlockUI>());
        var offer = ModuleSession.UI.GetUI<PropsUnlockUI>()!;
        Assert.False(offer.txtProgress.gameObject.activeSelf || offer.imgProgress.gameObject.activeSelf);
        Assert.Equal(Level8IconAtlas.Icon(compare.OfferedIcon!).rect.width, offer.imgIcon.rectTransform.sizeDelta.x, 1);
    }

    [Fact]
    public void The_offer_can_draw_every_candidate_the_last_one_too()
    {
        using var s = new ModuleSession(seed: 8);
        // With even draws among four candidates, missing one in 200 tries is practically
        // impossible. A range that stopped one short would give only 0 to 2 and fail the
        // comparison.
        var drawn = Enumerable.Range(0, 200).Select(_ => EndCompare.OfferIndex(4)).ToHashSet();
        Assert.Equal([0, 1, 2, 3], drawn.Order());
        Assert.Equal(0, EndCompare.OfferIndex(1));
    }

    [Theory]
    [InlineData("declined", 1, false)]
    [InlineData("taken", 2, true)]
    public void An_offered_tool_is_stored_as_declined_or_unlocked(string answer, int state, bool flag)
    {
        using var s = new ModuleSession();
        var compare = Finish(s, 0);
        var offer = ModuleSession.UI.GetUI<PropsUnlockUI>()!;
        // The answer is given only after ProgressSeconds has run out, with a tenth of a second to
        // spare.
        s.StepSeconds(PropsUnlockUI.ProgressSeconds + 0.1f);
        s.Tap(answer == "taken" ? offer.btnRewardAd : offer.btnCancel);
        new Game.Care.Engine.Autoplay.PlayerHands(s.Game.Host).WatchAdverts();
        s.StepSeconds(0.5f);

        // The stored number tells declined (1) from unlocked (2), while the flag from
        // IconDataClass is true only for the unlocked tool. Both must agree on the same icon.
        Assert.Equal(state, Level8DataModel.GetToolIsUnLock(compare.OfferedIcon!));
        Assert.Equal(flag, IconDataClass.GetToolIsUnLock(compare.OfferedIcon!));
    }

    [Fact]
    public void Nothing_is_offered_once_every_tool_was_offered_or_while_the_chest_is_due()
    {
        using var s = new ModuleSession();
        // State 1 means offered and declined, so this also shows that a declined tool is not
        // offered a second time.
        foreach (var name in Level8IconAtlas.LockableIcons) Level8DataModel.SetToolUnlock(name, 1);
        Assert.Null(Finish(s, 0).OfferedIcon);
        Assert.False(s.IsShown<PropsUnlockUI>());

        // A fresh session starts without the states saved above, so here only the chest can hold
        // the offer back: one below the threshold plus the finish screen's charge reaches it.
        using var chest = new ModuleSession();
        // the finish screen charges the chest once more before the comparison comes
        BaoXiangDataClass.curBaoXiangChongNengNum = ConfigMgr.Ins.ConfigModel.shangYe3.baoXiangOpenNum - 1;
        Assert.Null(Finish(chest, 0).OfferedIcon);
    }
}
