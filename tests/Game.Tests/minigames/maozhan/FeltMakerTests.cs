/*
 * Plays the felt maker's scene through FeltMakerSession, from poking the parts to assembling them
 * and winning. Many tests pass a short model list built by List and Part, so that one or two skips
 * end the poking. The calls go in a fixed order: AwaitPoking, a Skip for each poked part,
 * AwaitAssembly, and only then the bar, the drags or CheckFinished. Input is either scripted
 * pointer movement or a direct call on the maker, and results are read from the maker's own state.
 */
using Game.Care.Engine.Autoplay;
using Game.MiniGames.MaoZhan;

namespace Game.Tests.MiniGames.MaoZhan;

public sealed class FeltMakerTests
{
    private const string Bear = "Y23";

    /// <summary>The packed model list with the bear's parts replaced.</summary>
    private static string List(string parts, string extraModels = "") =>
        $$"""{"order":{"mainModelName":["Y23","Y28"]},"models":[{"mainModelName":"Y23","shellModelName":"Y23_shell","meshList":[{{parts}}]},{{extraModels}}""" +
        """{"mainModelName":"Y28","shellModelName":"Y28_shell","meshList":[{"meshName":"body","shellMeshName":"body_shell"},{"meshName":"head","shellMeshName":""}]}]}""";

    /// <summary>
    /// An empty shell name marks a part that cannot be poked. The first such part ends the poking
    /// stage.
    /// </summary>
    private static string Part(string name, bool shell) => $$"""{"meshName":"{{name}}","shellMeshName":"{{(shell ? name + "_shell" : "")}}"}""";

    [Fact]
    public void The_parts_are_poked_in_order_to_the_first_without_a_shell_then_the_rest_wait_in_the_bar_380_apart()
    {
        using var p = new FeltMakerSession(Bear, List(string.Join(",", Part("body", true), Part("head", true), Part("ear_l", false), Part("ear_r", true), Part("nose", false))));
        p.AwaitPoking();
        var maker = FeltMakerSession.Maker;
        Assert.Equal("body_shell", maker.curPaintGo!.name);
        // The plaque counts from 1, so the first part shows 1 and the next shows 2.
        Assert.Equal("1", maker.hud!.txtStepLeft!.text);
        p.Skip();
        Assert.True(p.s.StepUntil(() => maker.curPaintGo?.name == "head_shell", 300));
        Assert.Equal("2", maker.hud.txtStepLeft.text);
        Assert.Single(maker.topBarContent!.GetComponentsInChildren<SlotFollower>(includeInactive: true));
        p.Skip();
        // Body, the first part, is already in place and gets no copy in the bar. Head does,
        // although it was poked.
        p.AwaitAssembly();

        // ear_r has a shell but comes after ear_l, which has none: it is not poked
        Assert.Equal(["head", "ear_l", "ear_r", "nose"], maker.remainList.Select(m => m.meshName));
        var items = maker.bottomBarContent!.GetComponentsInChildren<UIBotbarDrag>().Select(d => d.GetComponent<RectTransform>()!.anchoredPosition.x);
        // The first copy sits at 205 and each next one 380 further: 205, 585, 965, 1345.
        Assert.Equal([205f, 585f, 965f, 1345f], items);
        Assert.False(maker.topBar!.gameObject.activeSelf);
        // A part still waiting in the bar stays hidden on the model until it is placed.
        Assert.False(maker.mainInfo!.mainModel!.transform.Find("head")!.gameObject.activeSelf);
    }

    /// <summary>
    /// The scale is 200 divided by the largest side, whichever axis that is: 200 / 2 = 100 for the
    /// first two rows and 200 / 0.4 = 500 for the third.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 2f, 100f)]
    [InlineData(2f, 0.5f, 0.25f, 100f)]
    [InlineData(0.2f, 0.4f, 0.1f, 500f)]
    public void A_copy_in_a_bar_is_scaled_so_its_largest_side_is_200(float x, float y, float z, float scale) =>
        Assert.Equal(scale, PrickMakerMain.GetScaleOnBar(new Vector3(x, y, z)), 3);

    [Theory]
    [InlineData("duplicate")]
    [InlineData("missing pose")]
    [InlineData("first part without a shell")]
    [InlineData("not in the list")]
    public void A_model_that_cannot_be_made_is_logged_and_the_first_good_model_is_made(string fault)
    {
        // The duplicate adds a second Y23 with no parts after a good one. The bear has no part
        // called paw to take a pose from. A body without a shell leaves nothing to poke first. Y99
        // is in no list.
        var (select, list) = fault switch
        {
            "duplicate" => (Bear, List(Part("body", true), """{"mainModelName":"Y23","shellModelName":"Y23_shell","meshList":[]},""")),
            "missing pose" => (Bear, List(string.Join(",", Part("body", true), Part("paw", false)))),
            "first part without a shell" => (Bear, List(Part("body", false))),
            _ => ("Y99", List(Part("body", true))),
        };
        using var p = new FeltMakerSession(select, list);
        p.AwaitPoking();
        var made = FeltMakerSession.Maker.mainInfo!.mainModelName;
        // A duplicate or an unknown selection leaves the first Y23 entry usable, so the bear is
        // made. The other two faults spoil the bear's own entry, so the choice falls to Y28, which
        // List puts last.
        Assert.Equal(fault == "not in the list" || fault == "duplicate" ? Bear : "Y28", made);
        Assert.Contains(p.s.Game.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("MaoZhan"));
    }

    [Fact]
    public void The_last_part_placed_wins_once_and_the_model_then_turns_by_itself()
    {
        using var p = new FeltMakerSession(Bear, List(string.Join(",", Part("body", true), Part("head", false), Part("nose", false))));
        int wins = 0;
        void Won(System.Runtime.CompilerServices.ITuple? _) => wins++;
        EventMgr.RegHandler(EGameLife.OnGameWin, Won);
        p.AwaitPoking();
        p.Skip();
        p.AwaitAssembly();
        var maker = FeltMakerSession.Maker;
        // A copy, so both parts stay in hand whatever CheckFinished does to the maker's list.
        var parts = maker.remainList.ToList();
        maker.CheckFinished(parts[0]);
        Assert.Equal(0, wins);
        maker.CheckFinished(parts[1]);
        // The repeated calls come after the winning one and must not announce the win again.
        maker.CheckFinished(parts[1]);
        maker.CheckFinished(parts[0]);
        Assert.Equal(1, wins);
        var model = maker.mainInfo!.mainModel!;
        Assert.True(model.GetComponent<Autorotate>()!.finishAutoRote);
        Assert.False(model.GetComponent<AssemblyManager>()!.enabled);
        // Handlers are registered on the static EventMgr, so this one is taken off before the test
        // ends.
        EventMgr.UnRegHandler(EGameLife.OnGameWin, Won);
    }

    [Fact]
    public void With_the_needle_panel_open_when_poking_ends_the_bar_shows_once_the_panel_closes_and_the_hint_still_places_every_part()
    {
        using var p = new FeltMakerSession(Bear, List(string.Join(",", Part("body", true), Part("head", false), Part("nose", false))));
        p.AwaitPoking();
        var needles = PokingNeedleManager.Loaded;
        p.Skip();
        // Opened between the skip and the assembly, so that the stage begins with the panel in the
        // way.
        needles.ShowPokingNeedle();
        p.AwaitAssembly();
        var maker = FeltMakerSession.Maker;
        Assert.False(maker.bottomBar!.gameObject.activeSelf);
        needles.HidePokingNeedle();
        // Checked without stepping a frame: closing the panel has to bring the bar up within the
        // same call.
        Assert.True(maker.bottomBar.gameObject.activeSelf);
        Assert.True(maker.pivotRoot!.gameObject.activeSelf);

        maker.AllDragItemAutoFlyInBody();
        // The count starts at 1 for the body, so two placed parts make 3.
        Assert.True(p.s.StepUntil(() => maker.won && maker.pinSlider == 3, 300));
        Assert.All(["head", "nose"], n => Assert.True(maker.mainInfo!.mainModel!.transform.Find(n)!.gameObject.activeSelf));
    }

    /// <summary>
    /// Drops the depth that the projection returns in z, leaving the point the pointer needs.
    /// </summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        var p = FeltMakerSession.Maker.gameCamera!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    [Fact]
    public void Holding_on_the_wool_felts_the_part_but_a_press_that_began_on_the_plaque_does_not()
    {
        using var p = new FeltMakerSession();
        p.AwaitPoking();
        var maker = FeltMakerSession.Maker;
        p.s.Step(2);
        var wool = OnScreen(DragComponent.Centre(maker.curPaintGo!));
        var plaque = PlayerHands.ToScreen(maker.hud!.txtStepLeft!.GetComponent<RectTransform>()!);
        var pointer = p.s.Game.Host.Pointer;

        pointer.Press(plaque);
        // The pointer ends up held on the wool for a second, so only where the press began can
        // keep the part from being felted.
        pointer.MoveTo(wool, 10);
        p.s.StepSeconds(1);
        pointer.Release();
        Assert.Equal(0, maker.deformer!.vertexColors.Sum(c => c.b));

        pointer.Press(wool);
        p.s.StepSeconds(1);
        Assert.True(MeshDeformerInput.Loaded.pnTools!.gameObject.activeSelf);
        pointer.Release();
        // The tools are hidden on a frame after the release, not by the release itself.
        p.s.Step();
        Assert.True(maker.deformer.vertexColors.Sum(c => c.b) > 0);
        Assert.False(MeshDeformerInput.Loaded.pnTools.gameObject.activeSelf);
    }

    [Fact]
    public void A_copy_dropped_away_from_its_place_flies_back_to_the_bar_and_its_preview_hides_again()
    {
        using var p = new FeltMakerSession(Bear, List(string.Join(",", Part("body", true), Part("head", false), Part("nose", false))));
        p.AwaitPoking();
        p.Skip();
        p.AwaitAssembly();
        p.s.StepSeconds(1.5f);
        var maker = FeltMakerSession.Maker;
        var copy = maker._dragComList[0];
        var head = maker.mainInfo!.mainModel!.transform.Find("head")!.gameObject;
        var pointer = p.s.Game.Host.Pointer;
        var grip = copy.GetComponent<SlotFollower>()!.SlotCentre();

        pointer.Press(grip);
        // A pull of 40 upward is enough to lift the copy out of its slot and start a drag, which
        // also shows the part on the model as a preview.
        pointer.MoveTo(grip + new Vector2(0, 40), 6);
        Assert.True(DragComponent.IsDraggingObj);
        Assert.True(head.activeSelf);
        // Near the left edge and well above the bar, far from the head's place, so the release
        // must count as a miss.
        pointer.MoveTo(new Vector2(60, grip.y + 200), 20);
        pointer.Release();
        // The release only starts the flight back, so the copy is given up to 120 frames to come
        // to rest.
        Assert.True(p.s.StepUntil(() => copy.resting && !DragComponent.IsDraggingObj, 120));

        Assert.False(head.activeSelf);
        Assert.Equal(2, maker.remainList.Count);
        // Only the body counts, and both loose parts are still waiting.
        Assert.Equal(1, maker.pinSlider);
    }

    [Fact]
    public void At_the_assembly_a_sideways_swipe_turns_the_model_but_not_one_begun_on_the_plaque()
    {
        using var p = new FeltMakerSession(Bear, List(string.Join(",", Part("body", true), Part("head", false))));
        p.AwaitPoking();
        p.Skip();
        p.AwaitAssembly();
        p.s.StepSeconds(1.5f);
        var model = Transform3D.Of(FeltMakerSession.Maker.mainInfo!.mainModel!);
        var pointer = p.s.Game.Host.Pointer;
        float Yaw() => model.eulerAngles.y;

        float before = Yaw();
        // Makes sure no UI lies under the starting point, since a press begun on UI does not turn
        // the model.
        Assert.Null(EventSystem.current!.RaycastTopMost(new Vector2(300, 1300)));
        pointer.Press(new Vector2(300, 1300));
        // The distance is tied to ReferenceDpi: a seventh of it turns the model by 20 degrees, so
        // the full length would turn it by 140.
        pointer.MoveTo(new Vector2(300 + FingerController.ReferenceDpi / 7, 1300), 10);
        pointer.Release();
        p.s.Step();
        // Euler angles wrap at 360, so a turn from 10 to 350 has a raw difference of 340; folding
        // it gives the -20 expected for a swipe to the right.
        Assert.Equal(-20, DragComponent.ClampAngle(Yaw() - before), 1);

        before = Yaw();
        var plaque = PlayerHands.ToScreen(FeltMakerSession.Maker.hud!.txtStepLeft!.GetComponent<RectTransform>()!);
        pointer.Press(plaque);
        pointer.MoveTo(plaque + new Vector2(200, 0), 10);
        pointer.Release();
        p.s.Step();
        Assert.Equal(before, Yaw(), 3);
    }
}
