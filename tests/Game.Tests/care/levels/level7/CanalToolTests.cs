using Logic.Global;
using Game.Screens;
using Game.Tests.core.modules;
using Game.Care.Engine.Autoplay;
using Logic.Level7;
using Logic.Level7.HuLiTool;

namespace Game.Tests.care.levels.level7;

public class CanalToolTests
{
    /// <summary>Enters at the step of <typeparamref name="T"/> with the canal's close-up showing, as the earwax step leaves it, and waits for the tool to come in.</summary>
    private static T Ready<T>(Level7Session c) where T : Game.Care.Engine.Tools.BaseTool
    {
        var tool = c.StartAt<T>();
        Level7Session.Ear.Step4!.SetActive(true);
        Assert.Null(new SettleIn(typeof(T).Name, Level7PlayScript.SlideIn).Play(c.Hands, tool));
        return tool;
    }

    private static bool Working(AudioClip clip) => AudioMgr.Ins.WorkingSources.Any(s => s.clip == clip);

    /// <summary>The tweezers taken to a later piece pick nothing; the outlined piece, the first, is the one lifted out.</summary>
    [Fact]
    public void The_tweezers_reach_only_the_outlined_piece()
    {
        using var c = new Level7Session();
        var tool = Ready<QingLiDingNing1Tool>(c);
        var pieces = Level7Session.Ear.allDingNings;

        Assert.Null(c.Hands.DragWorkingEnd(tool, pieces[2].transform.position));
        c.Hands.Wait(0.5f);
        Assert.All(pieces, p => Assert.True(p.activeSelf));

        Assert.Null(c.Hands.DragWorkingEnd(tool, pieces[0].transform.position));
        c.Hands.Wait(0.5f);
        Assert.False(pieces[0].activeSelf);
        Assert.True(pieces[2].activeSelf);
        Assert.Empty(c.Finishes);
    }

    /// <summary>Each time the tweezers come in they wait clear of every piece still to be picked, inside the view and above the advert banner.</summary>
    [Fact]
    public void The_tweezers_wait_where_they_hide_no_piece_of_wax()
    {
        using var c = new Level7Session();
        var tool = Ready<QingLiDingNing1Tool>(c);
        var pieces = Level7Session.Ear.allDingNings;
        var eye = GameCamera.Current.gameCamera!;
        for (int n = 0; n < pieces.Count; n++)
        {
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && tool.neiZi!.activeInHierarchy, 8), $"the tweezers did not come back for piece {n}");
            c.Hands.Wait(QingLiDingNing1Tool.MoveSeconds + 0.1f);
            var tweezers = PlayerHands.AsRect(tool.neiZi!.GetComponent<SpriteRenderer>()!.bounds);
            foreach (var piece in pieces.Skip(n))
                Assert.False(tweezers.Overlaps(PlayerHands.AreaOf(piece.transform)!.Value), $"the waiting tweezers {tweezers} lie over {piece.name}");
            var low = eye.WorldToScreenPoint(new Vector3(tweezers.center.x, tweezers.yMin, 0));
            Assert.True(low.y > OrvynSDK.Views.FakeAdPanels.BannerHeight, $"the tweezers' tip at {low} px lies under the bottom banner");
            Assert.Null(c.Hands.DragWorkingEnd(tool, pieces[n].transform.position));
            c.Hands.Release();
        }
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 8), "the five pieces did not finish the step");
    }

    /// <summary>
    /// A press too short for the device to come on stops its hum at once and never starts the stream; a longer press
    /// hums and streams until the release.
    /// </summary>
    [Fact]
    public void The_suction_streams_only_once_it_has_come_on()
    {
        using var c = new Level7Session();
        var tool = Ready<QingLiDingNing2Tool>(c);

        Assert.Null(c.Hands.Grab(tool));
        c.Hands.Hold(0.05f);
        Assert.True(Working(Level7Sounds.Suction));
        c.Hands.Release();
        c.Hands.Wait(0.05f);
        Assert.False(Working(Level7Sounds.Suction));
        c.Hands.Wait(1);
        Assert.False(tool.dingNing!.gameObject.activeSelf);

        Assert.Null(c.Hands.Grab(tool));
        c.Hands.Hold(SuctionSkeleton.TurnOnSeconds + 0.2f);
        Assert.True(tool.dingNing.gameObject.activeSelf);
        Assert.True(Working(Level7Sounds.Suction));
        c.Hands.Release();
        c.Hands.Wait(SuctionSkeleton.TurnOffSeconds + 0.2f);
        Assert.False(tool.dingNing.gameObject.activeSelf);
        Assert.False(Working(Level7Sounds.Suction));
    }

    /// <summary>
    /// Strokes before the swab has dabbed its ointment on paint nothing; after that the ointment spreads. However far
    /// down the finger goes, the swab stays 13.77 units above the view's bottom edge.
    /// </summary>
    [Fact]
    public void The_swab_spreads_only_after_its_dab_and_never_goes_low()
    {
        using var c = new Level7Session();
        var tool = Ready<QingLiDingNing3Tool>(c);
        var ointment = Level7Session.Ear.yaoGao!;

        Assert.Null(c.Hands.DragWorkingEnd(tool, ointment.transform.position, frames: 8));
        Assert.False(ointment.gameObject.activeSelf);
        c.Hands.Wait(CanalSkeleton.OintmentSeconds);
        Assert.True(ointment.gameObject.activeSelf);

        Assert.Null(c.Hands.Grab(tool));
        c.Hands.DragTo(tool.DragTarget.position - new Vector3(0, 40, 0), frames: 20);
        float floor = GameCamera.Current.CurDownBorder + tool.downCount;
        Assert.True(tool.DragTarget.position.y >= floor - 1e-3f, $"the swab went down to {tool.DragTarget.position.y}, below {floor}");
        c.Hands.Release();
    }

    /// <summary>
    /// Each press adds half to the alpha of the specks on the plume, so the second shows them fully; while the finger
    /// is down the plume cannot leave the specks' outline sideways or go below it.
    /// </summary>
    [Fact]
    public void The_feather_gathers_specks_press_by_press_and_keeps_within_their_outline()
    {
        using var c = new Level7Session();
        var tool = Ready<FangSongHuanJieTool>(c);
        var caught = tool.eMaoBang_SuiSui!;
        for (int press = 1; press <= 2; press++)
        {
            Assert.Null(c.Hands.Grab(tool));
            c.Hands.Hold(0.1f);
            c.Hands.Release();
            Assert.Equal(Math.Min(1, press * 0.5f), caught.color.a, 3);
        }

        var specks = Level7Session.Ear.SuiSui!.bounds;
        var feather = tool.eMaoBang!.transform;
        foreach (var away in new[] { new Vector3(-30, 0, 0), new Vector3(30, -30, 0) })
        {
            Assert.Null(c.Hands.Grab(tool));
            c.Hands.DragTo(feather.position + away, frames: 20);
            var at = feather.position;
            Assert.InRange(at.x, specks.min.x - 1e-3f, specks.max.x + 1e-3f);
            Assert.True(at.y >= specks.min.y - 1e-3f, $"the feather went down to {at.y}, below the specks' {specks.min.y}");
            c.Hands.Release();
        }
    }

    /// <summary>The feather shows one hint hand, the one rubbing along the specks: the HUD's hold hand stays away the whole step.</summary>
    [Fact]
    public void The_feather_shows_only_the_rubbing_hint_hand()
    {
        using var c = new Level7Session();
        var tool = c.StartAt<FangSongHuanJieTool>();
        var hold = ModuleSession.UI.GetUI<GameUI>()!.animWuXianShou;
        int bothShown = 0;
        void Look()
        {
            if (hold.activeInHierarchy && tool.IsAlive() && tool.transform.Find("DragHint") is { gameObject.activeInHierarchy: true }) bothShown++;
        }
        Assert.Null(new SettleIn(nameof(FangSongHuanJieTool), Level7PlayScript.SlideIn).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => { Look(); return tool.IsCanDrag && tool.transform.Find("DragHint") is { gameObject.activeSelf: true }; }, 15), "the rubbing hint never showed");
        // watch a while as a player would, before touching anything
        c.Hands.WaitUntil(() => { Look(); return false; }, FangSongHuanJieTool.MoveSeconds);
        Assert.False(hold.activeInHierarchy, "the HUD's hold hand shows beside the rubbing hand");
        Assert.Null(new RubLayer(nameof(FangSongHuanJieTool), Level7Nodes.SpecksPath, UntilGone: true).Play(c.Hands, tool));
        Assert.Equal(0, bothShown);
    }

    /// <summary>
    /// The rubbing hint shows the one drag that works: its fingertip starts on the feather's plume, and a player who
    /// presses there and moves along the way the hand goes, down to the specks and along them, fills the bar.
    /// </summary>
    [Fact]
    public void Following_the_feathers_hint_hand_rubs_the_specks_away()
    {
        using var c = new Level7Session();
        var tool = c.StartAt<FangSongHuanJieTool>();
        Assert.Null(new SettleIn(nameof(FangSongHuanJieTool), Level7PlayScript.SlideIn).Play(c.Hands, tool));
        Transform? hand = null;
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && (hand = tool.transform.Find("DragHint")) is { gameObject.activeSelf: true }, 15), "the hint never showed");
        var tip = (Vector3)(Level7LineArt.HintTip * FangSongHuanJieTool.DragHintScale);
        float loop = 2 * FangSongHuanJieTool.HintPause + FangSongHuanJieTool.HintBringSeconds + FangSongHuanJieTool.DragHintSeconds;
        var seen = new List<Vector3>();
        c.Hands.WaitUntil(() => { seen.Add(hand!.position + tip); return false; }, 2 * loop);
        var plume = tool.eMaoBang_ChuFaDian!.position;
        int from = seen.FindIndex(p => (p - plume).magnitude < 0.5f);
        Assert.True(from >= 0, $"the hint hand never starts on the plume at {plume}");
        var path = seen.Skip(from).Take(seen.Count / 2).ToList();

        var bar = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => { if (t is ValueTuple<float> v) bar.Add(v.Item1); });
        c.Hands.Press(path[0]);
        foreach (var point in path.Where((_, i) => i % 6 == 0).Append(path[^1])) c.Hands.DragTo(point, frames: 2);
        var specks = Level7Session.Ear.SuiSui!.bounds;
        for (int rub = 0; rub < 2; rub++)
        {
            c.Hands.DragTo(path.First(p => p.x <= specks.min.x + 0.1f && p.y <= specks.max.y), frames: 20);
            c.Hands.DragTo(path[^1], frames: 20);
        }
        c.Hands.Release();
        Assert.True(bar.Count > 0 && bar.Max() > 0.2f, $"following the hint filled the bar to {(bar.Count == 0 ? 0 : bar.Max())}");
    }
}
