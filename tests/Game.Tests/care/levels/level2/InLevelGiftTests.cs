using Game.Care.Engine.Outline;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level2.HuLiTool;

namespace Game.Tests.care.levels.level2;

/// <summary>
/// The in-level gift keeps out of the play: it sits clear of the HUD's buttons and bar, every dialogue covers it,
/// and it stands aside while the step's outline or the held tool lies under it.
/// </summary>
public class InLevelGiftTests
{
    private static Rect OnScreen(Component element) => element.GetComponent<RectTransform>()!.GetWorldRect();

    private static LiBaoUI OpenGift(Level2Session c)
    {
        ModuleSession.UI.OnOpen<LiBaoUI>();
        LiBaoUI? gift = null;
        Assert.True(c.Hands.WaitUntil(() => (gift = ModuleSession.UI.GetUI<LiBaoUI>()) is { activeSelf: true }, 5), "the gift did not open");
        c.Hands.Wait(0.1f);
        return gift!;
    }

    [Fact]
    public void The_gift_stands_clear_of_the_HUD_and_the_leave_question_covers_it_until_answered()
    {
        using var c = new Level2Session();
        c.PlayUpTo(1);
        var gift = OpenGift(c);
        Assert.True(gift.IsShowing);
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        foreach (Component part in new Component[] { hud.btnBackHome, hud.slider })
            Assert.False(OnScreen(gift.btnBody).Overlaps(OnScreen(part)), $"the gift lies over the HUD's {part.name}");

        // a camera still on its way blocks every tap; a player waits for it
        c.Hands.WaitUntil(() => ModuleSession.UI.objRayMask is not { activeSelf: true }, 10);
        c.Session.Tap(hud.btnBackHome);
        Assert.True(c.Hands.WaitUntil(() => c.Session.IsShown<DoubleBtnPopupUI>(), 5), "the home button asked nothing");
        c.Hands.Wait(0.1f);
        Assert.False(gift.IsShowing);

        c.Session.Tap(ModuleSession.UI.GetUI<DoubleBtnPopupUI>()!.btnCancel);
        Assert.True(c.Hands.WaitUntil(() => gift.IsShowing, 5), "the gift did not come back after the question");
    }

    [Fact]
    public void The_gift_stands_aside_while_the_outline_lies_under_it()
    {
        using var c = new Level2Session();
        c.StartAt<TiBianMaoTool>();
        var gift = OpenGift(c);
        var camera = GameCamera.Current.gameCamera!;
        var place = OnScreen(gift.btnBody);
        var under = camera.ScreenToWorldPoint(new Vector3(place.center.x, place.center.y, 0));
        DotLine.Show(Rect.MinMax(under.x - 0.5f, under.y - 0.5f, under.x + 0.5f, under.y + 0.5f));
        c.Hands.Wait(0.1f);
        Assert.False(gift.IsShowing);

        DotLine.Unload();
        c.Hands.Wait(0.1f);
        Assert.True(gift.IsShowing);
    }
}
