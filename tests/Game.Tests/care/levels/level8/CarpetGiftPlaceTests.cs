using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Services;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

/// <summary>
/// The carpet fills the corner where the gift sits in other levels; here the gift, its countdown strip included, lies
/// on the floor clear of the carpet on either side, of the waiting tool and of the HUD, inside the window and above
/// the banner, and takes its tap there.
/// </summary>
public class CarpetGiftPlaceTests
{
    private static Rect OnScreen(RectTransform rect) => rect.GetWorldRect();

    private static Rect OnScreen(Camera camera, Bounds world)
    {
        var min = camera.WorldToScreenPoint(world.min);
        var max = camera.WorldToScreenPoint(world.max);
        return Rect.MinMax(min.x, min.y, max.x, max.y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gift_lies_on_the_floor_clear_of_the_carpet_the_tool_and_the_HUD_and_takes_its_tap(bool front)
    {
        using var s = new ModuleSession();
        BaseTool tool = front ? Level8AtStep.Enter<PenSaDiTanTool_Z>(s) : Level8AtStep.Enter<PenSaDiTanTool_F>(s);
        Assert.True(s.StepUntil(() => tool.IsCanDrag && !Level8AtStep.LoadingShown, 600), "the tool never came in");
        ModuleSession.UI.OnOpen<LiBaoUI>();
        LiBaoUI? gift = null;
        Assert.True(s.StepUntil(() => (gift = ModuleSession.UI.GetUI<LiBaoUI>()) is { activeSelf: true }), "the gift did not open");
        s.StepSeconds(0.1f);
        Assert.True(gift!.IsShowing);

        // the strip below counts down in the last seconds: its whole size is kept clear from the start
        gift.objDaoJiShi.sizeDelta = LiBaoUI.CountDownSize;
        var body = OnScreen(gift.btnBody.GetComponent<RectTransform>()!);
        var strip = OnScreen(gift.objDaoJiShi);
        var place = Rect.MinMax(Math.Min(body.xMin, strip.xMin), Math.Min(body.yMin, strip.yMin), Math.Max(body.xMax, strip.xMax), Math.Max(body.yMax, strip.yMax));

        var camera = GameCamera.Current.gameCamera!;
        var carpet = Role8Controller.Loaded.carpetLayer.carpetLists[front ? 0 : 1].GetComponent<SpriteRenderer>()!.bounds;
        Assert.False(place.Overlaps(OnScreen(camera, carpet)), $"the gift {place} lies over the carpet {OnScreen(camera, carpet)}");
        foreach (var drawn in tool.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy))
            Assert.False(place.Overlaps(OnScreen(camera, drawn.bounds)), $"the gift lies over the tool's {drawn.name}");
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        foreach (Component part in new Component[] { hud.btnBackHome, hud.slider })
            Assert.False(place.Overlaps(OnScreen(part.GetComponent<RectTransform>()!)), $"the gift lies over the HUD's {part.name}");
        Assert.True(place.xMin >= 0 && place.yMin >= 0 && place.xMax <= Screen.width && place.yMax <= Screen.height, $"the gift {place} leaves the window");
        if (GameObject.Find("BottomBanner") is { } banner)
            Assert.True(place.yMin >= OnScreen(banner.GetComponent<RectTransform>()!).yMax, "the gift lies on the banner");

        // smaller where it lies, it still takes the tap that brings its advert
        s.Tap(gift.btnBody);
        Assert.True(s.StepUntil(() => AdMgr.Ins.RewardIsShowing, 120), "a tap on the gift brought no advert");
    }
}
