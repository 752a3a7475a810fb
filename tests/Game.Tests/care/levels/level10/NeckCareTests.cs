using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Screens;
using Logic.Level10;
using Logic.Level10.HuLiTool;

namespace Game.Tests.care.levels.level10;

public class NeckCareTests
{
    private static readonly string[] WhiteRings = Level10Nodes.WhiteHeadRingPaths(BeiMianSkeleton.WhiteHeads.Length);

    /// <summary>The squeezing waits for the pimples the scene holds, not for a fixed four: with a blackhead fewer it still ends.</summary>
    [Fact]
    public void The_neck_step_squeezes_the_pimples_its_scene_holds()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        var role = Level10Session.Role;
        role.allHeiTouAnim.RemoveAt(1);
        role.allHeiTouOutline.RemoveAt(1);
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), Level10Nodes.PimpleRingPaths(BeiMianSkeleton.WhiteHeads.Length, 1), Level10PlayScript.SqueezeHold).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.WipeSpotPath]).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, BeiMianSkeleton.WipeSeconds + 1), "the step waited for a pimple the scene does not hold");
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// At 30 frames a second as at 60, a lancet that crosses another white head on its way lances it there and snaps
    /// onto it; the player then tries the other again, and both are lanced (the hand used to stand waiting with the
    /// tool stuck on the lower head).
    /// </summary>
    [Theory]
    [InlineData(60)]
    [InlineData(30)]
    public void Both_white_heads_are_lanced_at_any_frame_rate_even_when_one_is_taken_on_the_way(int framesPerSecond)
    {
        using var c = new Level10Session();
        c.Session.Game.Host.FrameDelta = 1f / framesPerSecond;
        var tool = c.StartAt<JiDouTool>();
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.All(Level10Session.Role.allBaiTouOutline, ring => Assert.False(ring.activeSelf));
        Assert.Empty(c.Errors);
    }

    /// <summary>
    /// The needle dragged hard toward any edge of the screen, before and after it has lanced a white head (when it
    /// has snapped onto the pimple), stays wholly in view: the player never loses it beyond the edge.
    /// </summary>
    [Fact]
    public void The_needle_cannot_be_dragged_out_of_view()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        var camera = GameCamera.Current;
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, JiDouTool.CameraSeconds + JiDouTool.MoveSeconds + 1), "the needle was never offered");
        c.Hands.Wait(0.3f);
        Rect Drawn()
        {
            var boxes = tool.DragTarget.GetComponentsInChildren<Renderer>().Where(r => r is SpriteRenderer or SkeletonRenderer && r.gameObject.activeInHierarchy).Select(r => r.bounds).ToList();
            return Rect.MinMax(boxes.Min(b => b.min.x), boxes.Min(b => b.min.y), boxes.Max(b => b.max.x), boxes.Max(b => b.max.y));
        }
        void RunToEachEdge(string when)
        {
            foreach (var (x, y) in new[] { (-0.98f, 0f), (0.98f, 0f), (0f, 0.98f), (0f, -0.98f) })
            {
                c.Hands.Press(tool.CheckPoint);
                c.Hands.DragTo(camera.GetPos(x, y), 16);
                var drawn = Drawn();
                Assert.True(drawn.xMin >= camera.CurLeftBorder - 0.05f && drawn.xMax <= camera.CurRightBorder + 0.05f
                    && drawn.yMin >= camera.CurDownBorder - 0.05f && drawn.yMax <= camera.CurUpBorder + 0.05f,
                    $"{when}, run to ({x}, {y}) the needle is drawn over {drawn}, past the view {camera.CurLeftBorder:0.##}..{camera.CurRightBorder:0.##} x {camera.CurDownBorder:0.##}..{camera.CurUpBorder:0.##}");
                c.Hands.Release();
            }
        }
        RunToEachEdge("offered");
        Assert.Null(c.Hands.DragWorkingEnd(tool, Level10Session.Role.allBaiTouOutline[0].transform.position));
        c.Hands.Release();
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && !Level10Session.Role.allBaiTouOutline[0].activeSelf, 3), "the first white head was not lanced");
        RunToEachEdge("after a lance");
    }

    /// <summary>
    /// The needle is offered only once it has slid in: it used to be draggable while it still lay beyond the right
    /// edge, where a hand in the window presses nothing. At rest, the needle and then the extractor lie clear of
    /// every pimple's ring, so neither hides a target.
    /// </summary>
    [Fact]
    public void The_needle_and_the_extractor_are_offered_in_view_and_clear_of_every_ring()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        var camera = GameCamera.Current;
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, JiDouTool.CameraSeconds + JiDouTool.MoveSeconds + 1), "the needle was never offered");
        var end = tool.CheckPoint;
        Assert.True(end.x <= camera.CurRightBorder && end.x >= camera.CurLeftBorder, $"the needle was offered at {end}, outside the view");
        AssertClearOfRings(tool, JiDouToolSkeleton.Lancet);

        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && Level10Session.Role.allHeiTouOutline[0].activeSelf, 2 * JiDouTool.MoveSeconds + 1), "the extractor never came back");
        AssertClearOfRings(tool, JiDouToolSkeleton.Spoon);
    }

    /// <summary>
    /// Left on any pimple, after its lance and after its squeeze, the needle and the extractor lie clear of the home
    /// button and the gift: the player takes the tool again by its handle, where a button would take the press.
    /// </summary>
    [Fact]
    public void The_tool_left_on_any_pimple_lies_clear_of_the_home_button_and_the_gift()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        var role = Level10Session.Role;
        var home = UIMgr.Current.GetUI<GameUI>()!.btnBackHome.GetComponent<RectTransform>()!.GetWorldRect();
        void AssertClear(string slotName, string where)
        {
            var camera = GameCamera.Current.gameCamera!;
            var corners = PictureCorners(tool, slotName);
            var gift = UIMgr.Current.GetUI<LiBaoUI>() is { activeSelf: true } shown ? shown : null;
            for (int across = 0; across <= 10; across++)
                for (int along = 0; along <= 20; along++)
                {
                    float u = across / 10f, v = along / 20f;
                    var world = Vector2.Lerp(Vector2.Lerp(corners[0], corners[1], u), Vector2.Lerp(corners[3], corners[2], u), v);
                    var at = camera.WorldToScreenPoint(new Vector3(world.x, world.y, 0));
                    Assert.False(home.Contains(new Vector2(at.x, at.y)), $"the {slotName} {where} lies under the home button at {at}");
                    Assert.False(gift?.Covers(new Rect(at.x, at.y, 1, 1)) == true, $"the {slotName} {where} lies under the gift at {at}");
                }
        }
        for (int i = 0; i < role.allBaiTouOutline.Count; i++)
        {
            Assert.Null(new DragOntoEach(nameof(JiDouTool), [WhiteRings[i]]).Play(c.Hands, tool));
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag || role.allHeiTouOutline[0].activeSelf, 2), $"white head {i} was not lanced");
            if (i < role.allBaiTouOutline.Count - 1) AssertClear(JiDouToolSkeleton.Lancet, $"on white head {i}");
        }
        Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag && role.allHeiTouOutline[0].activeSelf, 2 * JiDouTool.MoveSeconds + 1), "the extractor never came back");
        var rings = Level10Nodes.PimpleRingPaths(BeiMianSkeleton.WhiteHeads.Length, BeiMianSkeleton.Blackheads.Length);
        foreach (var ring in new[] { rings[2], rings[0], rings[3], rings[1] })
        {
            Assert.Null(new DragOntoEach(nameof(JiDouTool), [ring], 0.3f).Play(c.Hands, tool));
            AssertClear(JiDouToolSkeleton.Spoon, $"squeezing at {ring}");
            c.Hands.Press(tool.transform.position);
            Assert.True(c.Hands.WaitUntil(() => tool.IsCanDrag, PimpleSkeleton.SqueezeSeconds + 1), $"the squeeze at {ring} never ended");
            c.Hands.Release();
            AssertClear(JiDouToolSkeleton.Spoon, $"after the squeeze at {ring}");
        }
    }

    private static void AssertClearOfRings(JiDouTool tool, string slotName)
    {
        var corners = PictureCorners(tool, slotName);
        var role = Level10Session.Role;
        foreach (var ring in role.allBaiTouOutline.Concat(role.allHeiTouOutline))
        {
            var box = ring.GetComponent<SpriteRenderer>()!.bounds;
            float gap = DistanceToQuad(new Vector2(box.center.x, box.center.y), corners) - box.extents.x;
            Assert.True(gap > 0, $"the {slotName} at rest lies over {ring.name}");
        }
    }

    /// <summary>The world corners of the picture in <paramref name="slotName"/>, in order round it.</summary>
    private static Vector2[] PictureCorners(JiDouTool tool, string slotName)
    {
        var anim = tool.mainAnim!;
        var slot = anim.Skeleton.FindSlot(slotName)!;
        var picture = Assert.IsType<RegionAttachment>(slot.Attachment);
        float w = picture.Width / 2, h = picture.Height / 2;
        return [.. new[] { new Vector2(-w, -h), new Vector2(w, -h), new Vector2(w, h), new Vector2(-w, h) }.Select(corner =>
        {
            var at = slot.Bone.LocalToWorld(picture.LocalTransform.MultiplyPoint(corner));
            var world = anim.transform.TransformPoint(new Vector3(at.x, at.y, 0));
            return new Vector2(world.x, world.y);
        })];
    }

    /// <summary>How far <paramref name="p"/> lies from the convex quad <paramref name="quad"/>; zero inside it.</summary>
    private static float DistanceToQuad(Vector2 p, Vector2[] quad)
    {
        var sides = new HashSet<int>();
        float nearest = float.MaxValue;
        for (int i = 0; i < quad.Length; i++)
        {
            Vector2 a = quad[i], ab = quad[(i + 1) % quad.Length] - a;
            sides.Add(Math.Sign(ab.x * (p.y - a.y) - ab.y * (p.x - a.x)));
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.sqrMagnitude, 0, 1);
            nearest = Math.Min(nearest, Vector2.Distance(p, a + ab * t));
        }
        return sides.Count == 1 ? 0 : nearest;
    }

    /// <summary>A squeeze's bar stands beside its pimple and inside the view, for the pimples on the right as on the left.</summary>
    [Fact]
    public void Each_squeezes_bar_stands_inside_the_view()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        var camera = GameCamera.Current;
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        var rings = Level10Nodes.PimpleRingPaths(BeiMianSkeleton.WhiteHeads.Length, BeiMianSkeleton.Blackheads.Length);
        // an order in which no way to the next pimple passes over another
        foreach (var ring in new[] { rings[2], rings[0], rings[3], rings[1] })
        {
            Assert.Null(new DragOntoEach(nameof(JiDouTool), [ring], 0.3f).Play(c.Hands, tool));
            var frame = tool.imgProgress!.transform.parent!.parent!.GetComponent<SpriteRenderer>()!;
            Assert.True(frame.gameObject.activeInHierarchy, $"no bar showed for the squeeze at {ring}");
            var box = frame.bounds;
            Assert.True(box.min.x >= camera.CurLeftBorder && box.max.x <= camera.CurRightBorder,
                $"the bar of the squeeze at {ring} spans x {box.min.x:0.00} to {box.max.x:0.00}, outside the view's {camera.CurLeftBorder:0.00} to {camera.CurRightBorder:0.00}");
            c.Hands.Press(tool.transform.position);
            Assert.True(c.Hands.WaitUntil(() => !frame.gameObject.activeInHierarchy, PimpleSkeleton.SqueezeSeconds + 1), $"the squeeze at {ring} never ended");
            c.Hands.Release();
        }
    }

    /// <summary>The extractor snaps onto a pimple with its drawn loop round the pimple's middle, not beside it.</summary>
    [Fact]
    public void The_extractor_snaps_with_its_loop_centred_on_the_pimple()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.PimpleRingPaths(1, 0)[0]]).Play(c.Hands, tool));
        var pimple = Level10Session.Role.allBaiTouAnim[0].transform.position;
        var loop = LoopCentre(tool);
        Assert.True(Vector2.Distance(loop, pimple) < 0.03f, $"the extractor's loop sits at {loop}, off the pimple at {pimple}");
    }

    /// <summary>Where the middle of the extractor's loop is drawn, in the world.</summary>
    private static Vector2 LoopCentre(JiDouTool tool)
    {
        var anim = tool.mainAnim!;
        var slot = anim.Skeleton.FindSlot(JiDouToolSkeleton.Spoon)!;
        var picture = Assert.IsType<RegionAttachment>(slot.Attachment);
        var inBone = picture.LocalTransform.MultiplyPoint(new Vector2(0, (Level10NeckArt.LancetHeight / 2f - Level10NeckArt.SpoonCentreY) / 100));
        var at = slot.Bone.LocalToWorld(inBone);
        return anim.transform.TransformPoint(new Vector3(at.x, at.y, 0));
    }

    /// <summary>
    /// Letting go mid-squeeze freezes the pimple and its sound; the bar keeps its fill until the next press; the
    /// finished squeeze leaves the tool back at full size but lower by 0.07 for each second it was held.
    /// </summary>
    [Fact]
    public void A_squeeze_freezes_with_the_finger_up_and_the_tool_ends_lower_by_its_holding()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<JiDouTool>();
        Assert.Null(new DragOntoEach(nameof(JiDouTool), WhiteRings).Play(c.Hands, tool));
        Assert.Null(new DragOntoEach(nameof(JiDouTool), [Level10Nodes.PimpleRingPaths(1, 0)[0]], 0.6f).Play(c.Hands, tool));
        var pimple = Level10Session.Role.allBaiTouAnim[0];
        var squeeze = pimple.AnimationState.GetCurrent(0)!;
        Assert.Equal(PimpleSkeleton.SqueezeWhite, squeeze.Animation.Name);
        var source = AudioMgr.Ins.audioObj!.GetComponents<AudioSource>().Single(s => s.clip == Level10Sounds.Squeeze && s.loop);
        float frozen = squeeze.TrackTime, fill = tool.imgProgress!.fillAmount;
        Assert.InRange(fill, 0.2f, 0.6f);
        c.Hands.Wait(0.8f);
        Assert.Equal(frozen, squeeze.TrackTime);
        Assert.Equal(fill, tool.imgProgress.fillAmount);
        Assert.False(source.isPlaying);

        float yBefore = tool.transform.position.y;
        c.Hands.Press(tool.transform.position);
        Assert.True(c.Hands.WaitUntil(() => squeeze.IsComplete, PimpleSkeleton.SqueezeSeconds), "the squeeze did not resume");
        float held = PimpleSkeleton.SqueezeSeconds - frozen;
        c.Hands.Release();
        Assert.Equal(Vector3.one, tool.transform.localScale);
        // within two frames of sinking: the press and the squeeze's end each fall on a frame
        Assert.InRange(tool.transform.position.y, yBefore - JiDouTool.SinkPerSecond * (held + 1 / 15f), yBefore - JiDouTool.SinkPerSecond * (held - 1 / 15f));
        Assert.False(tool.imgProgress.gameObject.activeInHierarchy);
    }

    public static TheoryData<int, bool> JarCards() => new() { { 0, false }, { 1, true }, { 2, true } };

    /// <summary>
    /// The first jar keeps its own lid, band and ointment; any other card swaps the lid and the ointment for its own
    /// and drops the band. What is painted on her neck is the ointment seen in the jar, in its colour.
    /// </summary>
    [Theory]
    [MemberData(nameof(JarCards))]
    public void A_jar_card_dresses_the_jar_in_its_own_lid_and_ointment(int card, bool swapped)
    {
        using var c = new Level10Session();
        var tool = c.StartAt<MoYaoTool>();
        Assert.Null(new ChooseCard(nameof(MoYaoTool), card).Play(c.Hands, tool));
        var jar = tool.mainAnim!.Skeleton;
        Assert.Equal(swapped, jar.FindSlot(OintmentJarSkeleton.LidBand)!.Attachment is null);
        Assert.Equal(Middle(swapped ? MoYaoTool.Numbered(tool.allGaiZi, card + 1) : OwnPicture(tool, OintmentJarSkeleton.LidTop)), Middle(Picture(jar, OintmentJarSkeleton.LidTop)));
        Assert.Equal(Middle(swapped ? MoYaoTool.Numbered(tool.allYaoGao, card + 1) : OwnPicture(tool, OintmentJarSkeleton.Ointment)), Middle(Picture(jar, OintmentJarSkeleton.Ointment)));

        var inJar = Middle(Picture(jar, OintmentJarSkeleton.Ointment))!.Value;
        var sheet = Level10Session.Role.srYaoGao!.sprite!;
        var onNeck = ((Texture2D)sheet.texture).GetPixel((int)sheet.textureRect.x + 30, (int)sheet.textureRect.center.y);
        Assert.True(Math.Abs(onNeck.r - inJar.r) + Math.Abs(onNeck.g - inJar.g) + Math.Abs(onNeck.b - inJar.b) < 0.05f,
            $"jar {card + 1} holds {inJar} but paints {onNeck} on her neck");
    }

    private static Texture2D? Picture(Skeleton skeleton, string slot) => skeleton.FindSlot(slot)!.Attachment?.Sprite?.texture as Texture2D;

    private static Texture2D? OwnPicture(MoYaoTool tool, string slot)
    {
        var data = tool.mainAnim!.skeletonDataAsset!;
        return data.DefaultSkin!.GetAttachment(data.FindSlot(slot)!.Index, slot)?.Sprite?.texture as Texture2D;
    }

    /// <summary>The colour in the middle of a picture: a lid's or an ointment's own colour.</summary>
    private static Color? Middle(Texture2D? picture) => picture?.GetPixel(picture.width / 2, picture.height / 2);

    /// <summary>The pimples fade as the ointment wins, but the step finishes only once the sheet has been peeled off.</summary>
    [Fact]
    public void The_ointment_step_finishes_at_the_peel_not_at_the_painting()
    {
        using var c = new Level10Session();
        var tool = c.StartAt<MoYaoTool>();
        var role = Level10Session.Role;
        Assert.Null(new ChooseCard(nameof(MoYaoTool), 0).Play(c.Hands, tool));
        Assert.Null(new SettleIn(nameof(MoYaoTool), OintmentJarSkeleton.OpenSeconds + 0.3f).Play(c.Hands, tool));
        Assert.Null(new RubLayer(nameof(MoYaoTool), Level10Nodes.OintmentPath, UntilPeel: true).Play(c.Hands, tool));
        Assert.Empty(c.Finishes);
        Assert.All(role.allBaiTouAnim.Concat(role.allHeiTouAnim), p => Assert.Equal(0, p.Skeleton.A, 2));
        Assert.True(role.objYaoGaoFlipGuide!.activeSelf);
        Assert.Null(new TurnPeel(nameof(MoYaoTool)).Play(c.Hands, tool));
        Assert.True(c.Hands.WaitUntil(() => c.Finishes.Count == 1, 2));
        Assert.False(role.objYaoGaoFlipGuide.activeSelf);
    }
}
