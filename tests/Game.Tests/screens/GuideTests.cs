/*
 * Opens each guide panel over the real screens it points at and compares positions, materials and
 * grey areas with those screens' own objects. WorldRect, Centre and Greyed put everything into
 * world coordinates, so objects from different canvases can be compared. The menu has to be on
 * screen first, and the care guide also needs a loaded level with its HUD. The hand tests then let
 * time pass to see where a move starts, ends and begins again.
 */
using Game.Screens;
using Game.Tests.core.modules;

namespace Game.Tests.screens;

/// <summary>The four guide panels, opened as a tutorial would open them: their holes, highlights, hands and frames.</summary>
public sealed class GuideTests : IDisposable
{
    private readonly ModuleSession s = new();
    private static UIMgr UI => ModuleSession.UI;

    public void Dispose() => s.Dispose();

    private static Rect WorldRect(GameObject obj) => obj.GetComponent<RectTransform>()!.GetWorldRect();

    private static Vector2 Centre(GameObject obj) => WorldRect(obj).center;

    /// <summary>
    /// Several grey panels leave a hole between them: a point in the hole lies in none of them.
    /// Panels that are switched off are ignored, so they cannot make a point count as greyed.
    /// </summary>
    private static bool Greyed(GameObject[] grey, Vector2 point) => grey.Any(g => g.activeInHierarchy && WorldRect(g).Contains(point));

    private BottomMenuUI Menu()
    {
        Assert.True(s.StepUntil(() => s.IsShown<BottomMenuUI>()));
        return UI.GetUI<BottomMenuUI>()!;
    }

    [Fact]
    public void The_bottom_menu_guide_greys_all_but_the_games_tab_highlights_it_and_puts_the_hand_on_it()
    {
        var menu = Menu();
        var guide = s.Open<Guide2>();
        s.Step(2);
        Assert.Equal(menu.highlightObj, guide.highlightObj);
        Assert.Equal(menu.highlightObj.Count, guide.highlightObjCount);
        // A highlighted object carries the guide's own topImage material, the same instance and
        // not a copy. The material is looked up on the Image if there is one, otherwise on the
        // Text.
        Assert.All(menu.highlightObj, o => Assert.Same(guide.topImage, (Graphic?)o.GetComponent<Image>() is { } image ? image.material : o.GetComponent<Text>()!.material));
        Assert.False(Greyed(guide.greyBackground, Centre(menu.btnLittleGame.gameObject)));
        Assert.True(Greyed(guide.greyBackground, Centre(menu.btnCare.gameObject)));
        Assert.True(Greyed(guide.greyBackground, Centre(menu.btnSet.gameObject)));
        Assert.Equal(LocalizeMgr.Current.GetLocalizedValue("ID_64"), guide.txt.text);
        Assert.True(WorldRect(guide.guideFrame.gameObject).Contains(Centre(menu.emptyObj)));

        // The test does not open the hand itself: it comes up with Guide2, which uses the hand's
        // object as its ClickCircle.
        var hand = UI.GetUI<Guide2_Hand>()!;
        Assert.Same(hand.guideHandle, guide.ClickCircle);
        Assert.True(hand.guideHandle.activeInHierarchy);
        // The casts drop z, so only the place on the screen is compared.
        Assert.Equal((Vector2)menu.highlightObj[0].transform.position, (Vector2)hand.guideHandle.transform.position);

        // The highlight sits on the menu's own graphics, so it has to be taken off them
        // explicitly; a null material is the cleared state.
        guide.DeleteShader();
        guide.CloseGreyBackground();
        Assert.All(menu.highlightObj, o => Assert.Null(o.GetComponent<Graphic>()!.material));
        Assert.All(guide.greyBackground, g => Assert.False(g.activeSelf));
        UI.OnClose<Guide2>();
        s.Step(2);
        Assert.Null(UI.GetUI<Guide2_Hand>());
    }

    [Fact]
    public void The_game_list_guide_takes_the_menus_highlight_away_and_shows_the_first_card_with_its_tap_marker()
    {
        var menu = Menu();
        // Guide2 is left open with its highlight on the menu, so that Guide3 has something to take
        // away.
        s.Open<Guide2>();
        s.Tap(menu.btnLittleGame);
        // The card must have reached its final place before the guide measures it for the hole.
        s.StepSeconds(GameListUI.SlideSeconds + 0.2f);
        var list = UI.GetUI<GameListUI>()!;
        var card = list.cardList.GetChild(0).gameObject;

        var guide = s.Open<Guide3>();
        s.Step(2);
        Assert.All(menu.highlightObj, o => Assert.Null(o.GetComponent<Graphic>()!.material));
        Assert.Contains(card, guide.highlightObj);
        // The true argument includes inactive children, so parts of the card that are hidden at
        // the moment must carry the material too.
        Assert.All(card.GetComponentsInChildren<Image>(true), g => Assert.Same(guide.topImage, g.material));
        Assert.All(card.GetComponentsInChildren<Text>(true), g => Assert.Same(guide.topImage, g.material));
        Assert.False(Greyed(guide.greyBackground, Centre(card)));
        Assert.True(Greyed(guide.greyBackground, Centre(list.cardList.GetChild(1).gameObject)));

        guide.OpenClick();
        Assert.True(guide.guideClick.activeSelf);
        // The marker goes to a named child inside the card, not to the card's centre.
        Assert.Equal((Vector2)card.transform.Find(MiniGameCard.EmptyObjName)!.position, (Vector2)guide.guideClick.transform.position);
        guide.OpenGuideFram();
        Assert.True(WorldRect(guide.guideFrame.gameObject).Contains(Centre(list.emptyObj)));
    }

    [Fact]
    public void The_menu_guides_hand_pushes_toward_its_mark_again_and_again_until_closed()
    {
        Menu();
        var hand = s.Open<Guide2_Hand>();
        hand.guideHandle.SetActive(true);
        var start = (Vector2)hand.guideHandle.transform.position;
        var mark = (Vector2)hand.MoveToTran.transform.position;
        // HandleInit alone must not start the move: a second later the hand is still at its start.
        // OpeanHandle sets it going.
        hand.HandleInit();
        s.StepSeconds(1);
        Assert.Equal(start, (Vector2)hand.guideHandle.transform.position);
        hand.OpeanHandle();
        // Just before the end of a pass the hand is within 10 units of the mark. Half a second
        // later it must be in the first half of the way, which only a new pass explains.
        s.StepSeconds(Guide2_Hand.MoveSeconds - 0.05f);
        Assert.True(Vector2.Distance(mark, hand.guideHandle.transform.position) < 10);
        s.StepSeconds(0.5f);
        Assert.True(Vector2.Distance(start, hand.guideHandle.transform.position) < Vector2.Distance(start, mark) * 0.5f, "the move did not start over");
        hand.CloseHandle();
        Assert.False(hand.guideHandle.activeSelf);

    }

    [Fact]
    public void The_care_guides_hand_moves_to_the_HUDs_home_button_in_two_seconds_and_from_the_start_again()
    {
        Menu();
        ModuleSession.Modules.LoadModule(ModuleMgr.FindModuleType("DemoLevel")!);
        // The HUD can be up while the loading screen still covers it, so both are checked before
        // the button's position is read.
        Assert.True(s.StepUntil(() => s.IsShown<GameUI>() && !s.IsShown<LoadUI>(), 600));
        var home = (Vector2)UI.GetUI<GameUI>()!.btnBackHome.transform.position;
        var guide = s.Open<Guide1>();
        var from = (Vector2)guide.handleGuide.transform.position;
        guide.HandleInit();
        s.StepSeconds(0.5f);
        Assert.False(guide.handleGuide.activeSelf);
        Assert.Equal(from, (Vector2)guide.handleGuide.transform.position);

        guide.OpeanHandle();
        Assert.True(guide.handleGuide.activeSelf);
        s.StepSeconds(Guide1.MoveSeconds / 2);
        // Asserts only that the hand has not arrived at half time, which leaves the shape of the
        // movement open.
        Assert.NotEqual(home, (Vector2)guide.handleGuide.transform.position);
        s.StepSeconds(Guide1.MoveSeconds / 2 + 0.1f);
        Assert.True(Vector2.Distance(home, guide.handleGuide.transform.position) < 1);

        guide.CloseHandle();
        Assert.False(guide.handleGuide.activeSelf);
        guide.OpeanHandle();
        s.Step(1);
        // One step after reopening the hand must be within a tenth of the way from its start;
        // going on from the home button would fail this.
        Assert.True(Vector2.Distance(from, guide.handleGuide.transform.position) < Vector2.Distance(from, home) * 0.1f, "the move did not start over");
    }
}
