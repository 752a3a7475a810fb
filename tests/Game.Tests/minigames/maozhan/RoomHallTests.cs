/*
 * Checks the hall in which the player pages through rooms of models and picks the next one to
 * make. Hall creates a manager with a given table, Build enters a room and lets its shelf fill,
 * and Page presses a button and waits for the slide to end. The manager keeps the middle room and
 * its neighbours as children named after their index, which Rooms and X read back. Made models,
 * the saved room and the chosen egg come partly from the preferences, so a test sets those before
 * it builds the hall.
 */
using Game.MiniGames.MaoZhan;
using Logic.Global;

namespace Game.Tests.MiniGames.MaoZhan;

/// <summary>The room hall on its own: the carousel's edges, the shelves' eggs and figures, and choosing a cell by a tap.</summary>
public sealed class RoomHallTests : IDisposable
{
    private readonly GameTestHost _world = new();

    public RoomHallTests()
    {
        _world.Host.CaptureLog();
        // Taps are turned into screen points through this camera, so it has to exist and have the
        // module's size before any hall is built.
        if (!GameCamera.Ins.IsAlive()) GameCamera.CreateObject();
        GameCamera.Current.FocusReset(0);
        GameCamera.Current.ResizeCamera(MaoZhanModule.CameraSize, 0);
    }

    public void Dispose() => _world.Dispose();

    private static RoomHallInfo Room(params string[] models) => new() { RoomHall_Name = "room", RoomHall_List = [.. models] };

    private RoomHallManager Hall(params RoomHallInfo[] rooms)
    {
        var hall = new GameObject("RoomHall").AddComponent<RoomHallManager>();
        hall.HallRoom = [.. rooms];
        return hall;
    }

    private void Build(RoomHallManager hall, int room)
    {
        // EnterRoom is followed by a few frames so that the shelf's cells and animations are there
        // before a test looks at them.
        hall.EnterRoom(room);
        _world.Step(3);
    }

    private void Page(RoomHallManager hall, Action button)
    {
        button();
        // move stays true while the rooms slide, so indexes and positions are only read after it
        // has dropped.
        Assert.True(_world.StepUntil(() => !hall.move, 10), "the move did not end");
        _world.Step(2);
    }

    /// <summary>
    /// Gives null for a room that is absent or destroyed, so one tuple can check both where rooms
    /// stand and which are missing.
    /// </summary>
    private static float? X(GameObject? room) => room.IsAlive() ? room!.transform.localPosition.x : null;

    /// <summary>
    /// Destroyed children are left out, so a room on its way out does not count as built.
    /// </summary>
    private static string[] Rooms(RoomHallManager hall) =>
        [.. Enumerable.Range(0, hall.transform.childCount).Select(i => hall.transform.GetChild(i)).Where(t => t.gameObject.IsAlive()).Select(t => t.name)];

    [Fact]
    public void The_carousel_pages_through_the_rooms_with_three_built_at_most_and_stops_at_either_end()
    {
        var hall = Hall(Room("Y23"), Room("Y28"), Room("Y25"));
        Build(hall, 0);
        // Neighbours stand 60 to either side of the middle. Room 0 has none on its left, and
        // RightButton, which goes to the lower index, does nothing there.
        Assert.Equal((0f, null, 60f), (X(hall.m_midRoom), X(hall.m_leftRoom), X(hall.m_rightRoom)));
        hall.RightButton();
        Assert.False(hall.move);

        Page(hall, hall.LeftButton);
        Assert.Equal(1, hall.midRoomIndex);
        Assert.Equal((0f, -60f, 60f), (X(hall.m_midRoom), X(hall.m_leftRoom), X(hall.m_rightRoom)));
        Assert.Equal(["RoomHall_0", "RoomHall_1", "RoomHall_2"], Rooms(hall).Order());

        // LeftButton goes to the higher index. On reaching room 2 the window is rooms 1 and 2, so
        // room 0 is removed and the right side stays empty.
        Page(hall, hall.LeftButton);
        Assert.Equal((2, null), (hall.midRoomIndex, X(hall.m_rightRoom)));
        Assert.Equal(["RoomHall_1", "RoomHall_2"], Rooms(hall).Order());
        hall.LeftButton();
        Assert.False(hall.move);

        Page(hall, hall.RightButton);
        Assert.Equal((1, 60f), (hall.midRoomIndex, X(hall.m_rightRoom)));
        Assert.Equal("RoomHall_1", hall.m_midRoom!.name);
    }

    [Fact]
    public void The_hall_is_built_around_the_saved_room_and_a_saved_room_past_the_table_is_kept_within_it()
    {
        // Index 9 in a table of two rooms is brought down to 1, the last one, with room 0 as its
        // left neighbour.
        PlayerPrefs.SetInt(RoomHallManager.CurRoomHallKey, 9);
        var hall = Hall(Room("Y23"), Room("Y28"));
        hall.CreatRoomHall();
        _world.Step(3);
        Assert.Equal((1, "RoomHall_1", "RoomHall_0"), (hall.midRoomIndex, hall.m_midRoom!.name, hall.m_leftRoom!.name));
    }

    [Fact]
    public void A_table_of_one_room_builds_only_the_middle_room_and_neither_button_moves()
    {
        var hall = Hall(Room("Y23"));
        Build(hall, 0);
        hall.LeftButton();
        hall.RightButton();
        Assert.False(hall.move);
        Assert.Equal(["RoomHall_0"], Rooms(hall));
    }

    [Fact]
    public void A_made_model_shows_its_figure_and_takes_no_tap_while_a_tap_on_an_egg_chooses_it_rests_the_others_and_keeps_the_room()
    {
        // Y23 is marked as made before the build, because the shelf decides while filling whether
        // a cell gets a figure or an egg.
        PlayerPrefs.SetInt(RoomHallManager.MadeKeyPrefix + "Y23", 1);
        var hall = Hall(Room("Y23"), Room("Y23", "Y28", "Y25"));
        Build(hall, 1);
        var shelf = hall.m_midRoom!.GetComponent<LatticeModel>()!;
        var (made, rabbit, chick) = (shelf.lattice[0], shelf.lattice[1], shelf.lattice[2]);
        Assert.IsType<SpriteRenderer>(made.transform.GetChild(0).GetComponent<SpriteRenderer>());
        Assert.Null(made.GetComponent<ClickLattice>());
        Assert.Equal(["Y28", "Y25"], hall.curRoomInfoIncomplete);
        // the first unmade egg is the one to make, and wobbles
        Assert.Equal("Y28", hall.curLatticeSelect);
        Assert.Equal(LatticeModel.Selected, Playing(rabbit));

        // The made cell has no ClickLattice, so the tap leaves the choice at Y28.
        Tap(made);
        Assert.Equal("Y28", hall.curLatticeSelect);
        Tap(chick);
        Assert.Equal("Y25", hall.curLatticeSelect);
        Assert.Equal((LatticeModel.Selected, LatticeModel.Resting), (Playing(chick), Playing(rabbit)));
        // Choosing an egg stores the index of its room, so the hall can be built around that room
        // again.
        Assert.Equal(1, PlayerPrefs.GetInt(RoomHallManager.CurRoomHallKey));
    }

    [Fact]
    public void In_a_room_of_unmade_models_no_egg_shows_chosen_and_a_name_chosen_before_the_shelf_fills_stays()
    {
        var hall = Hall(Room("Y23", "Y28"));
        // Y28 is the second model, so finding it still chosen shows that filling the shelf did not
        // replace it with the first unmade one, Y23.
        hall.curLatticeSelect = "Y28";
        Build(hall, 0);
        var shelf = hall.m_midRoom!.GetComponent<LatticeModel>()!;
        Assert.Equal("Y28", hall.curLatticeSelect);
        Assert.All(shelf.lattice, cell => Assert.Equal(LatticeModel.Resting, Playing(cell)));

        hall.DesTroyRoomHall();
        _world.Step();
        Assert.Empty(Rooms(hall));
    }

    [Fact]
    public void A_second_hall_removes_itself_and_the_first_keeps_its_rooms_and_the_table_it_shares_with_the_loader()
    {
        var data = new GameObject("RoomHallData").AddComponent<RoomHallData>();
        // The hall starts with an empty table and waits for the loader to supply one. Both then
        // hold the same list object, not two equal ones.
        var hall = Hall();
        Assert.True(_world.StepUntil(() => hall.roomAllCount > 0, 30), "the packed table did not arrive");
        Assert.Same(data.HallRoom, hall.HallRoom);
        Build(hall, 0);

        // The copy needs a few frames to remove itself. Ins must still point to the first hall,
        // whose rooms must not go with the copy.
        var copy = new GameObject("RoomHall").AddComponent<RoomHallManager>();
        _world.Step(2);
        Assert.False(copy.IsAlive());
        Assert.Same(hall, RoomHallManager.Ins);
        Assert.NotEmpty(Rooms(hall));

        // Broken text and a null list are both refused with an error, and the table already loaded
        // stays in use.
        data.LoadModelsList("{not a table");
        data.LoadModelsList("""{"HallRoom":null}""");
        Assert.Same(data.HallRoom, hall.HallRoom);
        Assert.Contains(_world.Host.LogLines, l => l.type == LogType.Error && l.text.Contains("room table"));
    }

    /// <summary>
    /// Gives null for a cell whose first child has no skeleton, such as a made model shown as a
    /// sprite.
    /// </summary>
    private static string? Playing(GameObject cell) =>
        cell.transform.GetChild(0).GetComponent<SkeletonAnimation>()?.AnimationState.GetCurrent(0)?.Animation.Name;

    /// <summary>Taps the middle of a cell's egg on the screen, as a player does.</summary>
    private void Tap(GameObject cell)
    {
        // The point is raised by half the egg's height so that the tap lands on its middle and not
        // at the cell's origin.
        var egg = cell.transform.position + new Vector3(0, RoomHallArt.EggHeight / 2, 0);
        var screen = GameCamera.Current.gameCamera!.WorldToScreenPoint(egg);
        _world.Host.Pointer.Tap(new Vector2(screen.x, screen.y));
        _world.Step(3);
    }
}
