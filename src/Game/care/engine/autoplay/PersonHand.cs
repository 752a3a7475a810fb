namespace Game.Care.Engine.Autoplay;

/// <summary>
/// The habits of a person's hand, drawn from one seed so that any play can be replayed: where inside a thing they
/// aim, the bent and uneven paths they move along with a small tremor, the overshoots, the pauses, the early
/// let-gos, and the wrong things they try first. It decides; <see cref="PlayerHands"/> moves the pointer.
/// </summary>
public sealed class PersonHand(int seed)
{
    /// <summary>How often a step is first tried the wrong way: another spot, the other direction, a tap beside.</summary>
    public const float WrongFirstChance = 0.25f;

    /// <summary>How often a move stops for a moment on its way, and lets go early to take hold again.</summary>
    public const float PauseChance = 0.2f, LetGoChance = 0.12f;

    /// <summary>How often a move goes past its aim and comes back.</summary>
    public const float OvershootChance = 0.4f;

    /// <summary>The tremor of a moving hand, in screen pixels either way.</summary>
    public const float TremorPixels = 1.5f;

    /// <summary>How much of an area's edge a person keeps clear of when aiming inside it, as a share of each side.</summary>
    public const float EdgeShare = 0.12f;

    /// <summary>A person's hand moves this many screen pixels a second at most, so a long way takes longer.</summary>
    public const float PixelsPerSecond = 1400;

    private readonly Random _random = new(seed);

    public int Seed { get; } = seed;

    /// <summary>What the hand last tried, for the line that says where a play got stuck; each try is also told to <see cref="Told"/>.</summary>
    public string LastTried
    {
        get => _lastTried;
        set
        {
            _lastTried = value;
            Told?.Invoke("  the hand: " + value);
        }
    }

    /// <summary>Hears each thing the hand tries, for a play's log.</summary>
    public Action<string>? Told { get; set; }

    private string _lastTried = "nothing yet";

    public bool Chance(float share) => _random.NextDouble() < share;

    public float Between(float from, float to) => from + (float)_random.NextDouble() * (to - from);

    public int Pick(int count) => _random.Next(count);

    /// <summary>A point anywhere inside the world rectangle, clear of its edges.</summary>
    public Vector3 PointIn(Rect area)
    {
        float x = Between(area.xMin + area.width * EdgeShare, area.xMax - area.width * EdgeShare);
        float y = Between(area.yMin + area.height * EdgeShare, area.yMax - area.height * EdgeShare);
        return new Vector3(x, y, 0);
    }

    /// <summary>A point that lies plainly outside the area, one to two of its sizes from it, in a random direction.</summary>
    public Vector3 PointBeside(Rect area, float least)
    {
        float angle = Between(0, MathF.PI * 2);
        float reach = Math.Max(least, Math.Max(area.width, area.height) * Between(1f, 2f));
        return new Vector3(area.center.x + MathF.Cos(angle) * reach, area.center.y + MathF.Sin(angle) * reach, 0);
    }

    /// <summary>
    /// The screen points of a move from <paramref name="from"/> to <paramref name="to"/>, one a frame: bent to one
    /// side, slow at the start and end and uneven between, trembling, and sometimes past the aim and back. The last
    /// point is the aim itself. A long way takes at least the frames a person's hand needs for it.
    /// </summary>
    public List<Vector2> Path(Vector2 from, Vector2 to, int frames, bool mayOvershoot = true)
    {
        var way = to - from;
        float length = way.magnitude;
        int count = Math.Max(2, (int)(Math.Max(frames * Between(0.8f, 1.5f), length / PixelsPerSecond * 60)));
        var side = length > 0 ? new Vector2(-way.y, way.x) / length : Vector2.zero;
        var bend = from + way * Between(0.3f, 0.7f) + side * (length * Between(-0.25f, 0.25f));
        var aim = to;
        bool overshoot = mayOvershoot && length > 40 && Chance(OvershootChance);
        if (overshoot) aim = to + way / length * Math.Min(30, length * Between(0.04f, 0.12f));
        var weights = new float[count];
        float total = 0;
        for (int i = 0; i < count; i++) total += weights[i] = MathF.Sin(MathF.PI * (i + 0.5f) / count) * Between(0.4f, 1.6f) + 0.05f;
        var points = new List<Vector2>(count + 8);
        float done = 0;
        for (int i = 0; i < count; i++)
        {
            done += weights[i];
            float t = done / total;
            var onCurve = (1 - t) * (1 - t) * from + 2 * (1 - t) * t * bend + t * t * aim;
            points.Add(i == count - 1 && !overshoot ? aim : onCurve + Tremor());
        }
        if (overshoot)
        {
            int back = (int)Between(4, 10);
            for (int i = 1; i <= back; i++) points.Add(Vector2.Lerp(aim, to, i / (float)back) + (i < back ? Tremor() : Vector2.zero));
        }
        return points;
    }

    private Vector2 Tremor() => new(Between(-TremorPixels, TremorPixels), Between(-TremorPixels, TremorPixels));
}
