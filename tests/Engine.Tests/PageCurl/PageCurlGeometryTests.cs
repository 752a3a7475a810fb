/*
 * Checks the shape of a turning page as pure geometry, without a host or drawing. The spine is x =
 * 0, and a page of width 4 moves its free edge from -4 at rest to 4 when turned. A geometry is
 * built either from the fold's position or, through ForEdge, from the place the edge should have,
 * and then yields strips running from the spine to the free edge.
 */
namespace Engine.Tests.PageCurl;

public class PageCurlGeometryTests
{
    private static List<PageCurlStrip> Strips(PageCurlGeometry g)
    {
        var strips = new List<PageCurlStrip>();
        g.GetStrips(strips);
        return strips;
    }

    [Fact]
    public void At_rest_the_page_lies_flat_on_the_left_front_up_and_turned_it_lies_flat_on_the_right_back_up()
    {
        var rest = Assert.Single(Strips(new PageCurlGeometry(4, 4)));
        // At rest the page is a single strip whose outer end is at x = -4; once turned, the same
        // end is at 4.
        Assert.Equal(new PageCurlStrip(0, 4, 0, -4, 0, false, 1), rest);

        var turned = PageCurlGeometry.ForEdge(4, 4);
        var strip = Assert.Single(Strips(turned));
        Assert.True(strip.showsBack);
        Assert.Equal(0, strip.x0, 3);
        Assert.Equal(4, strip.x1, 3);
    }

    [Theory]
    [InlineData(-3.9f)]
    [InlineData(-3f)]
    [InlineData(-1f)]
    [InlineData(0f)]
    [InlineData(2.5f)]
    [InlineData(3.99f)]
    public void The_fold_found_for_an_edge_puts_the_edge_there(float edgeX)
    {
        var g = PageCurlGeometry.ForEdge(4, edgeX);
        Assert.Equal(edgeX, g.EdgeX, 3);
    }

    [Fact]
    public void The_edge_moves_right_steadily_as_the_fold_nears_the_spine()
    {
        float previous = float.NegativeInfinity;
        for (float fold = 4; fold >= 0; fold -= 0.01f)
        {
            float edge = new PageCurlGeometry(4, fold).EdgeX;
            // The small tolerance absorbs float rounding; any larger step to the left fails.
            Assert.True(edge >= previous - 1e-4f, $"edge went back at fold {fold}");
            previous = edge;
        }
    }

    [Fact]
    public void A_curling_page_is_drawn_bottom_up_in_bands_that_cover_it_once_and_turn_face_once()
    {
        var g = PageCurlGeometry.ForEdge(4, 0.5f);
        var strips = Strips(g);
        Assert.Equal(0, strips[0].u0);
        Assert.Equal(4, strips[^1].u1, 4);
        // Each band must start where the one before it ends, so the page has neither gaps nor
        // overlaps along its width.
        for (int i = 1; i < strips.Count; i++) Assert.Equal(strips[i - 1].u1, strips[i].u0, 5);
        Assert.Equal(1, strips.Zip(strips.Skip(1), (a, b) => a.showsBack != b.showsBack).Count(turned => turned));
        var lifts = strips.Select(s => s.lift).ToList();
        // Strips are expected in order of rising lift, so drawing them in list order puts the
        // higher parts on top.
        Assert.Equal(lifts.Order(), lifts);
        Assert.Contains(strips, s => s.shade < 0.7f); // the roll's side is in shadow
        Assert.True(strips[^1].showsBack && strips[^1].x1 > strips[^1].x0); // the turned part lies mirrored
    }
}
