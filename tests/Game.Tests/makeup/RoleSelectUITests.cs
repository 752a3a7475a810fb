/*
 * Seeds client states, scores, photos and tickets, opens RoleSelectUI and checks how the cards
 * look and what pressing them does. The state has to be saved before the list opens, since the
 * cards are checked against it right after. OpenList waits out the slide, Card finds a client's
 * card and Look packs its parts into one tuple. Tests that start a client wait until StepMgr
 * carries her name and her layers are alive. The later tests reach the list from the win screen
 * and the game list, then cover the win screen itself.
 */
using Game.MakeUp;
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.MakeUp;

/// <summary>
/// The client list as the player meets it: each client's card by her saved state, what a press costs and where it
/// leads, from the game list and over the make-up win screen, and the win screen's own photo, score and next client.
/// </summary>
public sealed class RoleSelectUITests
{
    /// <summary>
    /// The order matters: the first entry starts unlocked, and the win screen's next client follows
    /// this list and wraps at its end.
    /// </summary>
    private static List<string> Roles => MiniGameDataModel.roleList;

    private static RoleSelectUI OpenList(MakeUpSession m)
    {
        // Steps 0.1 s past the slide, so the cards are at rest before a test reads or taps them.
        var list = m.s.Open<RoleSelectUI>();
        m.s.StepSeconds(RoleSelectUI.SlideSeconds + 0.1f);
        return list;
    }

    /// <summary>
    /// First throws when no card carries the role, so a missing client fails here.
    /// </summary>
    private static RoleCard Card(RoleSelectUI list, string role) => list.Cards.First(c => c.RoleName == role);

    /// <summary>A client photographed with her score, as the photo leaves her.</summary>
    private static void Finish(string role, int percent, bool withPhoto)
    {
        MakeUpDataModel.SetRoleState(role, MakeUpDataModel.RoleFinished);
        MakeUpDataModel.SetRoleSchedule(role, percent);
        // State and score are saved by now, so stopping here gives a finished client whose photo
        // file is missing.
        if (!withPhoto) return;
        var photo = new Texture2D(52, 66);
        // SetPixels32 needs exactly one colour per pixel, 52 * 66 = 3432. The unusual size also
        // lets a test recognise this photo by its width and height once a card has loaded it.
        photo.SetPixels32(Enumerable.Repeat((Color32)Palette.Rose, 52 * 66).ToArray());
        File.WriteAllBytes(MakeUpPhoto.PathOf(role), photo.EncodeToJPG(75));
    }

    /// <summary>Her portrait as the game's assets give it.</summary>
    private static Sprite Portrait(MakeUpSession m, string role)
    {
        Sprite? portrait = null;
        // Uses the card's own key, so the sprite can be compared by reference with the one on the
        // card. The callback may come at once or some steps later; the wait covers both.
        ResMgr.LoadAssetAsync<Sprite>(RoleCard.PortraitKey(role), sprite => portrait = sprite);
        Assert.True(m.s.StepUntil(() => portrait is not null, 30), $"{role} has no portrait");
        return portrait!;
    }

    /// <summary>What a card shows: cover, padlock, question mark, play button, card press, portrait, photo, score.</summary>
    private static (bool, bool, bool, bool, bool, bool, bool, bool) Look(RoleCard c) =>
        (c.mask_black.activeSelf, c.btnLock.gameObject.activeSelf, c.wenHao.activeSelf, c.btnBody.gameObject.activeSelf,
         c.btnCardBody.interactable, c.imgIcon.gameObject.activeSelf, c.imgBackground.gameObject.activeSelf, c.schedule.activeSelf);

    [Fact]
    public void A_new_install_lists_every_client_in_order_with_the_first_open_and_the_rest_locked()
    {
        using var m = new MakeUpSession();
        var list = OpenList(m);
        Assert.Equal(Roles, list.Cards.Select(c => c.RoleName));
        // RoleCount is the card's position in the list, counted from 0.
        Assert.Equal(Enumerable.Range(0, Roles.Count), list.Cards.Select(c => c.RoleCount));
        Assert.Equal("juese_15", Roles[0]);
        // Nothing in this test unlocks her, so the state read here comes from the game's own
        // handling of a fresh save.
        Assert.Equal(MakeUpDataModel.RoleUnlocked, MakeUpDataModel.GetRoleState("juese_15"));
        // In Look's order: no cover, padlock or question mark; play button shown, card pressable,
        // portrait shown; no photo and no score.
        Assert.Equal((false, false, false, true, true, true, false, false), Look(list.Cards[0]));
        var portrait = Portrait(m, "juese_15");
        Assert.True(m.s.StepUntil(() => list.Cards[0].imgIcon.sprite == portrait, 30), "her portrait did not come");
        // A locked card keeps its portrait object active; the cover, padlock and question mark
        // come on top, and only the play button and the press go away.
        Assert.All(list.Cards.Skip(1), c => Assert.Equal((true, true, true, false, false, true, false, false), Look(c)));
    }

    [Fact]
    public void Unlocked_clients_show_their_portrait_and_finished_ones_their_photo_with_the_score_even_without_a_photo_file()
    {
        using var m = new MakeUpSession();
        Finish(Roles[0], 81, withPhoto: true);
        // A score of 0 with no file is the edge case: the card must still look finished and read
        // 0%, not fall back to the portrait. Roles[3] is left untouched further down and serves as
        // the locked card.
        Finish(Roles[1], 0, withPhoto: false);
        MakeUpDataModel.SetRoleState(Roles[2], MakeUpDataModel.RoleUnlocked);
        var list = OpenList(m);

        var photographed = Card(list, Roles[0]);
        Assert.Equal((false, false, false, true, true, false, true, true), Look(photographed));
        Assert.True(photographed.backgroundMask.activeSelf);
        Assert.Equal("81%", photographed.txtSchedule.text);
        // The file is loaded after the card is shown, so wait for a texture of the size Finish
        // wrote.
        Assert.True(m.s.StepUntil(() => photographed.imgBackground.texture is { width: 52, height: 66 }, 60), "her photo did not come");

        var lostPhoto = Card(list, Roles[1]);
        Assert.Equal(((false, false, false, true, true, false, true, true), "0%"), (Look(lostPhoto), lostPhoto.txtSchedule.text));
        // The photo's object is active, as Look showed, but it has no texture; the failed read is
        // logged as an error naming the client.
        Assert.Null(lostPhoto.imgBackground.texture);
        Assert.Contains(m.s.Game.Log(LogType.Error), l => l.Contains("存储图片" + Roles[1] + "未读取到！！！"));

        var open = Card(list, Roles[2]);
        Assert.Equal((false, false, false, true, true, true, false, false), Look(open));
        var portrait = Portrait(m, Roles[2]);
        Assert.True(m.s.StepUntil(() => open.imgIcon.sprite == portrait, 30), "her portrait did not come");
        // Makes sure the portrait loaded for one card did not also land on its locked neighbour.
        Assert.NotSame(portrait, Card(list, Roles[3]).imgIcon.sprite);
        Assert.Equal((true, true, true, false, false, true, false, false), Look(Card(list, Roles[3])));
    }

    /// <summary>
    /// The columns are state, tickets before, tickets after and whether she starts. An unlocked
    /// client takes 5 to 4, a finished one leaves 5 at 5 and starts even with 0, and an unlocked
    /// one with 0 does not start.
    /// </summary>
    [Theory]
    [InlineData(MakeUpDataModel.RoleUnlocked, 5, 4, true)]
    [InlineData(MakeUpDataModel.RoleFinished, 5, 5, true)]
    [InlineData(MakeUpDataModel.RoleFinished, 0, 0, true)]
    [InlineData(MakeUpDataModel.RoleUnlocked, 0, 0, false)]
    public void Only_a_client_not_finished_costs_a_ticket_and_without_one_the_list_stays_with_the_top_up(int state, int tickets, int ticketsAfter, bool starts)
    {
        using var m = new MakeUpSession();
        var role = Roles[1];
        if (state == MakeUpDataModel.RoleFinished) Finish(role, 60, withPhoto: false);
        else MakeUpDataModel.SetRoleState(role, state);
        EconomyDataModel.MiniGameTicketsCount = tickets;
        var list = OpenList(m);
        m.s.Tap(Card(list, role).btnCardBody);
        m.s.Step(2);
        // Read before waiting for the client to come in, so the ticket must already be taken by
        // the press and not at the end of loading.
        Assert.Equal(ticketsAfter, EconomyDataModel.MiniGameTicketsCount);
        if (starts)
        {
            Assert.True(m.s.Game.StepWhileWaiting(() => MakeUpSession.Steps.RoleName == role && MakeUpSession.Steps.RoleLayer.IsAlive(), 60), $"{role} did not come in");
            Assert.IsType<MakeUpModule>(ModuleMgr.Ins.CurModule);
            Assert.Null(ModuleSession.UI.GetUI<RoleSelectUI>());
            return;
        }
        // The top-up opens while the list stays shown, and the running module does not change.
        Assert.True(m.s.StepUntil(() => m.s.IsShown<GameTicketsAddUI>(), 30));
        Assert.True(m.s.IsShown<RoleSelectUI>());
        Assert.IsNotType<MakeUpModule>(ModuleMgr.Ins.CurModule);
    }

    [Fact]
    public void A_locked_client_takes_no_press()
    {
        using var m = new MakeUpSession();
        // Enough tickets to play, so only the lock can be what stops the press.
        EconomyDataModel.MiniGameTicketsCount = 5;
        var list = OpenList(m);
        var locked = Card(list, Roles[4]);
        m.s.Tap(locked.btnCardBody);
        // The tap goes through the button, which is not interactable; calling the handler directly
        // checks that it refuses a locked client by itself.
        locked.OnClickBtnBody();
        m.s.Step(5);
        Assert.Equal(5, EconomyDataModel.MiniGameTicketsCount);
        Assert.True(m.s.IsShown<RoleSelectUI>());
        Assert.IsNotType<MakeUpModule>(ModuleMgr.Ins.CurModule);
    }

    [Fact]
    public void The_back_button_and_the_back_key_close_the_list()
    {
        using var m = new MakeUpSession();
        m.s.Tap(OpenList(m).btnBack);
        Assert.True(m.s.StepUntil(() => ModuleSession.UI.GetUI<RoleSelectUI>() is null, 10));
        // The list is opened a second time for the back key; true means the key was taken by this
        // screen.
        Assert.True(OpenList(m).OnBackKey());
        Assert.True(m.s.StepUntil(() => ModuleSession.UI.GetUI<RoleSelectUI>() is null, 10));
    }

    [Fact]
    public void Over_the_make_up_win_screen_a_chosen_client_replaces_the_running_one_in_the_same_scene()
    {
        using var m = new MakeUpSession();
        m.Enter(Roles[0]);
        var win = m.s.Open<WinUI_MakeUp>(new WinUI_MakeUp.Args(new Texture2D(4, 4)));
        Finish(Roles[0], 70, withPhoto: false);
        // Without this the second client would be locked and her card would have no play button to
        // tap.
        MakeUpDataModel.SetRoleState(Roles[1], MakeUpDataModel.RoleUnlocked);
        // Kept to prove below that a new module instance replaces this one although the scene name
        // is the same.
        var first = MakeUpSession.Module;
        m.s.Tap(win.btnSelectLevel);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<RoleSelectUI>(), 10), "the win screen's list button opened no client list");
        m.s.StepSeconds(RoleSelectUI.SlideSeconds + 0.1f);
        // The list lies over the win screen and does not close it; both go only once a client is
        // chosen.
        Assert.True(m.s.IsShown<WinUI_MakeUp>());
        m.s.Tap(Card(ModuleSession.UI.GetUI<RoleSelectUI>()!, Roles[1]).btnBody);
        Assert.True(m.s.Game.StepWhileWaiting(() => MakeUpSession.Steps.RoleName == Roles[1] && MakeUpSession.Steps.RoleLayer.IsAlive(), 60), "she did not come in");
        Assert.Equal(("MakeUp", Roles[1]), (SceneManager.activeScene.name, MakeUpDataModel.MakeUpRoleName));
        Assert.NotSame(first, MakeUpSession.Module);
        Assert.Null(ModuleSession.UI.GetUI<WinUI_MakeUp>());
        Assert.Null(ModuleSession.UI.GetUI<RoleSelectUI>());
    }

    [Fact]
    public void The_game_list_card_opens_the_client_list_and_a_client_loads_the_mode_from_home()
    {
        using var m = new MakeUpSession();
        var games = m.s.Open<GameListUI>();
        m.s.StepSeconds(GameListUI.SlideSeconds + 0.1f);
        m.s.Tap(games._allLevelCard.First(c => c.GameParam.moduleKey == StrConst.MakeUp).btn);
        Assert.True(m.s.StepUntil(() => m.s.IsShown<RoleSelectUI>(), 10));
        // Opening the client list from the game list does not enter the mode yet; the module
        // changes when a client is pressed.
        Assert.IsType<GlobalModule>(ModuleMgr.Ins.CurModule);
        m.s.StepSeconds(RoleSelectUI.SlideSeconds + 0.1f);
        m.s.Tap(Card(ModuleSession.UI.GetUI<RoleSelectUI>()!, Roles[0]).btnBody);
        Assert.True(m.s.Game.StepWhileWaiting(() => MakeUpSession.Steps.RoleName == Roles[0] && MakeUpSession.Steps.RoleLayer.IsAlive(), 60), "she did not come in");
        Assert.IsType<MakeUpModule>(ModuleMgr.Ins.CurModule);
    }

    [Fact]
    public void The_win_screen_shows_her_photo_and_score_and_next_after_the_last_client_brings_the_first()
    {
        using var m = new MakeUpSession();
        var last = Roles[^1];
        MakeUpDataModel.SetRoleState(last, MakeUpDataModel.RoleUnlocked);
        m.Enter(last);
        // Set after Enter because a new brief puts the score back to 0, which would wipe a value
        // saved earlier.
        MakeUpDataModel.SetRoleSchedule(last, 81);
        var photo = new Texture2D(8, 10);
        var win = m.s.Open<WinUI_MakeUp>(new WinUI_MakeUp.Args(photo));
        Assert.Equal("81%", win.makeUpUI.piPeitxt.text);
        Assert.Same(photo, win.makeUpUI.roleImg.texture);
        Assert.True(win.btnSelectLevel.gameObject.activeSelf);
        EconomyDataModel.MiniGameTicketsCount = 3;
        // Her place is the last in the list, so next wraps to index 0. That client is unlocked but
        // not finished, so she costs one ticket and 3 becomes 2.
        m.s.Tap(win.btnNextLevel);
        Assert.True(m.s.Game.StepWhileWaiting(() => MakeUpSession.Steps.RoleName == Roles[0] && MakeUpSession.Steps.RoleLayer.IsAlive(), 60), "the first client did not come");
        Assert.Equal((Roles[0], 2), (MakeUpDataModel.MakeUpRoleName, EconomyDataModel.MiniGameTicketsCount));
        Assert.Null(ModuleSession.UI.GetUI<WinUI_MakeUp>());
        // The closed screen is still referenced here, which shows that it let go of the photo on
        // closing.
        Assert.Null(win.makeUpUI.roleImg.texture);
    }

    [Fact]
    public void Closing_the_win_screen_in_the_mode_takes_the_board_with_it_and_outside_the_mode_leaves_it()
    {
        using var m = new MakeUpSession();
        m.Enter(Roles[0]);
        m.s.Open<DIYUI>();
        var photo = new Texture2D(4, 4);
        var win = m.s.Open<WinUI_MakeUp>(new WinUI_MakeUp.Args(photo));
        // While MakeUpModule runs, closing the win screen also closes DIYUI and clears the photo
        // from the image.
        ModuleSession.UI.OnClose<WinUI_MakeUp>();
        m.s.Step(2);
        Assert.Null(ModuleSession.UI.GetUI<DIYUI>());
        Assert.Null(win.makeUpUI.roleImg.texture);

        // The same steps under another module: here closing must leave both DIYUI and the image's
        // photo as they were.
        m.s.Enter<Game.MiniGames.PackMaster.PackMasterModule>();
        m.s.Open<DIYUI>();
        var other = m.s.Open<WinUI_MakeUp>(new WinUI_MakeUp.Args(photo));
        ModuleSession.UI.OnClose<WinUI_MakeUp>();
        m.s.Step(2);
        Assert.NotNull(ModuleSession.UI.GetUI<DIYUI>());
        Assert.Same(photo, other.makeUpUI.roleImg.texture);
    }
}
