/*
 * Plays the packing game with a scripted pointer and checks what a player would see: item states,
 * tints, sounds, wins, hints and the way back to the game list. Tests that need a running game
 * open a PackMasterSession, enter it so that a level is in, act through p.Hands and then step the
 * session until the result can be read. Tests of contacts, pictures, configuration and level
 * parsing need no session and use a bare GameTestHost, while the wall test reads the level data
 * alone. Managers such as EventMgr, UIMgr and ConfigMgr are reached through statics, which is why
 * sessions and hosts are held in using declarations.
 */
using Game.MiniGames;
using Game.MiniGames.PackMaster;
using Game.Screens;

namespace Game.Tests.MiniGames.PackMaster;

public sealed class PackMasterTests
{
    /// <summary>
    /// Looks at the root objects of the active scene, drops those without a LevelHolder (OfType
    /// filters out the nulls) and those already destroyed. Tests call Assert.Single on the result
    /// to show that a restart or a change of level leaves no second level behind.
    /// </summary>
    private static List<LevelHolder> LevelsInScene() =>
        [.. SceneManager.activeScene.GetRootGameObjects().Select(g => g.GetComponent<LevelHolder>()).OfType<LevelHolder>().Where(h => h.IsAlive())];

    [Fact]
    public void Every_stand_in_level_is_won_by_its_solution_and_not_before_its_last_item_is_in()
    {
        var levels = PackMasterLevels.All;
        // Pins the spread of the shipped levels: three items in the first, eight in the last, and
        // at least six different kinds among those eight. Changing the first or last level's items
        // means changing these numbers too.
        Assert.True(levels.Count >= 8);
        Assert.Equal(3, levels[0].items.Count);
        Assert.Equal(8, levels[^1].items.Count);
        Assert.True(levels[^1].items.Select(i => i.kind).Distinct().Count() >= 6);

        using var p = new PackMasterSession();
        p.Enter();
        for (int position = 0; position < levels.Count; position++)
        {
            // Enter has already brought in position 0, so only the later positions are started by
            // hand.
            if (position > 0) p.Start(position);
            Assert.All(PackMasterSession.Holder._allZaWu, i => Assert.Equal(StorageState.Idle, i.CurState));
            // PlayLevel answers null when the level was played through, otherwise the reason it
            // stopped, which goes into the failure message with the position.
            var why = PackMasterPlayScript.PlayLevel(p.Hands);
            Assert.True(why is null, $"level at {position}: {why}");
            Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(position));
            // After the win the items are locked, so none may still report that it can be dragged.
            Assert.All(PackMasterSession.Holder._allZaWu, i => Assert.False(i.IsCanDrag));
        }
        // The win line must appear exactly once per level. A win announced twice would raise the
        // count above levels.Count and fail here, even if every level is marked as passed.
        Assert.Equal(levels.Count, p.s.Log.Count(l => l == LevelHolder.WinLogLine));
        Assert.Empty(p.s.Game.Log(LogType.Error));
    }

    /// <summary>
    /// Covers two moments at which leaving can go wrong: a drop animation still running, and a
    /// pointer still holding an item.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_while_the_box_drops_in_or_an_item_is_held_goes_back_to_the_game_list_cleanly(bool holding)
    {
        using var p = new PackMasterSession();
        // Enters the module directly instead of through p.Enter(), because the false case has to
        // catch the level before its box has landed. The holding case waits for the level itself.
        p.s.Enter<PackMasterModule>();
        if (holding)
        {
            p.AwaitLevel();
            var book = p.Item("Book");
            var grip = PackMasterPlayScript.GripPoint(book);
            p.Hands.Press(grip);
            p.Hands.DragTo(grip + new Vector3(0, -3, 0), 10);
            Assert.True(book.IsDragged);
        }
        else
        {
            Assert.True(p.s.StepUntil(() => LevelHolder.Ins.IsAlive() && p.s.IsShown<MiniGameUI>() && !p.s.IsShown<LoadUI>(), 60));
            // Guards the case's own premise: the box must be more than one unit above its resting
            // height. If it had landed by now, the test would pass without having left during the
            // drop.
            Assert.True(PackMasterSession.Holder._objBox!.localPosition.y > PackMasterSession.Data.box.Position.y + 1, "the box is still on its way down");
        }
        // Escape comes before the release, so in the holding case the game is left while the item
        // is still in the hand.
        p.Hands.Host.Keys.Press(KeyCode.Escape);
        p.Hands.Release();
        p.Hands.WatchAdverts();
        // Both conditions are needed: the list has to be on screen and the current module has to
        // be the global one again.
        Assert.True(p.s.StepUntil(() => p.s.IsShown<GameListUI>() && ModuleMgr.Ins.CurModule is GlobalModule, 600), "the game list did not come back");
        // Two more seconds give anything still running from the level time to show itself as a
        // surviving holder, an open HUD or a logged error.
        p.s.StepSeconds(2);
        Assert.False(LevelHolder.Ins.IsAlive());
        Assert.Null(UIMgr.Current.GetUI<MiniGameUI>());
        Assert.Empty(p.s.Game.Log(LogType.Error));
    }

    [Fact]
    public void The_scripted_player_plays_the_first_three_levels_entering_again_from_the_game_list()
    {
        using var p = new PackMasterSession();
        var lines = new List<string>();
        // Read before the launch, so that the check at the end measures what the whole run costs.
        int tickets = EconomyDataModel.MiniGameTicketsCount;
        Assert.True(ModuleLauncher.Launch(StrConst.PackMaster));
        var result = new Game.Care.Engine.Autoplay.ScriptedPlayer(p.s.Game.Host, lines.Add).Play(StrConst.PackMaster);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        Assert.Equal(PackMasterPlayScript.LevelsPlayed, lines.Count(l => l.Contains("every item rests in the box")));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(i)));
        // Index 3 is the fourth level. It is opened by the third win but not passed, which shows
        // that the scripted player stopped after three.
        Assert.Equal(LevelState.UnLocked, MiniGameDataModel.GetLevelState(3));
        // Three levels played cost two tickets in all: starting with 10, the run ends with 8.
        Assert.Equal(tickets - 2, EconomyDataModel.MiniGameTicketsCount);
    }

    /// <summary>Just outside the floor, all round its outline, a wall is there: an item cannot leave the floor without touching one.</summary>
    [Fact]
    public void The_walls_of_every_level_close_its_floor_all_round()
    {
        foreach (var level in PackMasterLevels.All)
        {
            var floor = level.box.floor.Points;
            var walls = level.box.walls.Select(w => w.Points).ToList();
            for (int i = 0; i < floor.Length; i++)
            {
                var a = floor[i];
                // The remainder joins the last corner back to the first, so the closing edge is
                // tested as well.
                var b = floor[(i + 1) % floor.Length];
                var along = (b - a).normalized;
                // Turns the edge direction by a quarter turn, away from the floor. On a floor with
                // positive area, a bottom edge running along (1, 0) gives (0, -1), which points
                // below it. With negative area the corners run the other way round, so the
                // opposite turn is needed.
                var outward = PolygonGeometry.SignedArea(floor) > 0 ? new Vector2(along.y, -along.x) : new Vector2(-along.y, along.x);
                // Samples the edge in steps of a twentieth of its length: on an edge of 4 units
                // that is a point every 0.2 units.
                for (float t = 0; t <= 1; t += 0.05f)
                {
                    var p = Vector2.Lerp(a, b, t) + outward * 0.02f;
                    if (PolygonGeometry.Contains(floor, p)) continue; // an inner corner's neighbour lies on the floor
                    // One wall piece containing the point is enough, so a side may be closed by
                    // several pieces together.
                    Assert.True(walls.Any(w => PolygonGeometry.Contains(w, p)), $"level {level.id}: no wall at {p}");
                }
            }
        }
    }

    /// <summary>
    /// Each row gives the place of the probe, whether it is being dragged, and the expected state.
    /// Touching a wall or another item is an error whether dragged or not, also away from the
    /// floor. Dragging matters only on free floor, where a held item is Right and a resting one
    /// Finish. Touching nothing is Idle.
    /// </summary>
    public static TheoryData<string, bool, StorageState> Contacts => new()
    {
        { "nothing", false, StorageState.Idle },
        { "nothing", true, StorageState.Idle },
        { "floor", false, StorageState.Finish },
        { "floor", true, StorageState.Right },
        { "floor and wall", false, StorageState.Error },
        { "floor and wall", true, StorageState.Error },
        { "floor and item", false, StorageState.Error },
        { "floor and item", true, StorageState.Error },
        { "item outside the box", true, StorageState.Error },
        { "wall outside the box", false, StorageState.Error },
    };

    /// <summary>A floor from x 0 to 4 with a wall on its right, another item resting at its left.</summary>
    [Theory]
    [MemberData(nameof(Contacts))]
    public void What_an_item_touches_gives_its_state(string where, bool dragged, StorageState expected)
    {
        using var game = new GameTestHost();
        // Makes an object with a w by h rectangle as its collider. The points are local and start
        // at (0, 0), so the position is the lower left corner, not the middle.
        static PolygonCollider2D Outline(string name, Vector2 at, float w, float h, string tag = "")
        {
            var go = new GameObject(name) { tag = tag };
            go.transform.position = at;
            go.AddComponent<PolygonCollider2D>().points = [new(0, 0), new(w, 0), new(w, h), new(0, h)];
            return go.GetComponent<PolygonCollider2D>()!;
        }
        // The floor covers 0 to 4 both ways. The wall covers x 4 to 4.5 and y -0.5 to 4.5, so it
        // reaches past the floor's corner. The resting item covers 0.2 to 1.2 both ways.
        Outline(LevelHolder.FloorName, new Vector2(0, 0), 4, 4);
        Outline(LevelHolder.WallName, new Vector2(4, -0.5f), 0.5f, 5);
        Outline("Resting", new Vector2(0.2f, 0.2f), 1, 1, LevelHolder.ItemTag);
        Outline("Lying outside", new Vector2(-3, 6), 1, 1, LevelHolder.ItemTag);
        // The probe is 0.9 wide and high, which decides what each place touches. At 2 it ends at
        // 2.9, clear of the item and the wall. At 3.5 it ends at 4.4 and crosses into the wall. At
        // 0.8 it overlaps the item, which ends at 1.2. At (4.2, 4.2) it is past the floor but
        // still meets the wall, which ends at 4.5.
        var at = where switch
        {
            "nothing" => new Vector2(-3, -3),
            "floor" => new Vector2(2, 2),
            "floor and wall" => new Vector2(3.5f, 2),
            "floor and item" => new Vector2(0.8f, 0.8f),
            "item outside the box" => new Vector2(-2.5f, 6.5f),
            _ => new Vector2(4.2f, 4.2f),
        };
        // The state is worked out from the collider's contacts and the flag alone, so the probe
        // needs no StorageObj and no level around it.
        var probe = Outline("Probe", at, 0.9f, 0.9f, LevelHolder.ItemTag);
        Assert.Equal(expected, StorageObj.StateFromContacts(probe.GetAllContacts(), dragged));
    }

    [Fact]
    public void A_resting_item_turns_red_while_another_passes_over_it_and_back_after_and_the_last_one_in_wins()
    {
        using var p = new PackMasterSession();
        p.Enter();
        p.Place("Book");
        var resting = p.Item("Book");
        Assert.Equal(StorageState.Finish, resting.CurState);
        Assert.Equal(StorageObj.FinishTint, resting.GetComponent<SpriteRenderer>()!.color);

        // Counting starts after Book has been placed, so the check that its own drop may cause is
        // not included.
        int winChecks = 0;
        EventMgr.RegHandler(EPackMaster.WinCheck, _ => winChecks++);
        var passing = p.Item("Book2");
        var grip = PackMasterPlayScript.GripPoint(passing);
        p.Hands.Press(grip);
        // Moves the finger by the distance between the two items. The grip keeps its offset inside
        // Book2, so Book2 ends up exactly on top of Book.
        p.Hands.DragTo(grip + (resting.transform.position - passing.transform.position), 30);
        // The overlap marks both items, including the one nobody is touching. The held item is
        // drawn one order higher, so it stays visible over the other.
        Assert.Equal((StorageState.Error, StorageState.Error), (resting.CurState, passing.CurState));
        Assert.Equal(StorageObj.ErrorTint, resting.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(StorageObj.ErrorTint, passing.GetComponent<SpriteRenderer>()!.color);
        Assert.Equal(1, passing.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(0, resting.GetComponent<SpriteRenderer>()!.sortingOrder);

        // The pointer is still down, so the drag goes on from where the finger is now. Only the
        // item's remaining way is added: with the finger at x 1.2, the item at 1 and its solution
        // at 3, the finger goes to 3.2 and the item lands on 3.
        p.Hands.DragTo(Finger(p) + (p.SolutionOf("Book2") - passing.transform.position), 20);
        // Book recovers by itself once nothing overlaps it. Book2 is only Right while it is held
        // over free floor and becomes Finish after the release.
        Assert.Equal((StorageState.Finish, StorageState.Right), (resting.CurState, passing.CurState));
        Assert.Equal(StorageObj.RightTint, passing.GetComponent<SpriteRenderer>()!.color);
        Assert.True(winChecks >= 1, "the resting item's return ran the win check");
        p.Hands.Release();
        p.s.Step(2);
        Assert.Equal(StorageState.Finish, passing.CurState);
        // Two of the first level's three items are in, so the win has to wait for Book3.
        Assert.False(p.WinShown);

        p.Place("Book3");
        Assert.True(p.s.StepUntil(() => p.WinShown, 30));
        // The win closes the HUD, and passing position 0 opens position 1.
        Assert.Null(UIMgr.Current.GetUI<MiniGameUI>());
        Assert.Contains(LevelHolder.WinLogLine, p.s.Log);
        Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(0));
        Assert.Equal(LevelState.UnLocked, MiniGameDataModel.GetLevelState(1));

        // after the win nothing moves
        var before = resting.transform.position;
        var hold = PackMasterPlayScript.GripPoint(resting);
        p.Hands.Press(hold);
        p.Hands.DragTo(hold + new Vector3(2, 2, 0), 10);
        p.Hands.Release();
        Assert.Equal(before, resting.transform.position);
        Assert.Equal(StorageState.Finish, resting.CurState);
    }

    /// <summary>
    /// Gives the pointer's place in the world. The pointer is kept in screen coordinates, so the
    /// game camera converts it, and z is set to 0 to match the plane the items are moved in. It is
    /// used to continue a drag without letting go.
    /// </summary>
    private static Vector3 Finger(PackMasterSession p)
    {
        var at = p.Hands.Host.Pointer.Position;
        var world = Logic.Global.GameCamera.Current.gameCamera!.ScreenToWorldPoint(new Vector3(at.x, at.y, 0));
        return new Vector3(world.x, world.y, 0);
    }

    [Fact]
    public void A_drop_half_over_the_wall_stays_red_with_the_error_sound_and_a_free_place_sounds_right()
    {
        using var p = new PackMasterSession();
        p.Enter();
        var book = p.Item("Book");
        var box = PackMasterSession.Holder._objBox!;
        // The floor's points are relative to the box, so the box's position is added: a rightmost
        // point of 3 with the box at 1 gives 4. An item whose position lies on that line hangs
        // over the right wall.
        var wall = PackMasterSession.Data.box.floor.Points.Max(q => q.x) + box.position.x;
        Assert.Null(PackMasterPlayScript.MoveItem(p.Hands, book, new Vector3(wall, box.position.y, 0)));
        p.s.Step(3);
        Assert.Equal(StorageState.Error, book.CurState);
        Assert.Equal(StorageObj.ErrorTint, book.GetComponent<SpriteRenderer>()!.color);
        Assert.Contains(AudioMgr.Ins.WorkingSources, s => s.clip?.name == "PackMaster_Error");
        // A bad drop is not sent back. One second later the item has neither moved nor changed its
        // state.
        var droppedAt = book.transform.position;
        p.s.StepSeconds(1);
        Assert.Equal((droppedAt, StorageState.Error), (book.transform.position, book.CurState));

        // The same item is taken up again from its error state, which shows that a bad drop does
        // not lock it.
        p.Place("Book");
        Assert.Contains(AudioMgr.Ins.WorkingSources, s => s.clip?.name == "PackMaster_Right");
        Assert.Equal(StorageState.Finish, book.CurState);
    }

    [Fact]
    public void Only_a_press_on_an_item_picks_it_up_and_a_dragged_item_stops_at_the_edge_of_the_view()
    {
        using var p = new PackMasterSession();
        p.Enter();
        var holder = PackMasterSession.Holder;
        var starts = holder._allZaWu.Select(i => i.transform.position).ToList();
        // Tries the middle of the empty box and a spot on the table. Neither press may start a
        // drag, and afterwards all items must be exactly where they began.
        foreach (var empty in new[] { holder._objBox!.position, new Vector3(0, 0.5f, 0) })
        {
            p.Hands.Press(empty);
            p.Hands.DragTo(empty + new Vector3(1.5f, 1, 0), 10);
            Assert.False(holder.IsHaveObjDraging);
            p.Hands.Release();
        }
        Assert.Equal(starts, holder._allZaWu.Select(i => i.transform.position));

        var book = p.Item("Book");
        var grip = PackMasterPlayScript.GripPoint(book);
        p.Hands.Press(grip);
        Assert.True(holder.IsHaveObjDraging);
        var camera = Logic.Global.GameCamera.Current;
        // Aims far outside the view to the right and below, so that both limits act in one drag.
        p.Hands.DragTo(grip + new Vector3(30, -40, 0), 20);
        // The limits apply to the drawn edges of the sprite, not to the item's position, so the
        // whole picture stays in view. The comparison allows for rounding by using three decimals.
        var drawn = book.GetComponent<SpriteRenderer>()!.bounds;
        Assert.Equal(camera.CurRightBorder, drawn.max.x, 3);
        Assert.Equal(PlayArea.Bottom(camera), drawn.min.y, 3);
        Assert.True(PlayArea.Bottom(camera) > camera.CurDownBorder + 2, "the strip of the banner and the bottom buttons is kept free");
        p.Hands.Release();
        Assert.False(holder.IsHaveObjDraging);

        // let go at the bottom edge, it is still there to be taken up again
        p.Hands.Press(PackMasterPlayScript.GripPoint(book));
        Assert.True(holder.IsHaveObjDraging);
        p.Hands.Release();

        // an item dragged under a button of the HUD: a press there is the button's
        MiniGameDataModel.CurRemindHintCount = 3;
        var button = UIMgr.Current.GetUI<MiniGameUI>()!.btnHint.GetComponent<RectTransform>()!;
        // Takes the button's place on the screen back into the world and puts the item there by
        // assignment, since a drag stops above the strip with the bottom buttons.
        var under = camera.gameCamera!.ScreenToWorldPoint((Vector3)Game.Care.Engine.Autoplay.PlayerHands.ToScreen(button));
        book.transform.position = new Vector3(under.x, under.y, 0);
        p.s.Step();
        p.Hands.Press(book.transform.position);
        Assert.False(holder.IsHaveObjDraging);
        p.Hands.Release();
        // The press must have reached the button, not merely missed the item, so the hint window
        // has to open.
        Assert.True(p.s.StepUntil(() => UIMgr.Current.GetUI<HintUI>() is not null, 30), "the button under the press gave its hint");
    }

    [Fact]
    public void A_level_position_loads_the_template_of_its_configured_id_and_is_named_by_the_position()
    {
        // Positions count from 0 while names and asset keys count from 1: position 0 loads Level1,
        // position 23 shows the picture Level24, and the name Level12 reads back as index 11.
        Assert.Equal("PackMaster/Level/Level1.prefab", PackMasterLevelData.LevelKey(0));
        Assert.Equal("PackMaster/LevelHint2/Level24.png", HintUI.HintKey(StrConst.PackMaster, 23));
        Assert.Equal(11, LevelHolder.LevelIndexOf("Level12"));

        // An order that differs from the positions keeps the two numbers apart. Position 0 plays
        // id 5 and position 2 plays id 2, so a mix-up of position and id cannot go unnoticed.
        using var p = new PackMasterSession([5, 0, 2]);
        p.Enter();
        AssertLevel(position: 0, id: 5);
        p.Start(2);
        AssertLevel(position: 2, id: 2);
        Assert.Single(LevelsInScene());

        // The name and the current index must follow the position, while items and camera size
        // must come from the level with the given id. Item names are sorted on both sides because
        // their order in the holder does not matter here.
        static void AssertLevel(int position, int id)
        {
            var holder = PackMasterSession.Holder;
            var data = PackMasterLevels.All.Single(l => l.id == id);
            Assert.Equal($"Level{position + 1}", holder.name);
            Assert.Equal((position, position), (holder.CurLevelIndex, MiniGameDataModel.CurLevelIndex));
            Assert.Equal(data.items.Select(i => i.name).Order(), holder._allZaWu.Select(i => i.name).Order());
            Assert.Equal(data.cameraSize, Logic.Global.GameCamera.Current.gameCamera!.orthographicSize);
        }
    }

    [Fact]
    public void A_restart_while_the_box_drops_in_builds_the_level_once_from_its_start()
    {
        using var p = new PackMasterSession();
        p.Enter();
        // Moves one item first, so the restart has something to put back.
        p.Place("Book");
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (0, false));
        // Three steps into the first restart the box is still dropping, and the second reset
        // arrives in the middle of it.
        p.s.Step(3);
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (0, false));
        p.AwaitLevel();
        // The extra second gives a drop left over from the first restart time to disturb the level
        // before it is measured.
        p.s.StepSeconds(1);
        Assert.Single(LevelsInScene());
        var data = PackMasterSession.Data;
        Assert.All(data.items, i => Assert.Equal((Vector3)i.Position, p.Item(i.name).transform.localPosition));
        // The box arrives by an animation, so it is compared with a small tolerance, while the
        // items must match their data exactly.
        Assert.True(Vector2.Distance(data.box.Position, PackMasterSession.Holder._objBox!.localPosition) < 1e-4f, "the box has landed");
    }

    [Fact]
    public void Hints_show_the_solved_box_and_cost_one_token_a_level_even_after_a_restart()
    {
        using var p = new PackMasterSession();
        p.Enter();
        MiniGameDataModel.CurRemindHintCount = 3;
        var shell = UIMgr.Current;
        // Opens the hint three times in the same level. Only the first opening is paid for, so the
        // count goes from 3 to 2 and stays there.
        for (int i = 0; i < 3; i++)
        {
            p.s.Tap(shell.GetUI<MiniGameUI>()!.btnHint);
            // The window appears before its picture, so the wait ends when the loading sign is
            // off. Reading the sprite earlier could find none.
            Assert.True(p.s.StepUntil(() => shell.GetUI<HintUI>() is { objLoading.activeSelf: false }, 30), "the hint picture did not come");
            var hint = shell.GetUI<HintUI>()!;
            Assert.Equal("PackMasterHint1", hint.imgHint.sprite!.name);
            p.s.Tap(hint.btnClose);
            Assert.True(p.s.StepUntil(() => shell.GetUI<HintUI>() is null, 10));
        }
        Assert.Equal(2, MiniGameDataModel.CurRemindHintCount);

        // Restarting keeps the level's hint paid for: the window opens again and the count is
        // still 2.
        p.s.Tap(shell.GetUI<MiniGameUI>()!.btnRestart);
        p.AwaitLevel();
        p.s.Tap(shell.GetUI<MiniGameUI>()!.btnHint);
        Assert.True(p.s.StepUntil(() => shell.GetUI<HintUI>() is not null, 30));
        Assert.Equal(2, MiniGameDataModel.CurRemindHintCount);
    }

    [Fact]
    public void The_solution_picture_shows_each_item_where_the_solution_puts_it()
    {
        using var game = new GameTestHost();
        var level = PackMasterLevels.All[0];
        var picture = PackMasterHintPicture.Render(level).texture;
        // The same box without items is the background, so a pixel that differs between the two
        // pictures was painted by an item.
        var empty = PackMasterHintPicture.Render(new PackMasterLevelData { id = 99, box = level.box, items = [] }).texture;
        int differing = 0;
        // Looks at every fourth pixel in both directions, a sixteenth of the picture. A picture of
        // 400 by 400 gives 10000 samples, and at least a fifth of them, 2000, must differ.
        for (int y = 0; y < picture.height; y += 4)
            for (int x = 0; x < picture.width; x += 4)
                if (picture.GetPixel(x, y) != empty.GetPixel(x, y)) differing++;
        // the three books cover most of the floor
        Assert.InRange(differing, picture.width * picture.height / 16 / 5, picture.width * picture.height / 16);
    }

    /// <summary>
    /// Ids that are not shipped are dropped with a warning and the rest keep their order, so 7, 40,
    /// 0, 69 becomes 7, 0. If nothing is left, the full list is played. An empty configuration also
    /// gives the full list, but without a warning, since nothing was refused.
    /// </summary>
    [Theory]
    [InlineData("[[7, 40, 0, 69]]", "7,0", true)]
    [InlineData("[[40, 69]]", "0,1,2,3,4,5,6,7", true)]
    [InlineData("[[2, 1]]", "2,1", false)]
    [InlineData("[]", "0,1,2,3,4,5,6,7", false)]
    public void The_configuration_plays_only_the_levels_the_puzzle_ships(string orders, string played, bool warned)
    {
        using var game = new GameTestHost();
        // Parsing reports success even when ids are dropped: an unknown level is no reason to
        // reject the configuration.
        Assert.True(ConfigMgr.Ins.ParseMainConfig($"{{\"MiniGameLevelOrder\": {orders}}}"));
        Assert.Equal(played, string.Join(",", ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[0]));
        Assert.Equal(warned, game.Log(LogType.Warning).Any(l => l.Contains("does not ship")));
    }

    /// <summary>
    /// Each row breaks one rule and names a piece of the expected log line. In order: a floor whose
    /// edges cross at (1, 1), a level without items, an outline of only two points, an id already
    /// used by the good level, and a box without walls.
    /// </summary>
    public static TheoryData<string, string> BadLevels => new()
    {
        { """{"id": 1, "box": {"floor": {"polygon": [[0,0],[2,2],[2,0],[0,2]]}, "walls": [{"polygon": [[0,0],[1,0],[1,1]]}]}, "items": [{"name": "a", "polygon": [[0,0],[1,0],[1,1]]}]}""", "floor" },
        { """{"id": 1, "box": {"floor": {"polygon": [[0,0],[1,0],[1,1]]}, "walls": [{"polygon": [[0,0],[1,0],[1,1]]}]}, "items": []}""", "no items" },
        { """{"id": 1, "box": {"floor": {"polygon": [[0,0],[1,0],[1,1]]}, "walls": [{"polygon": [[0,0],[1,0],[1,1]]}]}, "items": [{"name": "a", "polygon": [[0,0],[1,0]]}]}""", "a's outline" },
        { """{"id": 0, "box": {"floor": {"polygon": [[0,0],[1,0],[1,1]]}, "walls": [{"polygon": [[0,0],[1,0],[1,1]]}]}, "items": [{"name": "a", "polygon": [[0,0],[1,0],[1,1]]}]}""", "twice" },
        { """{"id": 1, "box": {"floor": {"polygon": [[0,0],[1,0],[1,1]]}, "walls": []}, "items": [{"name": "a", "polygon": [[0,0],[1,0],[1,1]]}]}""", "wall" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_whose_data_does_not_hold_together_is_logged_and_left_out(string level, string why)
    {
        using var game = new GameTestHost();
        const string good = """{"id": 0, "box": {"floor": {"polygon": [[0,0],[1,0],[1,1]]}, "walls": [{"polygon": [[0,0],[1,0],[1,1]]}]}, "items": [{"name": "a", "polygon": [[0,0],[1,0],[1,1]]}]}""";
        // With two dollar signs, single braces are plain JSON and double braces insert a value.
        // The good level comes first, so in the row with the repeated id it is the one that keeps
        // it.
        var levels = PackMasterLevels.Parse($$"""{"levels": [{{good}}, {{level}}]}""");
        Assert.Equal([0], levels.Select(l => l.id));
        // One single line has to say both that the level was left out and why, so two unrelated
        // errors cannot satisfy the check.
        Assert.Contains(game.Log(LogType.Error), l => l.Contains("left out") && l.Contains(why));

        // Text that breaks off in the middle is a different case: no level can be kept, so the
        // result is an empty list and a log line of its own, not an exception.
        Assert.Empty(PackMasterLevels.Parse("{\"levels\": [ {\"id\": "));
        Assert.Contains(game.Log(LogType.Error), l => l.Contains("no valid level list"));
    }
}
