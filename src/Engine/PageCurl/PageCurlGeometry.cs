namespace Engine;

/// <summary>
/// The shape of a page turning about its spine. The page is <see cref="PageWidth"/> wide and lies flat to the left of
/// the spine (x = 0) at rest. A turn folds it along a line parallel to the spine, <see cref="Fold"/> from it: the page
/// is flat up to the fold, rolls over a cylinder of <see cref="Radius"/> there, and lies back side up beyond the roll.
/// The roll tightens as the fold nears the spine, so the page ends flat on the right, back side up.
/// </summary>
public readonly struct PageCurlGeometry
{
    /// <summary>The roll's radius as a share of the fold's distance from the spine.</summary>
    public const float RadiusShare = 0.25f;

    /// <summary>Bands the roll is drawn in; the flat parts are one band each.</summary>
    public const int RollBands = 24;

    private const float DarkestShade = 0.55f;
    private const int SolverSteps = 40;

    public PageCurlGeometry(float pageWidth, float fold)
    {
        if (!(pageWidth > 0) || !float.IsFinite(pageWidth)) throw new ArgumentOutOfRangeException(nameof(pageWidth), pageWidth, "A page needs a positive width.");
        PageWidth = pageWidth;
        Fold = float.IsFinite(fold) ? Math.Clamp(fold, 0, pageWidth) : pageWidth;
        Radius = RadiusShare * Fold;
    }

    public float PageWidth { get; }
    public float Fold { get; }
    public float Radius { get; }

    /// <summary>Where the page's free edge lies across the panel.</summary>
    public float EdgeX => Place(PageWidth).x;

    /// <summary>The page turned so that its free edge lies at <paramref name="edgeX"/> (from -width at rest to +width turned).</summary>
    public static PageCurlGeometry ForEdge(float pageWidth, float edgeX)
    {
        // the edge moves right steadily as the fold nears the spine, so halving the interval finds the fold
        float near = 0, far = pageWidth;
        for (int i = 0; i < SolverSteps; i++)
        {
            float mid = (near + far) / 2;
            if (new PageCurlGeometry(pageWidth, mid).EdgeX > edgeX) near = mid;
            else far = mid;
        }
        return new PageCurlGeometry(pageWidth, (near + far) / 2);
    }

    /// <summary>The line of the page <paramref name="u"/> from the spine.</summary>
    public PagePoint Place(float u)
    {
        u = Math.Clamp(u, 0, PageWidth);
        if (u <= Fold) return new PagePoint(-u, 0, false, 1);
        float rolled = u - Fold, rollLength = MathF.PI * Radius;
        if (rolled >= rollLength) return new PagePoint(-Fold + (rolled - rollLength), 2 * Radius, true, 1);
        float angle = rolled / Radius;
        float cos = MathF.Cos(angle);
        return new PagePoint(-Fold - Radius * MathF.Sin(angle), Radius * (1 - cos), cos < 0, DarkestShade + (1 - DarkestShade) * MathF.Abs(cos));
    }

    /// <summary>The bands that draw the page, bottom first: the flat part, the roll (split where the face turns), the part lying back up.</summary>
    public void GetStrips(List<PageCurlStrip> strips)
    {
        strips.Clear();
        float rollEnd = MathF.Min(PageWidth, Fold + MathF.PI * Radius);
        AddStrip(strips, 0, Fold);
        if (rollEnd > Fold)
        {
            float faceTurn = Fold + MathF.PI * Radius / 2;
            for (int i = 0; i < RollBands; i++)
            {
                float a = Fold + (rollEnd - Fold) * i / RollBands, b = Fold + (rollEnd - Fold) * (i + 1) / RollBands;
                if (a < faceTurn && faceTurn < b)
                {
                    AddStrip(strips, a, faceTurn);
                    AddStrip(strips, faceTurn, b);
                }
                else AddStrip(strips, a, b);
            }
        }
        AddStrip(strips, rollEnd, PageWidth);
    }

    private void AddStrip(List<PageCurlStrip> strips, float u0, float u1)
    {
        if (u1 - u0 <= 1e-6f * PageWidth) return;
        var middle = Place((u0 + u1) / 2);
        strips.Add(new PageCurlStrip(u0, u1, Place(u0).x, Place(u1).x, middle.lift, middle.showsBack, middle.shade));
    }
}
