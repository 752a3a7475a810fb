using Logic.Global;
using Game.Care.Engine.Autoplay;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Tools;

namespace Game.Tests.care.levels;

/// <summary>
/// A finger holding a tool, walking its drawn working end round the shown outline at a distance and stepping in to
/// near misses just outside each side and corner, then just inside a corner. Between probes it keeps well clear of
/// the outline, so only the probe itself can set a check off.
/// </summary>
public sealed class OutlineProbe(PlayerHands hands, BaseTool tool, float justPixels, float roundPixels)
{
    private static readonly string[] Sides = ["top", "right", "bottom", "left"];
    private static readonly string[] Corners = ["top left corner", "top right corner", "bottom right corner", "bottom left corner"];

    /// <summary>The places on the ring the finger went through from where it came in, in order; it goes back the same way.</summary>
    private readonly List<float> _path = new();

    /// <summary>Where the working end came to after each move, for a failure to show the way it went.</summary>
    public List<Vector2> Trail { get; } = new();

    /// <summary>The near misses the tool cannot be brought to (the tool's drag keeps it from there).</summary>
    public List<string> OutOfReach { get; } = new();

    /// <summary>The outline as last seen.</summary>
    public Rect Area { get; private set; }

    /// <summary>
    /// Visits each near miss in turn, clockwise from where the tool comes in, and yields it once the working end is
    /// there. Where the tool's drag stops it on the ring, it goes back and visits the rest anticlockwise.
    /// </summary>
    public IEnumerable<(string Miss, Vector2 At)> GoRoundJustOutside()
    {
        Look();
        var start = Ring().ClosestOnEdge(End());
        MoveEnd(start);
        _path.Add(Ring().Along(start));
        var left = Enumerable.Range(0, 8).ToList();
        foreach (int direction in new[] { 1, -1 })
        {
            BackTo(1);
            foreach (int probe in left.OrderBy(p => Ahead(_path[0], p / 2f, direction)).ToList())
            {
                if (!Walk(probe / 2f, direction)) break;
                var at = JustOutside(probe);
                MoveEnd(at);
                hands.Wait(0.1f);
                yield return (Name(probe), at);
                MoveEnd(Ring().At(probe / 2f));
                left.Remove(probe);
            }
        }
        OutOfReach.AddRange(left.Select(Name));
    }

    /// <summary>From where the tool came in, on to the nearest corner it can reach and in just past it; returns where the working end was aimed.</summary>
    public Vector2 StepJustInsideCorner()
    {
        foreach (int direction in new[] { 1, -1 })
        {
            BackTo(1);
            int corner = direction > 0 ? (int)MathF.Ceiling(_path[0]) % 4 : (int)MathF.Floor(_path[0]) % 4;
            if (!Walk(corner, direction)) continue;
            Look();
            var (x, y) = CornerSigns(corner);
            float j = Pixels(justPixels);
            var c = CornerOf(Area, corner);
            var at = new Vector2(c.x - x * j, c.y - y * j);
            MoveEnd(at);
            return at;
        }
        throw new InvalidOperationException($"{tool.name} reaches no corner of its outline");
    }

    private static string Name(int probe) => probe % 2 == 0 ? Corners[probe / 2] : Sides[probe / 2];

    /// <summary>How far round the ring <paramref name="to"/> lies from <paramref name="from"/>, going the given way.</summary>
    private static float Ahead(float from, float to, int direction) => ((direction > 0 ? to - from : from - to) % 4 + 4) % 4;

    /// <summary>
    /// Along the ring to <paramref name="target"/>, by way of each ring corner on the way; where the tool is held
    /// back short of a corner, it returns to the last place reached and says so.
    /// </summary>
    private bool Walk(float target, int direction)
    {
        float from = _path[^1];
        float distance = Ahead(from, target, direction);
        var stops = new List<float>();
        for (float corner = 1; corner < distance + 1e-4f; corner++)
        {
            float next = direction > 0 ? MathF.Floor(from + 1e-4f) + corner : MathF.Ceiling(from - 1e-4f) - corner;
            if (Ahead(from, next, direction) < distance - 1e-4f) stops.Add((next % 4 + 4) % 4);
        }
        stops.Add(target);
        foreach (float stop in stops)
        {
            var aim = Ring().At(stop);
            MoveEnd(aim);
            if (Vector2.Distance(End(), aim) > Pixels(LandedPixels))
            {
                MoveEnd(Ring().At(_path[^1]));
                return false;
            }
            if (stop != _path[^1]) _path.Add(stop);
        }
        return true;
    }

    /// <summary>Back the way it came until only the first <paramref name="keep"/> places of the way are left.</summary>
    private void BackTo(int keep)
    {
        while (_path.Count > keep)
        {
            _path.RemoveAt(_path.Count - 1);
            MoveEnd(Ring().At(_path[^1]));
        }
    }

    /// <summary>How near its aim the working end must come for the place to count as reached, in screen pixels.</summary>
    private const float LandedPixels = 3;

    /// <summary>Probe 2k is just outside corner k (diagonally), probe 2k + 1 just outside the middle of side k.</summary>
    private Vector2 JustOutside(int probe)
    {
        Look();
        float j = Pixels(justPixels);
        int k = probe / 2;
        if (probe % 2 == 0)
        {
            var (x, y) = CornerSigns(k);
            var c = CornerOf(Area, k);
            return new Vector2(c.x + x * j, c.y + y * j);
        }
        var centre = Area.center;
        return k switch
        {
            0 => new Vector2(centre.x, Area.yMax + j),
            1 => new Vector2(Area.xMax + j, centre.y),
            2 => new Vector2(centre.x, Area.yMin - j),
            _ => new Vector2(Area.xMin - j, centre.y),
        };
    }

    private static (float X, float Y) CornerSigns(int corner) => corner switch
    {
        0 => (-1, 1),
        1 => (1, 1),
        2 => (1, -1),
        _ => (-1, -1),
    };

    private static Vector2 CornerOf(Rect r, int corner) => corner switch
    {
        0 => new Vector2(r.xMin, r.yMax),
        1 => new Vector2(r.xMax, r.yMax),
        2 => new Vector2(r.xMax, r.yMin),
        _ => new Vector2(r.xMin, r.yMin),
    };

    private void Look()
    {
        if (DotLine.Shown is { } shown) Area = shown;
    }

    private RingPath Ring()
    {
        Look();
        float m = Pixels(roundPixels);
        return new RingPath(Rect.MinMax(Area.xMin - m, Area.yMin - m, Area.xMax + m, Area.yMax + m));
    }

    private Vector2 End()
    {
        var p = tool.CheckPoint;
        return new Vector2(p.x, p.y);
    }

    /// <summary>Brings the working end to <paramref name="at"/>, looking again once the tool has settled.</summary>
    private void MoveEnd(Vector2 at)
    {
        if (!tool.IsAlive() || !tool.IsCanDrag) return;
        var world = new Vector3(at.x, at.y, 0);
        hands.AimWorkingEndAt(tool, world, frames: 10);
        hands.Wait(0.1f);
        hands.AimWorkingEndAt(tool, world, frames: 4);
        Trail.Add(End());
    }

    private static float Pixels(float pixels)
    {
        var camera = GameCamera.Current;
        return pixels * camera.CameraHeigh / camera.gameCamera!.pixelHeight;
    }

    /// <summary>The rectangle the finger walks round, with places on it given as side (0 top to 3 left) plus how far along.</summary>
    private readonly struct RingPath(Rect ring)
    {
        public Vector2 At(float along)
        {
            int side = (int)MathF.Floor(along) % 4;
            float f = along - MathF.Floor(along);
            var from = CornerOf(ring, side);
            var to = CornerOf(ring, (side + 1) % 4);
            return from + (to - from) * f;
        }

        public float Along(Vector2 p)
        {
            float w = ring.width, h = ring.height;
            if (Math.Abs(p.y - ring.yMax) < 1e-4f) return (p.x - ring.xMin) / w;
            if (Math.Abs(p.x - ring.xMax) < 1e-4f) return 1 + (ring.yMax - p.y) / h;
            if (Math.Abs(p.y - ring.yMin) < 1e-4f) return 2 + (ring.xMax - p.x) / w;
            return 3 + (p.y - ring.yMin) / h;
        }

        /// <summary>
        /// The nearest place on the ring from a point outside the outline: straight there from outside the ring, or
        /// straight out through the side the point is beyond when it is between the outline and the ring.
        /// </summary>
        public Vector2 ClosestOnEdge(Vector2 p)
        {
            var clamped = new Vector2(Math.Clamp(p.x, ring.xMin, ring.xMax), Math.Clamp(p.y, ring.yMin, ring.yMax));
            if (clamped != p) return clamped;
            float left = p.x - ring.xMin, right = ring.xMax - p.x, bottom = p.y - ring.yMin, top = ring.yMax - p.y;
            float nearest = Math.Min(Math.Min(left, right), Math.Min(bottom, top));
            if (nearest == top) return new Vector2(p.x, ring.yMax);
            if (nearest == right) return new Vector2(ring.xMax, p.y);
            if (nearest == bottom) return new Vector2(p.x, ring.yMin);
            return new Vector2(ring.xMin, p.y);
        }
    }
}
