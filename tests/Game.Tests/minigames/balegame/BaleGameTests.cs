/*
 * Checks pair packing from level data to whole playthroughs: the packed levels, the fit of a
 * picture into a slot, the guide of the first level, starts by position, the scripted player and
 * the camera. Tests that play go through BaleGameSession, where Enter opens the first level and
 * Start changes to another by reset and start. The fit cases call a plain function without a
 * session, and the parser tests need only a GameTestHost for its log. The guide's progress is kept
 * in PlayerPrefs under FirstPlayKey and FinishLevel1Key, so the order of visits, restarts and wins
 * inside a test matters.
 */
using Game.MiniGames.BaleGame;
using Game.Screens;

namespace Game.Tests.MiniGames.BaleGame;

public sealed class BaleGameTests
{
    [Fact]
    public void Every_stand_in_level_is_won_by_packing_its_pairs_and_not_before_the_last_one()
    {
        var levels = BaleGameLevels.All;
        Assert.True(levels.Count >= 8);
        Assert.Equal(3, levels[0].objects.Count / 2);
        Assert.Equal(10, levels[^1].objects.Count / 2);
        // Packing needs twins, so each name must occur exactly twice in a level; three or four of
        // a kind would fail here.
        Assert.All(levels, l => Assert.All(l.objects.GroupBy(o => o.name), g => Assert.Equal(2, g.Count())));

        using var p = new BaleGameSession();
        p.Enter();
        for (int position = 0; position < levels.Count; position++)
        {
            // Entering has already brought in the level at position 0, so only the later ones are
            // started.
            if (position > 0) p.Start(position);
            Assert.Equal(levels[position].objects.Count, BaleGameSession.Holder._allZaWu.Count);
            // PlayLevel returns null when the level was won and otherwise the reason it got stuck,
            // which goes into the failure message.
            var why = BaleGamePlayScript.PlayLevel(p.Hands);
            Assert.True(why is null, $"level at {position}: {why}");
            Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(position));
        }
        // One win line for each level also shows that no level reports its win twice.
        Assert.Equal(levels.Count, p.s.Log.Count(l => l == LevelHolder.WinLogLine));
        Assert.Empty(p.s.Game.Log(LogType.Error));
    }

    /// <summary>
    /// The factor depends on the name as well as the size. A 2 by 3 Storage_other fits as it is and
    /// keeps 1, and at 5 by 5 it gets 3.8 / 5 = 0.76. At the same 5 by 5, Storage_fendiye gets 0.56
    /// and Storage_mojing_05 gets 0.46.
    /// </summary>
    public static TheoryData<string, float, float, float> FitCases => new()
    {
        // name, sprite width and height against a slot of 3.8 by 3.8, the factor
        { "Storage_other", 2, 3, 1 },
        { "Storage_kouhong", 1.4f, 3.4f, 0.85f },
        { "Storage_xiyouzhi", 6, 6, 0.61f },
        { "Storage_xiyouzhi", 9, 9, 0.37f },
        { "Storage_other", 5, 5, 0.76f },
        { "Storage_saihonghe", 5, 5, 0.56f },
        { "Storage_fendiye", 5, 5, 0.56f },
        { "Storage_guameidao", 1, 5, 0.51f },
        { "Storage_erhuan_08", 1, 5, 0.51f },
        { "Storage_erhuan_10", 1.8f, 6, 0.45f },
        { "Storage_mojing_05", 5, 5, 0.46f },
        { "Storage_mojiaqi", 2, 30, 0.45f },
        { "Storage_mojing_01", 5, 5, 0.45f },
        { "Storage_mojing_06", 4, 1.9f, 0.45f },
        // where 0.45 is too large, the search goes on down instead of starting over for ever
        { "Storage_erhuan_10", 1.8f, 12, 0.21f },
        { "Storage_erhuan_10", 40, 40, LevelHolder.MinFitFactor },
        // far too large: the floor, never zero or a turned-over picture
        { "Storage_other", 100, 100, LevelHolder.MinFitFactor },
        { "Storage_guameidao", 100, 100, LevelHolder.MinFitFactor },
        { "Storage_other", float.NaN, 2, LevelHolder.MinFitFactor },
    };

    [Theory]
    [MemberData(nameof(FitCases))]
    public void The_fit_factor_is_the_first_named_step_that_fits_the_slot_bounded_and_never_below_its_floor(string name, float width, float height, float factor)
    {
        var f = LevelHolder.ChangeObjectScale(name, new Vector2(width, height), new Vector2(3.8f, 3.8f));
        Assert.Equal(factor, f.x, 4);
        Assert.Equal(f.x, f.y);
        // This comparison is false for NaN, so it also catches a factor that took over the NaN
        // width of one of the rows.
        Assert.True(f.x >= LevelHolder.MinFitFactor);
    }

    /// <summary>
    /// Goes through three visits in one test, because the guide depends on what earlier visits and
    /// wins left in PlayerPrefs: 0 under FirstPlayKey goes with a shown guide, 2 with none.
    /// </summary>
    [Fact]
    public void The_first_level_of_a_visit_shows_the_guide_until_level_1_is_won_and_a_restart_does_not()
    {
        using var p = new BaleGameSession();
        p.Enter();
        var holder = BaleGameSession.Holder;
        // The default of -1 keeps a key that was never written apart from a stored 0.
        Assert.Equal(0, PlayerPrefs.GetInt(LevelHolder.FirstPlayKey, -1));
        var (hand, second) = (holder.guidingHand[0], holder.guidingHand[1]);
        Assert.Equal((LevelHolder.FirstHandName, LevelHolder.SecondHandName), (hand.name, second.name));
        Assert.Equal(BaleGameUpdateState.FirstGuide, holder.CurState);
        Assert.True(hand.activeSelf && !second.activeSelf);
        var earrings = BaleGameSession.Objects(LevelHolder.GuidedPairName);
        // The hand points at one particular object of the pair, which is the second that Objects
        // returns; that is why earrings[1] is put in first below.
        Assert.Equal(LevelHolder.NodeAt(LevelHolder.FindNode(holder.transform, LevelHolder.ObjectGroupName)!, 6), earrings[1].transform);
        p.s.StepSeconds(0.7f);
        Assert.True(Vector3.Distance(hand.transform.position, earrings[1].transform.position) > 1, "the hand slides toward the slot");

        p.PutIn(earrings[1], 0);
        // The landing in the left slot moves the guide on and swaps the hands, so exactly one of
        // them shows at each stage.
        Assert.Equal(BaleGameUpdateState.SecondGuide, holder.CurState);
        Assert.True(!hand.activeSelf && second.activeSelf);
        p.PutIn(earrings[0], 1);
        p.Settle();
        Assert.False(hand.activeSelf || second.activeSelf);

        // a restart in the same visit shows no guide
        p.Start(0);
        Assert.Equal(2, PlayerPrefs.GetInt(LevelHolder.FirstPlayKey, -1));
        Assert.All(BaleGameSession.Holder.guidingHand, h => Assert.False(h.activeSelf));

        // a new visit shows it again, and picking another object ends it
        ModuleMgr.Ins.UnloadCurModule(false);
        // A few frames let the unloading finish before the module is entered again.
        p.s.Step(5);
        p.Enter();
        Assert.Equal(0, PlayerPrefs.GetInt(LevelHolder.FirstPlayKey, -1));
        Assert.True(BaleGameSession.Holder.guidingHand[0].activeSelf);
        var lipstick = BaleGameSession.Objects("Storage_kouhong")[0];
        // A press and release without any drag is enough to end the guide, as long as the object
        // is not the guided one.
        p.Hands.Press(BaleGamePlayScript.GripPoint(lipstick)!.Value);
        p.Hands.Release();
        Assert.Equal(BaleGameUpdateState.QuitGuide, BaleGameSession.Holder.CurState);
        Assert.All(BaleGameSession.Holder.guidingHand, h => Assert.False(h.activeSelf));

        // winning level 1 (here by the pass button) ends the guide for good
        Assert.False(PlayerPrefs.HasKey(LevelHolder.FinishLevel1Key));
        p.s.Tap(UIMgr.Current.GetUI<MiniGameUI>()!.btnPass);
        Assert.True(p.s.StepUntil(() => p.WinShown, 300));
        Assert.Equal(1, PlayerPrefs.GetInt(LevelHolder.FinishLevel1Key, 0));
        ModuleMgr.Ins.UnloadCurModule(false);
        p.s.Step(5);
        // Sets the packed order again, so that position 0 below names the first level.
        ConfigMgr.Ins.ConfigModel.MiniGameLevelOrder[2] = [.. BaleGameLevels.All.Select(l => l.id)];
        p.s.Enter<BaleGameModule>();
        p.AwaitLevel();
        // The first level is started by its position, so the check does not depend on which level
        // the module opens on entering.
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (0, false));
        p.AwaitLevel();
        Assert.Equal(2, PlayerPrefs.GetInt(LevelHolder.FirstPlayKey, -1));
        Assert.All(BaleGameSession.Holder.guidingHand, h => Assert.False(h.activeSelf));
    }

    [Fact]
    public void Winning_a_later_level_leaves_the_first_levels_mark_alone_and_starts_past_either_end_play_the_nearest_level()
    {
        using var p = new BaleGameSession();
        p.Enter();
        // Positions outside the list are brought to its nearest end: -3 plays the first level and
        // 99 the last, and the stored index is the corrected one, Count - 1.
        p.Start(-3);
        Assert.Equal("Level1", BaleGameSession.Holder.name);
        p.Start(99);
        Assert.Equal($"Level{BaleGameLevels.All.Count}", BaleGameSession.Holder.name);
        Assert.Equal(BaleGameLevels.All.Count - 1, MiniGameDataModel.CurLevelIndex);
        p.Start(1);
        Assert.Equal(1, BaleGameSession.Holder.CurLevelIndex);
        // Only a level with a guide has hands, so the list is empty here, not merely hidden.
        Assert.Empty(BaleGameSession.Holder.guidingHand);
        Assert.Null(BaleGamePlayScript.PlayLevel(p.Hands));
        Assert.False(PlayerPrefs.HasKey(LevelHolder.FinishLevel1Key));
    }

    /// <summary>
    /// Each row holds a level and a piece of the reason expected in the log. The row with id 0 is
    /// sound in itself and fails only because the test puts it after a good level with the same id.
    /// </summary>
    public static TheoryData<string, string> BadLevels => new()
    {
        { """{"id": 1, "objects": [{"name": "a", "position": [0, 0]}, {"name": "a", "position": [1, 0]}, {"name": "a", "position": [2, 0]}]}""", "a is there 3 times" },
        { """{"id": 1, "objects": [{"name": "a", "position": [0, 0]}, {"name": "b", "position": [1, 0]}]}""", "a is there 1 times" },
        { """{"id": 1, "objects": []}""", "no objects" },
        { """{"id": 0, "objects": [{"name": "a", "position": [0, 0]}, {"name": "a", "position": [1, 0]}]}""", "twice" },
        { """{"id": 1, "objects": [{"name": "a", "position": [0]}, {"name": "a", "position": [1, 0]}]}""", "no place" },
        { """{"id": 1, "guide": true, "objects": [{"name": "a", "position": [0, 0]}, {"name": "a", "position": [1, 0]}]}""", "guide" },
    };

    [Theory]
    [MemberData(nameof(BadLevels))]
    public void A_level_whose_data_does_not_hold_together_is_logged_and_left_out(string level, string why)
    {
        using var game = new GameTestHost();
        const string good = """{"id": 0, "objects": [{"name": "a", "position": [0, 0]}, {"name": "a", "position": [1, 0]}]}""";
        // With two dollar signs only double braces are filled in, so the single braces of the JSON
        // stay as they are.
        var levels = BaleGameLevels.Parse($$"""{"levels": [{{good}}, {{level}}]}""");
        // A bad level costs only itself: the good one before it is kept, also when both have the
        // same id.
        Assert.Equal([0], levels.Select(l => l.id));
        Assert.Contains(game.Log(LogType.Error), l => l.Contains("left out") && l.Contains(why));

        // Text that breaks off in the middle gives an empty list and a log line instead of an
        // exception.
        Assert.Empty(BaleGameLevels.Parse("{\"levels\": [ {\"id\": "));
        Assert.Contains(game.Log(LogType.Error), l => l.Contains("no valid level list"));
    }

    /// <summary>
    /// Plays once with the plain script and once with a PersonHand seeded with 7; both must reach
    /// the same result.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(7)]
    public void The_scripted_player_plays_the_first_three_levels_entering_again_from_the_game_list(int? personSeed)
    {
        using var p = new BaleGameSession();
        var lines = new List<string>();
        // Read before the launch, so the difference of 2 at the end covers everything spent from
        // the first entry to the third level.
        int tickets = EconomyDataModel.MiniGameTicketsCount;
        Assert.True(ModuleLauncher.Launch(StrConst.BaleGame));
        var person = personSeed is { } seed ? new Game.Care.Engine.Autoplay.PersonHand(seed) : null;
        var result = new Game.Care.Engine.Autoplay.ScriptedPlayer(p.s.Game.Host, lines.Add, person).Play(StrConst.BaleGame);
        Assert.True(result.Finished, result.Message + "\n" + string.Join("\n", lines));
        Assert.Equal(BaleGamePlayScript.LevelsPlayed, lines.Count(l => l.Contains("every pair is packed")));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(LevelState.Passed, MiniGameDataModel.GetLevelState(i)));
        Assert.Equal(tickets - 2, EconomyDataModel.MiniGameTicketsCount);
    }

    [Fact]
    public void Each_start_sets_the_camera_to_20_at_once_and_a_template_of_another_size_eases_to_it()
    {
        using var p = new BaleGameSession();
        p.Enter();
        var camera = Logic.Global.GameCamera.Current.gameCamera!;
        Assert.Equal(BaleGameModule.StartCameraSize, camera.orthographicSize);
        var wide = BaleGameLevels.All[1];
        // Replaces the second level's template by one that builds the same level and then asks for
        // a camera size of 24 instead of the starting 20.
        AssetCatalogue.RegisterTemplate(wide.TemplateKey, parent =>
        {
            var level = BaleGameLevelTemplate.Build(wide, parent);
            level.GetComponent<Level3Editor>()!.cameraSize = 24;
            return level;
        });
        EventMgr.Notify(EGameLife.OnGameReset);
        EventMgr.Notify(EGameLife.OnGameStart, (1, false));
        // The session's Start would wait until all objects are up, and the easing could be over by
        // then; this wait stops as soon as the level exists.
        Assert.True(p.s.StepUntil(() => LevelHolder.Ins is { name: "Level2" } h && h.IsAlive(), 120));
        // The upper bound just below 24 proves that the camera has not jumped to the new size.
        Assert.InRange(camera.orthographicSize, BaleGameModule.StartCameraSize, 23.9f);
        p.s.StepSeconds(BaleGameModule.CameraResizeSeconds + 0.1f);
        Assert.Equal(24, camera.orthographicSize);
    }
}
