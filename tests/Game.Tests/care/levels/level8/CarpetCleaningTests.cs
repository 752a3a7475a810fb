/*
 * Plays the carpet level's cleaning steps with simulated fingers and checks what the carpet, the
 * tools, the events and the log show afterwards. Each test opens its own ModuleSession and then
 * reads the level through statics such as Role8Controller.Loaded and BaseStepMgr, so the session
 * has to exist before anything else is touched. Most tests jump to one step with Enter, wait until
 * the tool can be dragged, and then grab, aim and release it through PlayerHands. The two tests
 * about a run of steps load Level8Module from its start and let ScriptedPlayer work through the
 * script. Event handlers are registered before the play they record, because a late one would miss
 * the first events.
 */
using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Steps;
using Game.Care.Engine.Tools;
using Game.Screens;
using Game.Tests.core.modules;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

public class CarpetCleaningTests
{
    /// <summary>
    /// Turns a tool's name into the matching generic call, since attribute data can carry a
    /// constant string but no type argument. A name without an arm throws ArgumentException, so a
    /// tool newly added to an InlineData list needs its arm here too.
    /// </summary>
    private static BaseTool Enter(ModuleSession s, string tool) => tool switch
    {
        nameof(PenSaJiQingXiTool) => Level8AtStep.Enter<PenSaJiQingXiTool>(s),
        nameof(PenSaDiTanTool_Z) => Level8AtStep.Enter<PenSaDiTanTool_Z>(s),
        nameof(QingXiDiTanTool_Z) => Level8AtStep.Enter<QingXiDiTanTool_Z>(s),
        nameof(ShuaDiTanTool) => Level8AtStep.Enter<ShuaDiTanTool>(s),
        nameof(ChongXiDiTanTool_Z) => Level8AtStep.Enter<ChongXiDiTanTool_Z>(s),
        nameof(ChuiGanDiTanTool_Z) => Level8AtStep.Enter<ChuiGanDiTanTool_Z>(s),
        nameof(PenSaDiTanTool_F) => Level8AtStep.Enter<PenSaDiTanTool_F>(s),
        nameof(QingXiDiTanTool_F) => Level8AtStep.Enter<QingXiDiTanTool_F>(s),
        nameof(ChongXiDiTanTool_F) => Level8AtStep.Enter<ChongXiDiTanTool_F>(s),
        nameof(ChuiGanDiTanTool_F) => Level8AtStep.Enter<ChuiGanDiTanTool_F>(s),
        _ => throw new ArgumentException(tool),
    };

    /// <summary>Spray lands only on the carpet's body: aimed over the fringe at its foot nothing prints, and the print layer leaves the fringes out.</summary>
    [Fact]
    public void Spray_aimed_past_the_carpet_prints_nothing_and_never_reaches_the_fringes()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Enter(s, nameof(PenSaDiTanTool_Z));
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tool never came in");
        var carpet = Role8Controller.Loaded.carpetLayer;
        // Local size times lossyScale gives the print layer's size in world units. Its equality
        // with BodySize, to three decimals, is what shows that the fringes lie outside the layer.
        var layer = carpet.carpetZFEmpty[0];
        Assert.Equal(Level8CarpetArt.BodySize.x, layer.size.x * layer.transform.lossyScale.x, 3);
        Assert.Equal(Level8CarpetArt.BodySize.y, layer.size.y * layer.transform.lossyScale.y, 3);

        var middle = layer.transform.position;
        // the machine travels twice as far as the finger, so the finger goes half the way
        void NozzleTo(Vector3 at) => hands.AimWorkingEndAt(tool, tool.CheckPoint + (at - tool.CheckPoint) / CarpetSprayTool.DragGain, 16, corrections: 0);
        // Null from Grab counts as a successful pick-up here and in the other tests. The finger
        // then stays down until Release.
        Assert.Null(hands.Grab(tool));
        // The target is one unit below the body's lower edge: half the body's height leads from
        // the middle to the edge, and the extra 1 leads past it.
        NozzleTo(middle - new Vector3(0, Level8CarpetArt.BodySize.y / 2 + 1, 0));
        // Without this check the zero print ratio below would prove little, because a nozzle that
        // stopped short of its target would not have tested the fringe at all.
        Assert.True(tool.CheckPoint.y < middle.y - Level8CarpetArt.BodySize.y / 2, $"the nozzle never got beyond the carpet: {tool.CheckPoint}");
        // The nozzle is held in place for a second so that a spray which did print there would
        // have time to show in the ratio.
        hands.Hold(1);
        hands.Release();
        Assert.Equal(0, carpet.PrintDrawObj[0].GetPrintRatio());
    }

    /// <summary>
    /// Records the finish and progress events from before the tool enters until well after the win,
    /// so that both a repeated finish and a bar that fills too early or twice are caught.
    /// </summary>
    [Theory]
    [InlineData(nameof(PenSaJiQingXiTool))]
    [InlineData(nameof(PenSaDiTanTool_Z))]
    [InlineData(nameof(QingXiDiTanTool_Z))]
    public void A_stamping_tool_finishes_once_with_its_bar_full_exactly_at_the_win_and_stays_until_next(string name)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        var progress = new List<float>();
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        // A payload that is not a single float is stored as -1, which makes the range check below
        // fail instead of letting the odd event pass unnoticed.
        EventMgr.RegHandler(EGameUI.UpdateProgress, p => progress.Add(p is ValueTuple<float> v ? v.Item1 : -1));
        var tool = Enter(s, name);
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tool never came in");

        // RubLayer works the whole layer as a player would, and a null result means that it got
        // through.
        Assert.Null(new RubLayer(name, Level8Nodes.FrontPath).Play(hands, tool));
        // The pause lets a second finish or a late progress event arrive before the counts are
        // taken.
        hands.Wait(0.6f);
        Assert.Single(finishes);
        Assert.Equal(1f, progress[^1]);
        Assert.All(progress, p => Assert.InRange(p, 0, 1));
        // Together with the last value being 1, this fixes the full bar to the final update: 0.4,
        // 0.8, 1 passes, while 0.4, 1, 1 fails because two entries reach 1.
        Assert.Single(progress, p => p >= 1);

        // more spraying after the win: the step is not finished again, and the tool waits on the carpet
        Assert.Null(hands.Grab(tool));
        hands.AimWorkingEndAt(tool, Role8Controller.Loaded.carpetLayer.carpetLists[0].transform.position, 10);
        hands.Release();
        hands.Wait(0.6f);
        Assert.Single(finishes);
        // The tool must both exist and be visible. A tool that was merely hidden after the win
        // would still be alive, so the second half of the condition is needed.
        Assert.True(tool.IsAlive() && tool.DragTarget.gameObject.activeInHierarchy);
    }

    /// <summary>
    /// Unloads the level while the finger still holds a working tool, the moment when a running
    /// sound or a pending callback is easiest to leave behind.
    /// </summary>
    [Theory]
    [InlineData(nameof(PenSaJiQingXiTool))]
    [InlineData(nameof(QingXiDiTanTool_Z))]
    [InlineData(nameof(ShuaDiTanTool))]
    [InlineData(nameof(ChongXiDiTanTool_Z))]
    [InlineData(nameof(ChuiGanDiTanTool_Z))]
    public void Leaving_mid_stroke_goes_home_without_an_error_and_leaves_nothing_sounding(string name)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Enter(s, name);
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tool never came in");
        Assert.Null(hands.Grab(tool));
        // No Release follows this stroke, so the tool is still in hand when the module is
        // unloaded.
        hands.AimWorkingEndAt(tool, Role8Controller.Loaded.carpetLayer.carpetLists[0].transform.position, 10, corrections: 0);

        ModuleSession.Modules.UnloadCurModule(true);
        // The finger lifts only after the level has gone, so the release has to cope with a tool
        // whose module is already unloaded.
        hands.Release();
        hands.WatchAdverts();
        // Home can be shown while the loading screen still covers it, so both conditions are
        // needed before the return counts as complete.
        Assert.True(s.StepUntil(() => s.IsShown<HomePageUI>() && !s.IsShown<LoadUI>(), 600), "home did not come back");
        // These extra seconds give delayed callbacks from the unloaded level time to run and to
        // log an error, if they are going to.
        s.StepSeconds(4);

        // Only looping sources are checked: a one-shot sound ends by itself, whereas a loop left
        // playing would go on at home.
        Assert.DoesNotContain(AudioMgr.Ins.WorkingSources, source => source.loop && source.isPlaying);
        // The messages are selected as text so that a failure prints the logged errors themselves.
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>
    /// Follows the skip from a back step through to the end of the level: the button starts a sweep
    /// that removes the tool, the next button leads to TurnOverDiTan_F, and peeling the carpet over
    /// brings up CaptureUI.
    /// </summary>
    [Theory]
    [InlineData(nameof(PenSaDiTanTool_F))]
    [InlineData(nameof(QingXiDiTanTool_F))]
    [InlineData(nameof(ChongXiDiTanTool_F))]
    [InlineData(nameof(ChuiGanDiTanTool_F))]
    public void A_skip_at_a_back_step_sweeps_to_the_turn_back_which_ends_the_level(string name)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Enter(s, name);
        var hud = ModuleSession.UI.GetUI<GameUI>()!;
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tool never came in");
        Assert.True(hud.btnSkip.activeSelf);

        // entered past the rubbish, no rubbish tool lets the loading screen go: it gives up by itself
        Assert.True(hands.WaitUntil(() => !Level8AtStep.LoadingShown, Role8Controller.LoadGiveUpSeconds + 1), "the loading screen stayed");
        hands.TapUI(hud.btnSkip.GetComponent<RectTransform>()!);
        // The tool's disappearance marks the end of the sweep. The limit is taken from
        // SweepSeconds plus two seconds, so it follows a change of that constant.
        Assert.True(hands.WaitUntil(() => !tool.IsAlive(), BackSideSkip.SweepSeconds + 2), "the sweep never took the tool");
        s.Tap(hud.btnNextStep);
        hands.Wait(0.5f);
        // All four back steps must arrive at the same step, whichever of them was skipped, so the
        // steps between are passed over too.
        Assert.Equal(nameof(TurnOverDiTan_F), BaseStepMgr.CurStepName);

        // Unity adds "(Clone)" to the name of an instantiated prefab, so the lookup needs that
        // suffix.
        var turn = GameObject.Find(nameof(TurnOverDiTan_F) + "(Clone)")!.GetComponent<BaseTool>()!;
        Assert.Null(new TurnPeel(nameof(TurnOverDiTan_F)).Play(hands, turn));
        // The property pattern also rejects null, so the wait holds both while CaptureUI does not
        // exist and while it exists but is inactive.
        Assert.True(hands.WaitUntil(() => ModuleSession.UI.GetUI<CaptureUI>() is { activeSelf: true }, 10), "the turn back did not end the level");
        var carpet = Role8Controller.Loaded.carpetLayer;
        // Entry 0 is the front and entry 1 the back. The level has to end with the front in sight.
        Assert.True(carpet.carpetLists[0].activeSelf);
        Assert.False(hud.btnSkip.activeSelf);
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>
    /// Takes a snapshot inside each finish event rather than after the run, because later steps
    /// change the same layers again.
    /// </summary>
    [Fact]
    public void The_front_gets_cleaner_step_by_step_and_the_first_turn_shows_the_back_with_its_rubbish_where_it_was_scattered()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        // at each finish: the step, and whether the front's blotches, its dust and its wet layer show
        var seen = new List<(string Step, bool Blotches, bool Dust, bool Wet)>();
        EventMgr.RegHandler(EStep.OnStepFinish, _ =>
        {
            var c = Role8Controller.Loaded.carpetLayer;
            seen.Add((BaseStepMgr.CurStepName, c.carpetZRubbishLists[1].activeSelf, c.carpetZRubbishLists[0].activeSelf, c.carpetWaterLists[0].activeSelf));
        });
        ModuleSession.Modules.LoadModule<Level8Module>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);
        // Stays null until the first OnStartNextStep. The ??= then keeps that first reading, so
        // later steps cannot overwrite the positions that the final comparison relies on.
        List<Vector3>? placed = null;
        EventMgr.RegHandler(EStep.OnStartNextStep, _ => placed ??= Role8Controller.Loaded.carpetLayer.carpetFRubbishLists.Skip(2).Select(p => p.transform.localPosition).ToList());

        // The player's own lines are joined into the failure message, which shows how far the
        // script got.
        Assert.True(player.PlaySteps(Level8PlayScript.Script(), 9).Finished, string.Join("\n", lines));

        // Read down the columns: the blotches go with ShuaDiTanTool, the dust goes with
        // ChongXiDiTanTool_Z, which also brings the wet layer, and ChuiGanDiTanTool_Z takes that
        // layer away. The order and the number of finishes are compared as well, so an extra or
        // repeated finish fails here.
        Assert.Equal(
        [
            (nameof(QingLiRubbishTool_Z), true, true, false), (nameof(PenSaJiQingXiTool), true, true, false), (nameof(QingXiDiTanTool_Z), true, true, false),
            (nameof(ShuaDiTanTool), false, true, false), (nameof(PenSaDiTanTool_Z), false, true, false), (nameof(QingXiDiTan2Tool_Z), false, true, false),
            (nameof(ChongXiDiTanTool_Z), false, false, true), (nameof(ChuiGanDiTanTool_Z), false, false, false),
        ], seen);
        var carpet = Role8Controller.Loaded.carpetLayer;
        Assert.Equal(nameof(QingLiRubbishTool_F), BaseStepMgr.CurStepName);
        Assert.False(carpet.carpetLists[0].activeSelf);
        Assert.True(carpet.carpetLists[1].activeSelf);
        // activeInHierarchy needs the parents to be active too, so pieces switched on under a
        // hidden back would fail.
        Assert.All(carpet.carpetFRubbishLists, piece => Assert.True(piece.activeInHierarchy));
        // Local positions are compared, so moving or turning the carpet as a whole does not count
        // as moving the rubbish. The first two entries are left out on both sides.
        Assert.Equal(placed, carpet.carpetFRubbishLists.Skip(2).Select(p => p.transform.localPosition));
        Assert.Empty(s.Game.Host.LogLines.Where(l => l.type == LogType.Error).Select(l => l.text));
    }

    /// <summary>
    /// Reads the two sides at two moments: inside the finish event of the drying step, where the
    /// back must still show, and after the whole run, where the front must.
    /// </summary>
    [Fact]
    public void Drying_the_back_leaves_the_back_in_sight_until_the_turn_back_shows_the_front()
    {
        using var s = new ModuleSession();
        var lines = new List<string>();
        (bool Front, bool Back)? afterDrying = null;
        EventMgr.RegHandler(EStep.OnStepFinish, _ =>
        {
            if (BaseStepMgr.CurStepName != nameof(ChuiGanDiTanTool_F)) return;
            var c = Role8Controller.Loaded.carpetLayer;
            afterDrying = (c.carpetLists[0].activeSelf, c.carpetLists[1].activeSelf);
        });
        ModuleSession.Modules.LoadModule<Level8Module>();
        var player = new ScriptedPlayer(s.Game.Host, lines.Add);

        Assert.True(player.PlaySteps(Level8PlayScript.Script(), 15).Finished, string.Join("\n", lines));

        Assert.Equal((false, true), afterDrying);
        Assert.True(Role8Controller.Loaded.carpetLayer.carpetLists[0].activeSelf);
    }

    /// <summary>Every picture a tool draws, its effects left out: where the player sees it.</summary>
    private static Rect Drawn(BaseTool tool)
    {
        // The "or" belongs to the type pattern, so the activity check applies to both kinds of
        // renderer. Renderers of other kinds, such as particles, are what gets left out.
        var boxes = tool.DragTarget.GetComponentsInChildren<Renderer>().Where(r => r is SpriteRenderer or SkeletonRenderer && r.gameObject.activeInHierarchy)
            .Select(r => r.bounds).ToList();
        // The result is the smallest box around all the pictures. Min and Max throw on an empty
        // list, so a tool with nothing visible stops the test rather than giving an empty box.
        return Rect.MinMax(boxes.Min(b => b.min.x), boxes.Min(b => b.min.y), boxes.Max(b => b.max.x), boxes.Max(b => b.max.y));
    }

    /// <summary>
    /// A tool travels twice as far as the finger, yet a finger run out to any corner of the screen leaves the tool's
    /// whole picture in view, but for the little its working end needs to reach the carpet's edge, front and back alike; the finger brought back finds it answering at once, and its
    /// working end still reaches every corner of the carpet.
    /// </summary>
    [Theory]
    [InlineData(nameof(PenSaJiQingXiTool))]
    [InlineData(nameof(QingXiDiTanTool_Z))]
    [InlineData(nameof(ChongXiDiTanTool_Z))]
    [InlineData(nameof(ChuiGanDiTanTool_Z))]
    [InlineData(nameof(PenSaDiTanTool_F))]
    [InlineData(nameof(QingXiDiTanTool_F))]
    [InlineData(nameof(ChuiGanDiTanTool_F))]
    public void A_tool_run_to_any_corner_stays_wholly_in_view(string name)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Enter(s, name);
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 5), "the tool never came in");
        hands.Wait(1);
        var camera = Logic.Global.GameCamera.Current;
        // The slack in world units, used both for the edge of the view and for the working end's
        // distance from the carpet's edge.
        const float near = 0.05f;
        // The front's position serves the back tools as well, so both sides are measured against
        // the same body rectangle.
        var front = Role8Controller.Loaded.carpetLayer.carpetLists[0].transform.position;
        var half = Level8CarpetArt.BodySize / 2;
        var body = Rect.MinMax(front.x - half.x, front.y - half.y, front.x + half.x, front.y + half.y);
        foreach (var (x, y) in new[] { (-0.98f, 0.98f), (0.98f, 0.98f), (0.98f, -0.98f), (-0.98f, -0.98f) })
        {
            Assert.Null(hands.Grab(tool));
            hands.DragTo(camera.GetPos(x, y), 20);
            hands.Hold(0.1f);
            var drawn = Drawn(tool);
            var end = tool.CheckPoint;
            // past an edge of the view only as far as its working end must go to reach the carpet's edge, and no further
            string where = $"run to ({x}, {y}) {tool.name} is drawn over {drawn} with its working end at {end}, past the view "
                + $"{camera.CurLeftBorder:0.##}..{camera.CurRightBorder:0.##} x {camera.CurDownBorder:0.##}..{camera.CurUpBorder:0.##} beyond the carpet {body}";
            // Each side may pass in either of two ways. A picture 0.04 past the left border is
            // within the slack; one 0.2 past it passes only if the working end is less than 0.05
            // from the carpet's left edge. The other three sides follow the same rule.
            Assert.True(drawn.xMin >= camera.CurLeftBorder - near || Math.Abs(end.x - body.xMin) < near, where);
            Assert.True(drawn.xMax <= camera.CurRightBorder + near || Math.Abs(end.x - body.xMax) < near, where);
            Assert.True(drawn.yMin >= camera.CurDownBorder - near || Math.Abs(end.y - body.yMin) < near, where);
            Assert.True(drawn.yMax <= camera.CurUpBorder + near || Math.Abs(end.y - body.yMax) < near, where);
            var at = tool.DragTarget.position;
            hands.DragTo(camera.GetPos(x * 0.9f, y * 0.9f), 4);
            // The finger comes back only from 0.98 to 0.882 of the way. If overrun travel were
            // stored up beyond the limit, it would have to be undone first and the tool would
            // stand still here.
            Assert.True(Vector3.Distance(at, tool.DragTarget.position) > 0.1f, $"brought back from ({x}, {y}) the tool did not follow the finger");
            hands.Release();
        }
        foreach (var corner in new[] { front + new Vector3(-half.x, -half.y), front + new Vector3(half.x, -half.y), front + new Vector3(-half.x, half.y), front + new Vector3(half.x, half.y) })
        {
            Assert.Null(hands.Grab(tool));
            // the finger goes half the way, and again for what is left, as a person corrects
            for (int go = 0; go < 3 && Vector2.Distance(tool.CheckPoint, corner) >= 0.3f; go++)
                hands.AimWorkingEndAt(tool, tool.CheckPoint + (corner - tool.CheckPoint) / CarpetSprayTool.DragGain, 16, corrections: 0);
            // Up to three strokes are tried, ending early once the end is within 0.3. The pass
            // limit of 0.5 is looser, so a last stroke that falls slightly short is accepted.
            // Vector2 distance ignores depth.
            Assert.True(Vector2.Distance(tool.CheckPoint, corner) < 0.5f, $"{tool.name}'s working end reached only {tool.CheckPoint} of the carpet's corner {corner}");
            hands.Release();
        }
    }
}
