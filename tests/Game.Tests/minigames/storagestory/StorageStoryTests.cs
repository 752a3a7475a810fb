/*
 * Plays the storage-box game with a scripted pointer and checks how items are taken, refused, sent
 * home and locked into their compartments. Most tests open a StorageStorySession, whose Enter and
 * Start return only when the box has landed, the items are full size and the compartments exist.
 * They then drag items through p.Hands and step the session before reading anything that is
 * animated. An item's number ties it to its compartment, as the index into the level's
 * itemPositions and itemRotation. Tests of names, pictures and damaged level data use a bare
 * GameTestHost instead.
 */
using Game.MiniGames.StorageStory;
using Game.Screens;

namespace Game.Tests.MiniGames.StorageStory;

public sealed class StorageStoryTests
{
    /// <summary>
    /// Asks for the loaded level on each use. Starting another position changes what it gives, so a
    /// reference kept across p.Start could point to the former level.
    /// </summary>
    private static GameUpdate Level => StorageStorySession.Level;

    [Fact]
    public void Every_stand_in_level_is_won_by_filling_its_box_and_not_before_its_last_item_is_in()
    {
        var levels = StorageStoryLevels.All;
        // Pins the variety of the shipped levels: at least eight of them, three items in the
        // first, and at least five different kinds of box.
        Assert.True(levels.Count >= 8);
        Assert.Equal(3, levels[0].items.Count);
        Assert.True(levels.Select(l => l.box.kind).Distinct().Count() >= 5);

        using var p = new StorageStorySession();
        p.Enter();
        for (int position = 0; position < levels.Count; position++)
        {
            // Enter has already loaded position 0, so only later positions are started here.
            if (position > 0) p.Start(position);
            Assert.All(Level._allZaWu, i => Assert.Equal(StorageState.Idle, i.CurState));
            // A null answer means the level was played through. Otherwise the text says what
            // stopped it and becomes part of the failure message.
            var why = StorageStoryPlayScript.PlayLevel(p.Hands);
            Assert.True(why is null, $"level at {position}: {why}");
            Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(position));
        }
        // Exactly one win line per level, so a win that is announced twice fails here.
        Assert.Equal(levels.Count, p.s.Log.Count(l => l == GameUpdate.WinLogLine));
        Assert.Empty(p.s.Game.Log(LogType.Error));
    }

    [Fact]
    public void A_taken_item_turns_and_grows_a_wrong_drop_is_refused_and_sent_home_and_its_own_compartment_locks_it_in()
    {
        using var p = new StorageStorySession();
        p.Enter();
        var lipstick = StorageStorySession.Item("Lipstick");
        var compact = StorageStorySession.Item("Compact");
        // Kept before the first touch, as the place a refused item has to return to.
        var home = lipstick.transform.position;

        var grip = StorageStoryPlayScript.GripPoint(lipstick)!.Value;
        p.Hands.Press(grip);
        Assert.Equal(StorageState.Moving, lipstick.CurState);
        Assert.Equal(item.DraggedOrder, lipstick.Renderer.sortingOrder);
        // The turn and the growth take time, so half a second passes before they are measured.
        p.s.StepSeconds(0.5f);
        // A held item takes the angle of its own compartment, found by its number, wherever it is
        // dragged. Its size is the starting scale plus GrowWhileDragged.
        Assert.Equal(Level.itemRotation[lipstick.number].z, lipstick.transform.localRotation, 3);
        Assert.Equal(lipstick._onInitScale.x + item.GrowWhileDragged, lipstick.transform.localScale.x, 3);
        // The item has not been moved since the press, so this release happens beside the box.
        p.Hands.Release();
        Assert.True(StorageStorySession.Sounded(p, item.ErrorSound), "a drop beside the box is refused");

        // onto the compact's compartment: it does not stay there, over the compact's place, but goes back where it lay
        var wrong = Level.itemPositions[compact.number];
        p.DropAt(lipstick, wrong);
        // The item counts as Idle from the moment it is refused, while it is still on its way
        // back, and it is drawn at the order given by the level's running _pickUpTimes.
        Assert.Equal(StorageState.Idle, lipstick.CurState);
        Assert.Equal(Level._pickUpTimes, lipstick.Renderer.sortingOrder);
        p.s.StepSeconds(0.5f);
        // After the way back everything must be as before the drag: place, angle, scale and the
        // right to be dragged, with no item left noted as pressed.
        Assert.True(Vector3.Distance(home, lipstick.transform.position) < 1e-3f, $"a wrong drop lies at {lipstick.transform.position}, not back home at {home}");
        Assert.True(lipstick.isDraggable);
        Assert.Equal(lipstick._onInitRotation, lipstick.transform.localRotation, 3);
        Assert.Equal(lipstick._onInitScale, lipstick.transform.localScale);
        Assert.Null(Level.pressedItem);

        p.DropAt(lipstick, Level.itemPositions[lipstick.number]);
        Assert.True(StorageStorySession.Sounded(p, item.RightSound));
        Assert.Equal(StorageState.Finish, lipstick.CurState);
        // A locked item moves to its own drawing order, one below its layerNumber, and to layer 0.
        Assert.Equal((lipstick.layerNumber - 1, 0), (lipstick.Renderer.sortingOrder, lipstick.gameObject.layer));
        p.s.StepSeconds(0.5f);
        Assert.True(Vector3.Distance(Level.itemPositions[lipstick.number], lipstick.transform.position) < 1e-3f);
        // Only one of the three items is in, so there must be no win yet.
        Assert.False(p.WinShown);

        // locked: a press there takes nothing
        p.Hands.Press(lipstick.transform.position);
        Assert.False(Level.IsDragging);
        p.Hands.Release();
        Assert.Equal(StorageState.Finish, lipstick.CurState);

        // a tap on the empty table re-tests nothing
        p.Hands.TapWorld(new Vector3(8, 12, 0));
        p.s.Step(2);
        Assert.Equal(StorageState.Idle, compact.CurState);
    }

    [Fact]
    public void The_last_item_in_wins_at_once_while_it_still_slides_into_place()
    {
        using var p = new StorageStorySession();
        p.Enter();
        // Copies the list, so the loop and the choice of the last item work on a fixed order
        // whatever happens to the level's own list.
        var items = Level._allZaWu.ToList();
        foreach (var it in items.Take(items.Count - 1)) p.DropAt(it, Level.itemPositions[it.number]);
        Assert.False(p.WinShown);
        var last = items[^1];
        // Aims half a unit off the exact place (0.4 across and 0.3 up), which is still accepted
        // but leaves the item a stretch to slide.
        var target = Level.itemPositions[last.number] + new Vector3(0.4f, 0.3f, 0);
        p.DropAt(last, target);
        // The win is logged as soon as the drop is accepted. The next check shows that the item is
        // still more than 0.05 units from its place, so the win did not wait for the slide.
        Assert.Contains(GameUpdate.WinLogLine, p.s.Log);
        Assert.True(Vector3.Distance(Level.itemPositions[last.number], last.transform.position) > 0.05f, "it is still on its way");
        Assert.True(p.s.StepUntil(() => p.WinShown, 60));
        Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(0));
    }

    [Fact]
    public void A_release_before_the_box_has_landed_finds_no_compartment_and_is_refused()
    {
        using var p = new StorageStorySession();
        // p.Enter() would wait until the compartments exist, so the module is entered directly and
        // the wait ends once the HUD is shown and the loading screen is gone.
        p.s.Enter<StorageStoryModule>();
        Assert.True(p.s.StepUntil(() => GameUpdate.Ins.IsAlive() && p.s.IsShown<MiniGameUI>() && !p.s.IsShown<LoadUI>(), 120));
        Assert.Empty(Level.GetComponentsInChildren<SlotJudge>());
        var lipstick = StorageStorySession.Item("Lipstick");
        // The items are still growing at this point, so this one is set to full size to give the
        // pointer something to grip.
        lipstick.transform.localScale = Vector3.one;
        p.s.Step();
        var grip = StorageStoryPlayScript.GripPoint(lipstick)!.Value;
        p.Hands.Press(grip);
        p.Hands.DragTo(grip + (Level.itemPositions[lipstick.number] - lipstick.transform.position), 4);
        p.Hands.Release();
        // Checked again after the release: had the box landed during the drag, the refusal would
        // no longer show what the test is about.
        Assert.Empty(Level.GetComponentsInChildren<SlotJudge>());
        Assert.True(StorageStorySession.Sounded(p, item.ErrorSound));
        Assert.Equal(StorageState.Idle, lipstick.CurState);
    }

    /// <summary>
    /// The name is split at its underscores and the second piece is taken: StorageBox_12_b gives
    /// StorageBox, 12 and b, hence 12. A name without an underscore has no second piece and gives
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData("StorageBox_3", "3")]
    [InlineData("StorageBox_12_b", "12")]
    [InlineData("StorageBox", "")]
    [InlineData("", "")]
    public void The_box_number_is_the_second_piece_of_the_boxs_name(string name, string number) =>
        Assert.Equal(number, GameUpdate.BoxNumberOf(name));

    [Fact]
    public void A_level_without_its_numbered_box_logs_it_and_the_level_number_comes_from_the_name()
    {
        using var game = new GameTestHost();
        var root = new GameObject("Level12");
        // The box is deliberately the second child, so it has to be found by its name and not by
        // coming first.
        new GameObject("SlotTemplate").transform.SetParent(root.transform, false);
        new GameObject("StorageBox_7").transform.SetParent(root.transform, false);
        var level = root.AddComponent<GameUpdate>();
        level.OnInit();
        // No number was set beforehand, so it is read from the child's name. The index comes from
        // the root's name, less one: Level12 gives 11.
        Assert.Equal("7", level.boxNumber);
        Assert.Equal(11, level.CurLevelIndex);
        Assert.Equal(root.transform.GetChild(1), level._objBox);

        var other = new GameObject("Level1").AddComponent<GameUpdate>();
        // Here the number is given but no child carries it. OnInit must leave the box null and log
        // the problem rather than throw.
        other.boxNumber = "4";
        other.OnInit();
        Assert.Null(other._objBox);
        Assert.Contains(game.Log(LogType.Error), l => l.Contains(GameUpdate.NoBoxLogLine));
    }

    [Fact]
    public void A_hint_shows_the_solved_box_every_time_and_costs_one_token_a_level()
    {
        using var p = new StorageStorySession();
        p.Enter();
        MiniGameDataModel.CurRemindHintCount = 3;
        var shell = UIMgr.Current;
        // Opens and closes the hint twice. The second opening is free, so 3 tokens become 2 and
        // not 1.
        for (int i = 0; i < 2; i++)
        {
            p.s.Tap(shell.GetUI<MiniGameUI>()!.btnHint);
            Assert.True(p.s.StepUntil(() => shell.GetUI<HintUI>() is { objLoading.activeSelf: false }, 30), "the hint picture did not come");
            Assert.Equal("StorageStoryHint1", shell.GetUI<HintUI>()!.imgHint.sprite!.name);
            p.s.Tap(shell.GetUI<HintUI>()!.btnClose);
            Assert.True(p.s.StepUntil(() => shell.GetUI<HintUI>() is null, 10));
        }
        Assert.Equal(2, MiniGameDataModel.CurRemindHintCount);
        // Showing the hint must leave the camera at the size the level asks for.
        Assert.Equal(StorageStoryLevels.All[0].cameraSize, Logic.Global.GameCamera.Current.gameCamera!.orthographicSize);
    }

    [Fact]
    public void The_solution_picture_shows_the_items_in_their_compartments()
    {
        using var game = new GameTestHost();
        var level = StorageStoryLevels.All[0];
        var picture = StorageStoryHintPicture.Render(level).texture;
        // The same box drawn without items serves as the background, so the differing pixels are
        // those the items cover.
        var empty = StorageStoryHintPicture.Render(new StorageStoryLevelData { id = 99, box = level.box, items = [] }).texture;
        int differing = 0;
        // Every fourth pixel both ways is a sixteenth of the picture. With 400 by 400 pixels that
        // makes 10000 samples, of which more than 500, a twentieth, must differ.
        for (int y = 0; y < picture.height; y += 4)
            for (int x = 0; x < picture.width; x += 4)
                if (picture.GetPixel(x, y) != empty.GetPixel(x, y)) differing++;
        Assert.True(differing > picture.width * picture.height / 16 / 20, $"only {differing} samples differ");
    }

    /// <summary>
    /// A sound level with two items, from which the damaged ones are made. Item b has number 1, so
    /// its compartment is the second entry of both lists: place (2, 0, 0) and angle 90.
    /// </summary>
    private const string Good = """{"id": 0, "box": {"number": "1", "size": [8, 6]}, "items": [{"name": "a", "number": 0, "size": [1, 1], "position": [0, 0]}, {"name": "b", "number": 1, "size": [1, 1], "position": [1, 0]}], "itemPositions": [[0, 0, 0], [2, 0, 0]], "itemRotation": [[0, 0, 0], [0, 0, 90]]}""";

    /// <summary>
    /// Each row damages the good level in one way. All but the last also change the id to 1, so
    /// that the repeated id is not what gets them refused. Replace leaves the text as it is when it
    /// finds no match, so the spacing must agree with Good. The search for "number": 1 does not hit
    /// the box, whose number stands in quotes.
    /// </summary>
    public static TheoryData<string, string> BadLevels => new()
    {
        { Good.Replace("\"id\": 0", "\"id\": 1").Replace("[[0, 0, 0], [2, 0, 0]]", "[[0, 0, 0]]"), "1 compartment places for 2 items" },
        { Good.Replace("\"id\": 0", "\"id\": 1").Replace("[[0, 0, 0], [0, 0, 90]]", "[[0, 0, 0], [0, 0, 90], [0, 0, 0]]"), "3 compartment angles for 2 items" },
        { Good.Replace("\"id\": 0", "\"id\": 1").Replace("\"number\": 1", "\"number\": 2"), "number 2 has no compartment" },
        { Good.Replace("\"id\": 0", "\"id\": 1").Replace("\"number\": 1", "\"number\": -1"), "number -1 has no compartment" },
        { Good.Replace("\"id\": 0", "\"id\": 1").Replace("\"number\": 1", "\"number\": 0"), "number 0 is given to 2 items" },
        { Good.Replace("\"id\": 0", "\"id\": 1").Replace("[0, 0, 90]", "[90]"), "incomplete" },
        { Good.Replace("\"number\": \"1\"", "\"number\": \"1_2\"").Replace("\"id\": 0", "\"id\": 1"), "no number" },
        { Good, "twice" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_damaged_template_is_logged_and_left_out(string level, string why)
    {
        using var game = new GameTestHost();
        var levels = StorageStoryLevels.Parse($$"""{"levels": [{{Good}}, {{level}}]}""");
        // The good level survives next to the damaged one. In the last row both are the same, and
        // the first keeps the id.
        Assert.Equal([0], levels.Select(l => l.id));
        Assert.Contains(game.Log(LogType.Error), l => l.Contains("left out") && l.Contains(why));

        // A list that breaks off in the middle gives no levels and its own log line instead of an
        // exception.
        Assert.Empty(StorageStoryLevels.Parse("{\"levels\": [ {\"id\": "));
        Assert.Contains(game.Log(LogType.Error), l => l.Contains("no valid level list"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(5)]
    public void The_scripted_player_plays_the_first_three_levels_entering_again_from_the_game_list(int? personSeed)
    {
        using var p = new StorageStorySession();
        var lines = new List<string>();
        Assert.True(ModuleLauncher.Launch(StrConst.StorageStory));
        // Without a seed the player gets no PersonHand. With one, the same three levels must also
        // be finished with the pointer guided by that hand.
        var person = personSeed is { } seed ? new Game.Care.Engine.Autoplay.PersonHand(seed) : null;
        var result = new Game.Care.Engine.Autoplay.ScriptedPlayer(p.s.Game.Host, lines.Add, person).Play(StrConst.StorageStory);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        // Counts the player's own reports, so a level that was marked as passed without being
        // reported as filled would be noticed.
        Assert.Equal(StorageStoryPlayScript.LevelsPlayed, lines.Count(l => l.Contains("every item is in its compartment")));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(i)));
    }

    [Fact]
    public void Starts_past_either_end_play_the_nearest_level_and_a_dragged_item_stays_clear_of_the_bottom_buttons()
    {
        using var p = new StorageStorySession();
        p.Enter();
        // A position below 0 is brought up to the first level, and one past the end down to the
        // last. The level and the data model must agree on the corrected index, not on the 50 that
        // was asked for.
        p.Start(-2);
        Assert.Equal("Level1", Level.name);
        p.Start(50);
        Assert.Equal((StorageStoryLevels.All.Count - 1, StorageStoryLevels.All.Count - 1), (Level.CurLevelIndex, MiniGameDataModel.CurLevelIndex));

        var camera = Logic.Global.GameCamera.Current;
        var first = Level._allZaWu[0];
        var grip = StorageStoryPlayScript.GripPoint(first)!.Value;
        p.Hands.Press(grip);
        // Pulls far beyond the right and lower limits. The drawn edges of the sprite must stop at
        // the camera's right border and at the bottom of the play area, which lies above the
        // buttons.
        p.Hands.DragTo(grip + new Vector3(40, -60, 0), 20);
        var drawn = first.Renderer.bounds;
        Assert.Equal(Game.MiniGames.PlayArea.Bottom(camera), drawn.min.y, 3);
        Assert.Equal(camera.CurRightBorder, drawn.max.x, 3);
        p.Hands.Release();
        // The grip is looked up anew because the item has moved. The press must find it, so an
        // item left at the edge is not lost to the player.
        p.Hands.Press(StorageStoryPlayScript.GripPoint(first)!.Value);
        Assert.True(Level.IsDragging, "let go at the bottom edge, it is taken up again");
        p.Hands.Release();
    }
}
