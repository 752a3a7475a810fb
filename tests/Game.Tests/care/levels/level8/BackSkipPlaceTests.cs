/*
 * Enters a back step of level 8, waits until the skip button is offered, and compares its screen
 * rectangle with whatever else is drawn. HUD and card parts already give their rectangles through
 * GetWorldRect, while the carpet and the tool are sprites in the world and go through OnScreen
 * first. All the comparisons are made in one settled moment, after the loading screen is gone and,
 * where asked for, the chooser is open.
 */
using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Global;
using DefaultNamespace.Logic.Level8;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

/// <summary>
/// The back side's skip button lies off the carpet, where no back step is played, and clear of the rest of the HUD
/// and the card bar, inside the window.
/// </summary>
public class BackSkipPlaceTests
{
    /// <summary>
    /// Projects two opposite corners of the world box through the camera, giving pixels that can be
    /// compared with the HUD's rectangles.
    /// </summary>
    private static Rect OnScreen(Camera camera, Bounds world)
    {
        var min = camera.WorldToScreenPoint(world.min);
        var max = camera.WorldToScreenPoint(world.max);
        return Rect.MinMax(min.x, min.y, max.x, max.y);
    }

    /// <summary>
    /// The flag asks for the tool chooser; the blower step runs both ways because the open card bar
    /// adds panels the skip must avoid.
    /// </summary>
    public static TheoryData<string, bool> BackSteps() => new()
    {
        { nameof(PenSaDiTanTool_F), false },
        { nameof(ChongXiDiTanTool_F), false },
        { nameof(ChuiGanDiTanTool_F), false },
        { nameof(ChuiGanDiTanTool_F), true },
    };

    [Theory]
    [MemberData(nameof(BackSteps))]
    public void The_skip_lies_off_the_carpet_and_clear_of_the_HUD_and_the_card_bar(string step, bool chooser)
    {
        using var s = new ModuleSession();
        // The unlock is stored before the level is entered, so the step already finds it when it
        // starts.
        if (chooser) Level8DataModel.SetToolUnlock(ChuiGanDiTanTool_Z.BlowerIcon, 1);
        BaseTool tool = step switch
        {
            nameof(PenSaDiTanTool_F) => Level8AtStep.Enter<PenSaDiTanTool_F>(s),
            nameof(ChongXiDiTanTool_F) => Level8AtStep.Enter<ChongXiDiTanTool_F>(s),
            _ => Level8AtStep.Enter<ChuiGanDiTanTool_F>(s),
        };
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        Assert.True(s.StepUntil(() => hud.btnSkip.activeInHierarchy && !Level8AtStep.LoadingShown, 600), "the skip was not offered");
        if (chooser) Assert.True(s.StepUntil(() => ToolSelectUI.Open is not null, 300), "the chooser never opened");
        s.StepSeconds(1);
        var skip = hud.btnSkip.GetComponent<RectTransform>()!.GetWorldRect();
        var camera = GameCamera.Current.gameCamera!;
        var carpet = OnScreen(camera, Role8Controller.Loaded.carpetLayer.carpetLists[1].GetComponent<SpriteRenderer>()!.bounds);
        Assert.False(skip.Overlaps(carpet), $"the skip {skip} lies over the carpet {carpet}");
        foreach (var part in new[] { hud.btnBackHome.GetComponent<RectTransform>()!, hud.slider.GetComponent<RectTransform>()!, hud.starCount.GetComponent<RectTransform>()!, hud.btnNextStep.GetComponent<RectTransform>()! })
            Assert.False(skip.Overlaps(part.GetWorldRect()), $"the skip {skip} lies over the HUD's {part.name} {part.GetWorldRect()}");
        foreach (var drawn in tool.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy))
            Assert.False(skip.Overlaps(OnScreen(camera, drawn.bounds)), $"the skip lies over the waiting tool's {drawn.name}");
        if (GameObject.Find("BottomBanner") is { } banner)
            Assert.True(skip.yMin >= banner.GetComponent<RectTransform>()!.GetWorldRect().yMax, "the skip lies on the banner");
        // Panels as wide as the screen are left out, since a full-screen backdrop would overlap
        // the skip wherever it lay; only narrower panels that take touches count.
        if (ToolSelectUI.Open is { } cards)
            foreach (var panel in cards.GetComponentsInChildren<Image>().Where(i => i.raycastTarget && i.gameObject.activeInHierarchy && i.rectTransform.GetWorldRect().width < Screen.width))
                Assert.False(skip.Overlaps(panel.rectTransform.GetWorldRect()), $"the skip lies over the card bar's {panel.name}");
        Assert.True(skip.xMin >= 0 && skip.yMin >= 0 && skip.xMax <= Screen.width && skip.yMax <= Screen.height, $"the skip {skip} leaves the window");
    }
}
