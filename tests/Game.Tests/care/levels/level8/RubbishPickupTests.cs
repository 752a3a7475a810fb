/*
 * Drives the front side's rubbish step with simulated hands and checks how pieces wait, get picked
 * up and end the step, and how the level copes when its art, tool or pieces are missing. Most
 * tests enter through Level8AtStep, which returns once the tool exists, and then read the pieces
 * from the loaded carpet layer. Two tests load the module themselves, because they need the time
 * before the tool appears or a tool that never does. Anything that changes unlocks, assets or
 * event handlers is set up before the level loads, since loading already acts on it.
 */
using DefaultNamespace.Logic.Level8;
using DefaultNamespace.Logic.Level8.HuLiTool;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.End;
using Game.Care.Engine.Hud;
using Game.Tests.core.modules;
using Logic.Global;
using Logic.Level8;
using Logic.Level8._RoleController;

namespace Game.Tests.care.levels.level8;

public class RubbishPickupTests
{
    /// <summary>
    /// Builds the move that holds the tool and sweeps it over the tagged objects under the carpet,
    /// using the tool's own reach. Play returns null when the sweep worked, which is why callers
    /// wrap it in Assert.Null.
    /// </summary>
    private static HoldSweep Sweep(string tool) => new(tool, Level8Nodes.CarpetPath, Level8Nodes.RubbishTag, QingLiRubbishTool_Z.Reach);

    /// <summary>
    /// Carpet -1 enters as the normal level and is expected to end up as carpet 0. Carpet 4 enters
    /// as a mini game and has to stay 4.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(4)]
    public void Held_tongs_swept_over_the_carpet_pick_up_every_piece_which_then_hangs_on_them_and_the_step_finishes_once(int carpet)
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var finishes = new List<ITuple?>();
        // Registered before the step is entered, so a finish raised too early is counted as well.
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        var tool = Level8AtStep.Enter<QingLiRubbishTool_Z>(s, carpet, asMiniGame: carpet > 0);
        var pieces = Level8AtStep.Pieces(Role8Controller.Loaded.carpetLayer.carpetZRubbishLists);
        // A collider without the rubbish tag, laid right on the first piece so the sweep must pass
        // over it. If the tongs picked by collider alone, it would move and the position check
        // below would fail.
        var decoy = new GameObject("Untagged");
        decoy.AddComponent<CircleCollider2D>().radius = 1;
        decoy.transform.position = pieces[0].transform.position;
        var decoyAt = decoy.transform.position;

        Assert.True(s.StepUntil(() => !Level8AtStep.LoadingShown, 60), "the loading screen stayed");
        Assert.Null(ToolSelectUI.Open);
        Assert.Null(Sweep(nameof(QingLiRubbishTool_Z)).Play(hands, tool));
        hands.Wait(1);

        Assert.All(pieces, p => Assert.Equal(RubishList.State.Collect, p.GetComponent<RubishList>()!.CurState));
        // Pieces held by the tongs stay active because they hang on them; the vacuum instead
        // switches its pieces off.
        Assert.All(pieces, p => Assert.True(p.activeSelf));
        Assert.Equal(decoyAt, decoy.transform.position);
        // Exactly one entry, and that one null: the finish was raised once and without arguments.
        // The second waited after the sweep leaves time for a repeat to show.
        Assert.Equal([null], finishes);
        Assert.True(tool.isFinishRubbishObj);
        Assert.Equal(carpet == -1 ? 0 : carpet, Level8DataModel.FinishCount);
        Assert.Equal(30, GameCamera.Current.gameCamera!.orthographicSize, 2);
        Assert.DoesNotContain(s.Game.Host.LogLines, l => l.type == LogType.Error);
    }

    /// <summary>
    /// The pieces waiting to be picked up pulse to their full swell and back, all posed on the same frames, twenty
    /// times a second: the frames between leave them as they were, so the screen redraws them on one frame in three.
    /// </summary>
    [Fact]
    public void Waiting_pieces_pulse_to_their_swell_all_posed_together_on_one_frame_in_three()
    {
        using var s = new ModuleSession();
        Level8AtStep.Enter<QingLiRubbishTool_Z>(s);
        var pieces = Level8AtStep.Pieces(Role8Controller.Loaded.carpetLayer.carpetZRubbishLists).Skip(carpetController.StainLayers).ToList();
        Assert.True(s.StepUntil(() => !Level8AtStep.LoadingShown, 60), "the loading screen stayed");
        var frames = new List<float[]>();
        for (int i = 0; i < 120; i++)
        {
            s.Step();
            frames.Add(pieces.Select(p => p.transform.localScale.x).ToArray());
        }

        // Pairs each frame with the next and notes for each piece whether its scale changed. 120
        // frames give 119 pairs.
        var moved = frames.Zip(frames.Skip(1), (a, b) => a.Zip(b, (x, y) => x != y).ToList()).ToList();
        Assert.All(moved, m => Assert.True(m.All(c => c) || m.All(c => !c), "the pieces took new poses on different frames"));
        // The first piece can stand for all of them, since the assertion above has shown that they
        // move together or not at all.
        int posed = moved.Count(m => m[0]);
        // Integer division gives the range 29 to 47 for 119 pairs, around the 40 or so expected
        // from one frame in three.
        Assert.InRange(posed, moved.Count / 4, moved.Count * 2 / 5);
        // The largest scale over the smallest gives the swell whatever the piece's own size. More
        // slack is left below than above, because the posed frames may miss the exact peak but
        // must not exceed it.
        for (int p = 0; p < pieces.Count; p++)
            Assert.InRange(frames.Max(f => f[p]) / frames.Min(f => f[p]), QingLiRubbishTool_Z.HintPulse - 0.01f, QingLiRubbishTool_Z.HintPulse + 0.001f);
    }

    [Fact]
    public void Once_the_vacuum_is_unlocked_the_chooser_offers_it_and_it_swallows_the_pieces()
    {
        using var s = new ModuleSession();
        // Unlocked before entering, because the chooser is offered as the step begins.
        Level8DataModel.SetToolUnlock(QingLiRubbishTool_Z.VacuumIcon, 2);
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level8AtStep.Enter<QingLiRubbishTool_Z>(s);
        var pieces = Level8AtStep.Pieces(Role8Controller.Loaded.carpetLayer.carpetZRubbishLists);

        // Card 1 is the vacuum, which the drag target's name confirms below. The tool can only be
        // dragged once a card has been chosen and the vacuum has come in.
        Assert.Null(new ChooseCard(nameof(QingLiRubbishTool_Z), 1).Play(hands, tool));
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 3), "the vacuum never came in");
        Assert.Equal("XiChenQi", tool.DragTarget.name);
        Assert.Null(Sweep(nameof(QingLiRubbishTool_Z)).Play(hands, tool));
        hands.Wait(0.5f);

        Assert.All(pieces, p => Assert.False(p.activeSelf));
        Assert.True(tool.isFinishRubbishObj);
    }

    [Fact]
    public void A_side_with_no_rubbish_finishes_at_once_and_says_so()
    {
        using var s = new ModuleSession();
        var finishes = new List<ITuple?>();
        EventMgr.RegHandler(EStep.OnStepFinish, finishes.Add);
        Level8DataModel.FinishCount = 0;
        ModuleSession.Modules.LoadModule<Level8Module>();
        Assert.True(s.StepUntil(() => Role8Controller.Ins.IsAlive()));
        // Guards the timing: the pieces have to be gone before the tool starts and looks for them,
        // so the test is void if the tool is already there.
        Assert.Null(GameObject.Find(nameof(QingLiRubbishTool_Z) + "(Clone)"));
        var front = Role8Controller.Loaded.carpetLayer.carpetZRubbishLists;
        // Keeps the stains at the head of the list and drops the rest. With 3 stains in a list of
        // 10, the 7 entries from index 3 on are removed.
        front.RemoveRange(carpetController.StainLayers, front.Count - carpetController.StainLayers);

        Assert.True(s.StepUntil(() => finishes.Count > 0, 120), "the empty side never finished");
        // One more second, so that a second finish would be caught by the single-entry check.
        s.StepSeconds(1);
        Assert.Single(finishes);
        Assert.Contains(s.Game.Host.LogLines, l => l.type == LogType.Warning && l.text.Contains("no rubbish", StringComparison.Ordinal));
    }

    [Fact]
    public void A_carpet_whose_atlas_fails_keeps_the_scenes_look_and_the_loading_screen_still_goes()
    {
        using var s = new ModuleSession();
        // The loader throws when the atlas is asked for, so the carpet has to keep the sprite it
        // already shows, and a warning has to name the atlas.
        AssetCatalogue.Register(Role8Controller.CarpetAtlasKey(0), () => throw new InvalidOperationException("no such carpet"));
        Level8AtStep.Enter<QingLiRubbishTool_Z>(s);

        Assert.True(s.StepUntil(() => !Level8AtStep.LoadingShown, 60), "the loading screen stayed");
        Assert.Equal(Level8CarpetArt.Front(0).texture, Role8Controller.Renderer(Role8Controller.Loaded.carpetLayer.carpetLists, 0)!.sprite!.texture);
        Assert.Contains(s.Game.Host.LogLines, l => l.type == LogType.Warning && l.text.Contains("Level8_ditan0", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_tool_that_never_comes_lets_the_loading_screen_go_after_a_few_seconds_with_the_reason()
    {
        using var s = new ModuleSession();
        // The template throws when it is built, so no tool ever comes to close the loading screen.
        // Level8AtStep is no use here, as it would fail waiting for the tool.
        AssetCatalogue.RegisterTemplate("Level8Prefab/Tool/QingLiRubbishTool_Z.prefab", _ => throw new InvalidOperationException("broken template"));
        Level8DataModel.FinishCount = 0;
        ModuleSession.Modules.LoadModule<Level8Module>();
        Assert.True(s.StepUntil(() => Role8Controller.Ins.IsAlive()));
        // Checks both sides of the limit: one second before it the screen is still up, and 1.5
        // seconds later, half a second past it, the screen is gone.
        s.StepSeconds(Role8Controller.LoadGiveUpSeconds - 1);
        Assert.True(Level8AtStep.LoadingShown);

        s.StepSeconds(1.5f);
        Assert.False(Level8AtStep.LoadingShown);
        Assert.Contains(s.Game.Host.LogLines, l => l.type == LogType.Warning && l.text.Contains("the first tool", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_play_unlocks_the_free_carpet_tools_only_and_plays_the_care_levels_carpet()
    {
        using var s = new ModuleSession();
        Level8AtStep.Enter<QingLiRubbishTool_Z>(s, carpet: -1);
        // Entering as carpet -1 has to settle on carpet 0, and the unlocks and the analytics line
        // have to be written within this half second.
        s.StepSeconds(0.5f);

        Assert.Equal(0, Level8DataModel.FinishCount);
        Assert.All(Level8IconAtlas.FreeIcons, name => Assert.Equal(2, Level8DataModel.GetToolIsUnLock(name)));
        Assert.All(Level8IconAtlas.LockableIcons, name => Assert.Equal(0, Level8DataModel.GetToolIsUnLock(name)));
        Assert.True(IconDataClass.GetToolIsUnLock(QingLiRubbishTool_Z.TongsIcon));
        Assert.Contains(s.Analytics("aging"), l => l.Contains("hlstart", StringComparison.Ordinal) && l.Contains("id:1", StringComparison.Ordinal));
    }

    /// <summary>The rubbish step entered, its loading screen gone and the tongs come in and settled where they rest.</summary>
    private static (QingLiRubbishTool_Z Tool, List<GameObject> Pieces, Vector3 RestAt) TongsAtRest(ModuleSession s, PlayerHands hands)
    {
        var tool = Level8AtStep.Enter<QingLiRubbishTool_Z>(s);
        var pieces = Level8AtStep.Pieces(Role8Controller.Loaded.carpetLayer.carpetZRubbishLists);
        Assert.True(s.StepUntil(() => !Level8AtStep.LoadingShown, 60), "the loading screen stayed");
        Assert.True(hands.WaitUntil(() => tool.IsCanDrag, 3), "the tongs never came in");
        // The tongs can be dragged before they have quite stopped. Waiting a little longer makes
        // the returned position the true resting place, which later checks compare to within 0.05.
        hands.Wait(0.6f);
        return (tool, pieces, tool.DragTarget.position);
    }

    /// <summary>
    /// Tongs let go with their arms over a piece the tips have not reached glide back to where they came in, so the
    /// piece is in sight again; where they rest hides none, and the step still ends by sweeping.
    /// </summary>
    [Fact]
    public void Tongs_let_go_over_a_piece_leave_it_in_sight()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var (tool, pieces, rest) = TongsAtRest(s, hands);
        // A piece counts as hidden when its centre lies in the rectangle the tongs are drawn in,
        // so this is a test against the box and not against the drawn pixels.
        bool Hidden(GameObject p) => tool.DrawnArea()!.Value.Contains((Vector2)p.transform.position);
        Assert.DoesNotContain(pieces, Hidden);

        // The tips are to stop 1.5 units below this piece, leaving the arms above them over it.
        // Taking the lowest piece means no other lies further down, where the tips go.
        var piece = pieces.OrderBy(p => p.transform.position.y).First();
        Assert.Null(hands.Grab(tool));
        // The tongs move twice as far as the finger; the finger goes just far enough that the tips stop short of the piece, never passing over it.
        var gap = piece.transform.position + new Vector3(0, -1.5f, 0) - tool.CheckPoint;
        var finger = GameCamera.Current.gameCamera!.ScreenToWorldPoint(new Vector3(s.Game.Host.Pointer.Position.x, s.Game.Host.Pointer.Position.y, 0));
        hands.DragTo(finger + gap / QingLiRubbishTool_Z.DragGain, frames: 30);
        hands.Hold(0.2f);
        Assert.True(Hidden(piece), "the test did not bring the tongs' arms over the piece");
        hands.Release();
        hands.Wait(1);

        // Still uncollected, so the glide back was caused by a piece left lying under the arms and
        // not by one already picked up.
        Assert.Equal(RubishList.State.NotCollect, piece.GetComponent<RubishList>()!.CurState);
        Assert.False(Hidden(piece), "the tongs at rest hide a piece still to pick up");
        Assert.True((tool.DragTarget.position - rest).magnitude < 0.05f, "the tongs did not go back to where they came in");
        Assert.True(tool.IsCanDrag);
        Assert.Null(Sweep(nameof(QingLiRubbishTool_Z)).Play(hands, tool));
        Assert.True(tool.isFinishRubbishObj);
    }

    /// <summary>
    /// Tongs let go the moment their tips reach a piece stay where they are: the piece still flying to the tips is
    /// picked up, so it is no reason to glide back, and it ends up hanging on them.
    /// </summary>
    [Fact]
    public void Tongs_let_go_as_a_piece_flies_to_them_stay_and_hold_it()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var (tool, pieces, rest) = TongsAtRest(s, hands);

        // a piece the tongs can reach with their arms over no other, the tips just above it, within their reach
        var above = new Vector3(0, 1.5f, 0);
        var drawn = tool.DrawnArea()!.Value;
        // Gives the area the tongs would cover with their tips above the piece, by shifting their
        // resting area by the tips' travel. With the tips at (2, -8) and a piece at (5, 3), the
        // target is (5, 4.5) and the shift (3, 12.5). First then takes a piece whose area holds no
        // other, and throws if there is none.
        Rect ArmsOver(GameObject p)
        {
            var shift = p.transform.position + above - tool.CheckPoint;
            return new Rect(drawn.x + shift.x, drawn.y + shift.y, drawn.width, drawn.height);
        }
        var piece = pieces.First(p => !pieces.Any(other => other != p && ArmsOver(p).Contains((Vector2)other.transform.position)));
        // Kept as a value, because the piece's own position changes once it flies.
        var lying = piece.transform.position;
        Assert.Null(hands.Grab(tool));
        // the finger lets go while the piece flies, once it is under the tongs' arms but not yet at the tips
        var gap = lying + above - tool.CheckPoint;
        var finger = GameCamera.Current.gameCamera!.ScreenToWorldPoint(new Vector3(s.Game.Host.Pointer.Position.x, s.Game.Host.Pointer.Position.y, 0));
        hands.DragTo(finger + gap / QingLiRubbishTool_Z.DragGain, frames: 30);
        Assert.True(s.StepUntil(() => tool.DrawnArea()!.Value.Contains((Vector2)piece.transform.position), 30), "the piece never flew in under the tongs");
        // A piece in flight is not yet marked as collected, so the state alone cannot tell it from
        // one left lying. This confirms that the release falls into exactly that moment.
        Assert.Equal(RubishList.State.NotCollect, piece.GetComponent<RubishList>()!.CurState);
        var letGo = tool.DragTarget.position;
        hands.Release();
        hands.Wait(1);

        Assert.True((tool.DragTarget.position - letGo).magnitude < 0.05f, $"the tongs glided from {letGo} to {tool.DragTarget.position} (rest {rest}) for a piece they had picked up");
        Assert.Equal(RubishList.State.Collect, piece.GetComponent<RubishList>()!.CurState);
        // Measured against the point where pieces hang, so a piece marked as collected but left
        // behind on its way would fail.
        Assert.True((piece.transform.position - tool.AdsorptionPoint!.position).magnitude < 0.05f, "the piece does not hang on the tips");
    }
}
