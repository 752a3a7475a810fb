using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Tools;
using Game.Tests.core.modules;
using Logic.Level9;
using Logic.Level9.HuLiTool;
using Logic.Level9._RoleController;

namespace Game.Tests.care.levels.level9;

public class EyeShadowStepTests
{
    [Fact]
    public void The_mirror_copy_is_offered_for_exactly_the_symmetric_patterns_by_one_name_for_both_lids()
    {
        using var s = new ModuleSession();
        Role9Controller? made = null;
        ResMgr.InstantiateAsync(Role9Controller.TemplateKey, null, go => made = go?.GetComponent<Role9Controller>());
        Assert.True(s.StepUntil(() => made is not null, 60));
        var role = made!;
        var symmetric = Enumerable.Range(0, Level9Patterns.Count).Where(Level9Patterns.IsSymmetric).ToList();
        Assert.Equal(15, symmetric.Count);
        for (int i = 0; i < Level9Patterns.Count; i++)
        {
            bool byRightSprite = YanYingTool.IsDuiCheng(role.rightYanYingList[i].sprite!.name);
            bool byLeftObject = YanYingTool.IsDuiCheng(role.leftYanYingList[i].name);
            Assert.True(byRightSprite == symmetric.Contains(i) && byLeftObject == byRightSprite, $"pattern {i}: right sprite says {byRightSprite}, left object {byLeftObject}");
            Assert.Equal(byRightSprite, ReferenceEquals(role.rightYanYingList[i].sprite, role.leftYanYingList[i].sprite));
        }
    }

    /// <summary>
    /// The lid shows the tapped colour as it is painted: its stamps are the soft round dab, never another picture of
    /// the level's that shares its name (the rose and gold paintbrush turned a pale blue into plum stripes).
    /// </summary>
    [Fact]
    public void A_stroke_on_the_lid_shows_the_tapped_colour()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level9Fixtures.PaintingWithFirstColour(s, hands);
        var tapped = SePan.Loaded.allHunSeFinishGrid[0].color;
        var lid = Role9Controller.Loaded.rightYanYingList[tool.SelectIndex];
        hands.Grab(tool);
        for (int i = 0; i < 4; i++)
        {
            hands.AimWorkingEndAt(tool, lid.transform.position + new Vector3(-0.5f, 0, 0), 6);
            hands.AimWorkingEndAt(tool, lid.transform.position + new Vector3(0.5f, 0, 0), 6);
        }
        hands.Release();
        var picture = tool.rightYanYingDraw!.RenderTexture!;
        var painted = picture.colorBuffer.GetPixel(picture.width / 2, picture.height / 2);
        Assert.True(painted.a > 0.5f, $"no paint in the lid's middle: {painted}");
        Assert.True(MathF.Abs(painted.r - tapped.r) < 0.04f && MathF.Abs(painted.g - tapped.g) < 0.04f && MathF.Abs(painted.b - tapped.b) < 0.04f,
            $"the lid shows {painted} for the tapped {tapped}");
    }

    /// <summary>
    /// After the pattern is confirmed nothing but the palette comes, and the brush only once a colour is tapped: until
    /// then its colours swell and shrink to show they are to be tapped, and the first tap stills them all.
    /// </summary>
    [Fact]
    public void The_colours_beckon_until_the_first_is_tapped()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = (YanYingTool)Level9Fixtures.PlayUpTo(s, hands, 2);
        Assert.Null(new ChooseCard("YanYingTool", 0).Play(hands, tool));
        hands.TapUI(Level9GameUI.Loaded.btnNext!.GetComponent<RectTransform>()!);
        hands.WatchAdverts();
        var cells = SePan.Loaded.allHunSeFinishGrid;
        Assert.True(s.StepUntil(() => cells[0].gameObject.activeInHierarchy, 300));
        s.StepSeconds(1);
        var scales = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            scales.Add(cells[4].transform.localScale.x);
            s.StepSeconds(0.1f);
        }
        Assert.True(scales.Max() - scales.Min() > 0.03f, $"the colours lie still before any is tapped: {string.Join(", ", scales)}");

        hands.TapWorld(cells[0].transform.position);
        Assert.True(s.StepUntil(() => tool.IsStartDraw, 300));
        s.StepSeconds(0.3f);
        var still = cells.Select(c => c.transform.localScale.x).ToList();
        s.StepSeconds(0.4f);
        Assert.Equal(still, cells.Select(c => c.transform.localScale.x));
        Assert.All(still, x => Assert.Equal(1, x, 3));
    }

    /// <summary>
    /// The lid takes paint under the brush's head as drawn: a player who rubs the drawn head over the lid paints it,
    /// and the head, the point the tool stamps at and its working end are one (the picture drawn about its middle put
    /// the head two units up the handle from where the paint went).
    /// </summary>
    [Fact]
    public void The_brush_paints_under_its_drawn_head()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level9Fixtures.PaintingWithFirstColour(s, hands);
        var lid = Role9Controller.Loaded.rightYanYingList[tool.SelectIndex];
        Assert.Null(hands.Grab(tool));
        Vector3 head = DrawnHead(tool);
        Assert.True(Vector2.Distance(head, tool.transform.position) < 0.15f, $"the head is drawn at {head}, the tool paints at {tool.transform.position}");
        Assert.True(Vector2.Distance(head, WorkingEnd.Of(tool.transform)!.Point) < 0.15f, $"the head is drawn at {head}, its working end is {WorkingEnd.Of(tool.transform)!.Point}");

        // the pointer is moved so that the drawn head, not any declared point, sweeps across the lid
        for (int i = 0; i < 4; i++)
            foreach (float dx in new[] { -0.5f, 0.5f })
            {
                var finger = lid.transform.position + new Vector3(dx, 0, 0) - (DrawnHead(tool) - tool.transform.position) - (Vector3)YanYingTool.BrushDragOffset;
                hands.DragTo(finger, 6);
            }
        hands.Release();
        var picture = tool.rightYanYingDraw!.RenderTexture!;
        Assert.True(picture.colorBuffer.GetPixel(picture.width / 2, picture.height / 2).a > 0.5f, "the lid under the drawn head took no paint");
    }

    /// <summary>The middle of the brush's head as its skeleton draws it, in the world.</summary>
    private static Vector3 DrawnHead(YanYingTool tool)
    {
        var art = tool.mainAnim!;
        var quads = new List<SkeletonQuad>();
        art.Skeleton.GetQuads(quads);
        var quad = Assert.Single(quads);
        var inQuad = new Vector2(Level9Art.ShadowBrushHead.x * quad.QuadSize.x / Level9Art.ShadowBrushPixels.x, Level9Art.ShadowBrushHead.y * quad.QuadSize.y / Level9Art.ShadowBrushPixels.y);
        var onSkeleton = quad.QuadToSkeleton.MultiplyPoint(inQuad);
        return art.transform.TransformPoint(new Vector3(onSkeleton.x, onSkeleton.y, 0));
    }

    [Fact]
    public void The_left_lid_takes_the_right_lids_paint_mirrored_and_repeated_copies_hold_no_more_pictures()
    {
        using var s = new ModuleSession();
        var hands = new PlayerHands(s.Game.Host);
        var tool = Level9Fixtures.PaintingWithFirstColour(s, hands);
        var role = Role9Controller.Loaded;
        var right = role.rightYanYingList[0];
        hands.Grab(tool);
        hands.AimWorkingEndAt(tool, right.transform.position + new Vector3(-2.4f, 1.2f, 0), 10);
        hands.AimWorkingEndAt(tool, right.transform.position + new Vector3(-0.6f, 1.2f, 0), 10);
        hands.Release();
        s.StepSeconds(0.2f);
        hands.TapUI(Level9GameUI.Loaded.btnNext!.GetComponent<RectTransform>()!);
        hands.WatchAdverts();
        Assert.True(s.StepUntil(() => Level9GameUI.Loaded.btnSkip!.gameObject.activeSelf, 120), "pattern 0 is symmetric, yet no mirror copy was offered");

        var painted = right.sprite!.texture;
        // each copy's picture is the surface's from then on and the one before goes back: two pictures take turns
        var pictures = new HashSet<RenderTexture>();
        int free = -1;
        for (int i = 0; i < 5; i++)
        {
            tool.CopyRightOntoLeft();
            pictures.Add(tool.leftYanYingDraw!.RenderTexture!);
            if (i == 0) free = RenderTexturePool.FreeCount;
            Assert.Equal(free, RenderTexturePool.FreeCount);
        }
        Assert.InRange(pictures.Count, 1, 2);

        var copy = role.leftYanYingList[0].sprite!.texture;
        Assert.Equal((painted.width, painted.height), (copy.width, copy.height));
        int w = painted.width, paintedPixels = 0;
        for (int y = 0; y < painted.height; y += 5)
        for (int x = 0; x < w; x += 5)
        {
            Assert.Equal(painted.GetPixel(x, y).a, copy.GetPixel(w - 1 - x, y).a, 0.02f);
            if (painted.GetPixel(x, y).a > 0.5f) paintedPixels++;
        }
        Assert.True(paintedPixels > 20, "the stroke left too little paint on the right lid to compare");
    }
}
