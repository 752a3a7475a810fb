using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Logic.Level10;
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class WashTests
{
    private static GameObject Outline => Level10Session.Role.objTouOutline!;

    private static float Wet => Level10Session.Role.allShiFaSlot[0].A;

    private static float Dry => Level10Session.Role.allGanFaSlot[0].A;

    /// <summary>Takes hold of the tool where it works (the press that starts a held prop) and brings it over her head's outline.</summary>
    private static void HoldOverHead(Level10Session c, BaseTool tool)
    {
        Assert.True(c.Hands.WaitUntil(() => Outline.activeSelf && tool.IsCanDrag, 5), "the head's outline never showed");
        Assert.Null(c.Hands.Grab(tool));
        c.Hands.AimWorkingEndAt(tool, Outline.transform.position, 12);
    }

    /// <summary>
    /// The hair wets only while the finger is down and the water is on her head's outline (and on nothing else so
    /// named); it picks up where it stopped, is wet after two seconds of spraying in all, and finishes once though
    /// the finger stays down.
    /// </summary>
    [Fact]
    public void The_shower_wets_her_hair_only_while_held_over_her_head_in_two_seconds_of_spraying()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ChongShuiTool>();
        Assert.True(c.Hands.WaitUntil(() => Outline.activeSelf, 5));
        Outline.name = "SomethingElse";
        HoldOverHead(c, tool);
        c.Hands.Hold(0.5f);
        Assert.Equal(0, Wet);
        Outline.name = Level10Nodes.HeadOutline;
        c.Hands.Hold(1);
        Assert.InRange(Wet, 0.45f, 0.55f);
        c.Hands.Release();
        c.Hands.Wait(1);
        float stopped = Wet;
        Assert.InRange(stopped, 0.45f, 0.55f);

        c.Hands.Press(tool.DragTarget.position);
        c.Hands.Hold(0.1f);
        Assert.True(Wet > stopped, "a second press did not carry on from where the first stopped");
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count > 0, 1.2f), "two seconds of spraying did not wet her hair");
        c.Hands.Hold(1);
        c.Hands.Release();
        Assert.Single(c.Finishes);
        var role = Level10Session.Role;
        Assert.All(role.allShiFaSlot, s => Assert.Equal(1, s.A));
        Assert.All(role.allGanFaSlot, s => Assert.Null(s.Attachment));
        Assert.False(Outline.activeSelf);
    }

    /// <summary>
    /// A press while the dryer moves in does not start it, even held on over her head; pressed again once it is in,
    /// the haze builds to full, her hair is dry after three seconds, and letting go the haze dies down to nothing.
    /// The HUD's bar rises with her drying hair and is full exactly at the finish.
    /// </summary>
    [Fact]
    public void The_dryer_starts_only_on_a_press_after_it_arrives_and_dries_her_hair_in_three_seconds()
    {
        using var c = new Level10Session();
        var bar = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => { if (t is ValueTuple<float> v) bar.Add(v.Item1); });
        var tool = c.StartAt<ChuiGanTool>();
        var dryer = ((ChuiGanTool)tool).chuiFengJi!;
        c.Hands.Press(new Vector3(0, 0, 0));
        c.Hands.Hold(ChuiGanTool.MoveSeconds + 0.2f);
        Assert.True(dryer.Interactable);
        Assert.False(dryer.InWorking, "a press made while it moved in started it");
        c.Hands.Release();

        HoldOverHead(c, tool);
        c.Hands.Hold(ChuiFengJi.HazeSeconds + 0.1f);
        Assert.True(dryer.InWorking);
        var haze = dryer.matScreenWarp!;
        Assert.Equal(dryer.objScreenWarp!.noiseScaleX, haze.GetFloat(ShaderProperties.NoiseScaleX), 4);
        Assert.True(bar.Count > 1 && bar[^1] is > 0 and < 1, $"the bar did not rise while she dried: {string.Join(", ", bar)}");
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count > 0, ChuiGanTool.ChuiGanDuration), "three seconds of blowing did not dry her hair");
        Assert.Equal(1, bar[^1]);
        Assert.All(bar.SkipLast(1), v => Assert.True(v < 1, $"the bar showed {v} before the finish"));
        c.Hands.Release();
        c.Hands.Wait(ChuiFengJi.HazeSeconds + 0.1f);
        if (dryer.IsAlive()) Assert.Equal(0, haze.GetFloat(ShaderProperties.NoiseScaleX), 4);
        var role = Level10Session.Role;
        Assert.All(role.allGanFaSlot, s => Assert.Equal(1, s.A));
        Assert.All(role.allShiFaSlot, s => Assert.Equal(0, s.A));
        Assert.Single(c.Finishes);
    }

    /// <summary>
    /// Where the dryer's air is drawn is where it works: its air zone is the haze's picture, hanging from the nozzle's
    /// mouth at the working end. Its drawn body counts too: held low in her head's outline, the mouth just under the
    /// outline's edge and the air on her face, it dries, as the player sees it inside the outline. Held beside her head
    /// or wholly under it, air and body off the outline, it dries nothing.
    /// </summary>
    [Fact]
    public void The_dryer_dries_where_its_air_or_its_drawn_body_meets_her_heads_outline_and_nowhere_else()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ChuiGanTool>();
        var dryer = ((ChuiGanTool)tool).chuiFengJi!;
        Assert.True(c.Hands.WaitUntil(() => Outline.activeSelf && tool.IsCanDrag, 5), "the head's outline never showed");
        var air = PlayerHands.AreaOf(dryer.trigger!.transform)!.Value;
        var haze = dryer.objScreenWarp!.GetComponent<SpriteRenderer>()!.bounds;
        const float near = 0.25f;
        Assert.True(Math.Abs(air.xMin - haze.min.x) < near && Math.Abs(air.xMax - haze.max.x) < near
            && Math.Abs(air.yMin - haze.min.y) < near && Math.Abs(air.yMax - haze.max.y) < near, $"the air works in {air}, the haze is drawn in {haze}");
        var mouth = tool.CheckPoint;
        Assert.True(Math.Abs(air.yMax - mouth.y) < near && Math.Abs(air.center.x - mouth.x) < near, $"the air {air} does not leave the nozzle's mouth at {mouth}");
        var body = PlayerHands.AreaOf(dryer.bodyTrigger!.transform)!.Value;
        Assert.True(Math.Abs(body.yMin - mouth.y) < near && body.Contains((Vector2)dryer.transform.position), $"the body's reach {body} is not the drawn dryer at {dryer.transform.position} down to its mouth {mouth}");

        var head = PlayerHands.AreaOf(Outline.transform)!.Value;
        float aboveMouth = body.yMax - mouth.y, halfWide = Math.Max(body.width, air.width) / 2;
        Assert.Null(c.Hands.Grab(tool));
        foreach (var (where, at) in new[]
        {
            ("beside her head", new Vector3(head.xMax + halfWide + 0.4f, head.center.y, 0)),
            ("under her head", new Vector3(head.center.x, head.yMin - aboveMouth - 0.3f, 0)),
        })
        {
            c.Hands.AimWorkingEndAt(tool, at, 12);
            float dry = Dry;
            c.Hands.Hold(0.6f);
            Assert.True(Dry == dry, $"held {where} at {tool.CheckPoint} it dried her hair from {dry} to {Dry}; the head is {head}");
        }
        c.Hands.AimWorkingEndAt(tool, new Vector3(head.center.x, head.yMin - 0.3f, 0), 12);
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count > 0, ChuiGanTool.ChuiGanDuration + 0.5f),
            $"held low in her head's outline, the mouth at {tool.CheckPoint}, it did not dry her hair; the head is {head}");
        c.Hands.Release();
    }

    /// <summary>The dryer dragged hard toward each edge of the screen stays drawn wholly in view, its handle too.</summary>
    [Fact]
    public void The_dryer_cannot_be_dragged_out_of_view()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<ChuiGanTool>();
        var camera = GameCamera.Current;
        Assert.True(c.Hands.WaitUntil(() => Outline.activeSelf && tool.IsCanDrag, 5), "the head's outline never showed");
        foreach (var (x, y) in new[] { (0.98f, 0f), (-0.98f, 0f), (0f, 0.98f), (0.98f, 0.98f) })
        {
            c.Hands.Press(tool.CheckPoint);
            c.Hands.DragTo(camera.GetPos(x, y), 16);
            var boxes = tool.DragTarget.GetComponentsInChildren<Renderer>().Where(r => r is SpriteRenderer or SkeletonRenderer && r.gameObject.activeInHierarchy).Select(r => r.bounds).ToList();
            var drawn = Rect.MinMax(boxes.Min(b => b.min.x), boxes.Min(b => b.min.y), boxes.Max(b => b.max.x), boxes.Max(b => b.max.y));
            Assert.True(drawn.xMin >= camera.CurLeftBorder - 0.05f && drawn.xMax <= camera.CurRightBorder + 0.05f && drawn.yMax <= camera.CurUpBorder + 0.05f,
                $"run to ({x}, {y}) the dryer is drawn over {drawn}, past the view {camera.CurLeftBorder:0.##}..{camera.CurRightBorder:0.##} x ..{camera.CurUpBorder:0.##}");
            c.Hands.Release();
        }
    }

    public static TheoryData<string> HairFades() => new() { nameof(ChongShuiTool), nameof(ChuiGanTool) };

    /// <summary>
    /// Held on her head, the shower and the dryer change her hair at most every other frame, the wet and the dry hair
    /// on the same frames, so the frames between leave her as she was (how long the hair takes is tested above).
    /// </summary>
    [Theory]
    [MemberData(nameof(HairFades))]
    public void Her_hair_wets_and_dries_in_steps_on_every_other_held_frame_the_wet_and_dry_hair_together(string step)
    {
        using var c = new Level10Session();
        BaseTool tool = step == nameof(ChongShuiTool) ? c.StartAt<ChongShuiTool>() : c.StartAt<ChuiGanTool>();
        HoldOverHead(c, tool);
        var shown = new List<(float wet, float dry)>();
        c.Hands.WaitUntil(() =>
        {
            shown.Add((Wet, Dry));
            return c.Finishes.Count > 0;
        }, 4);
        c.Hands.Release();
        Assert.Single(c.Finishes);
        var changes = Enumerable.Range(1, shown.Count - 1).Where(i => shown[i] != shown[i - 1]).ToList();
        Assert.All(changes, i => Assert.True(shown[i].wet != shown[i - 1].wet && shown[i].dry != shown[i - 1].dry, $"frame {i} changed only one of {shown[i - 1]} and {shown[i]}"));
        Assert.All(changes.Skip(1).Zip(changes), pair => Assert.True(pair.First - pair.Second >= 2, $"her hair changed on frames {pair.Second} and {pair.First}"));
        Assert.True(changes.Count >= 20, $"her hair changed on only {changes.Count} frames");
    }

    public static TheoryData<int> PoufCards() => new() { 0, 1, 2 };

    /// <summary>The first pouf is the pump's own; pouf n shows picture n − 2 of the tool's list.</summary>
    [Theory]
    [MemberData(nameof(PoufCards))]
    public void A_pouf_card_shows_its_own_pouf(int card)
    {
        using var c = new Level10Session();
        var tool = (TuPaoMoTool)c.StartAt<TuPaoMoTool>();
        Assert.Null(new ChooseCard(nameof(TuPaoMoTool), card).Play(c.Hands, tool));
        var data = tool.mainAnim!.skeletonDataAsset!;
        var own = data.DefaultSkin!.GetAttachment(data.FindSlot(PumpSkeleton.Pouf)!.Index, PumpSkeleton.Pouf)!.Sprite!.texture as Texture2D;
        var shown = tool.mainAnim.Skeleton.FindSlot(PumpSkeleton.Pouf)!.Attachment?.Sprite?.texture as Texture2D;
        Assert.NotNull(shown);
        Assert.Equal(Middle(card == 0 ? own : tool.allYuHuaTex[card - 1]), Middle(shown));
    }

    private static Color? Middle(Texture2D? picture) => picture?.GetPixel(picture.width / 2, picture.height / 2);

    /// <summary>
    /// A tap beside the pump does nothing, a tap on it pumps; the lathering keeps her eyes shut and the bar rises
    /// short of full until it reaches 1 at the win, when the flakes are gone.
    /// </summary>
    [Fact]
    public void The_pump_takes_only_a_tap_on_it_and_the_lather_bar_is_full_exactly_at_the_win()
    {
        using var c = new Level10Session();
        var tool = (TuPaoMoTool)c.StartAt<TuPaoMoTool>();
        var bar = new List<float>();
        EventMgr.RegHandler(EGameUI.UpdateProgress, t => { if (t is ValueTuple<float> v) bar.Add(v.Item1); });
        Assert.Null(new ChooseCard(nameof(TuPaoMoTool), 0).Play(c.Hands, tool));
        var pump = tool.objJiYePos!;
        Assert.True(c.Hands.WaitUntil(() => pump.activeSelf, 3));
        c.Hands.TapWorld(pump.transform.position + new Vector3(-3, 0, 0));
        c.Hands.Wait(0.5f);
        Assert.True(pump.activeSelf, "a tap beside the pump pumped");
        Assert.Null(new TapWhenShown(nameof(TuPaoMoTool), Level10PlayScript.PumpPath).Play(c.Hands, tool));
        Assert.False(pump.activeSelf);
        Assert.Null(new HoldWhenHinted(nameof(TuPaoMoTool), Level10PlayScript.PumpPath, PumpSkeleton.PumpSeconds).Play(c.Hands, tool));

        var eyes = Level10Session.Role.spZhengMian!.Skeleton.FindSlot(ZhengMianSkeleton.Eyes)!;
        Assert.True(c.Hands.WaitUntil(() => Outline.activeSelf, 4), "the lathering never began");
        c.Hands.Wait(0.3f);
        Assert.Equal("closed", eyes.Attachment?.Name);
        Assert.Null(new RubLayer(nameof(TuPaoMoTool), Level10Nodes.FoamPath).Play(c.Hands, tool));
        Assert.Single(c.Finishes);
        Assert.Equal(1, bar[^1]);
        Assert.All(bar.SkipLast(1), v => Assert.True(v < 1, $"the bar showed {v} before the win"));
        Assert.False(Level10Session.Role.srTouPiXie!.gameObject.activeInHierarchy);
    }
}
