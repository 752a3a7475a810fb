using Game.Care.Engine.Outline;
using Game.Care.Engine.Tools;
using Logic.Global;

namespace Game.Care.Engine.Autoplay;

public sealed partial class PlayerHands
{
    /// <summary>How near a person brings the working end to the point they chose before they stop correcting, in screen pixels.</summary>
    public const float PersonAimPixels = 3;

    /// <summary>A person looks again a few more times than the precise hand: their moves end less exactly.</summary>
    public const int PersonExtraCorrections = 4;

    /// <summary>Where nothing is drawn around a target, a person's aim lands within this many screen pixels of it.</summary>
    public const float UnmarkedScatterPixels = 8;

    /// <summary>A wrong try lands at least this many screen pixels away from what it missed.</summary>
    public const float WrongTryPixels = 60;

    /// <summary>A person keeps this many screen pixels clear of the screen's edge when pressing.</summary>
    public const float ScreenMargin = 10;

    /// <summary>
    /// The person's whole drag of a tool onto a target: now and then first to a spot beside it and let go, then
    /// anywhere inside what marks the target (the outline on the screen, else its drawn area), a moment's rest, let go.
    /// </summary>
    public string? BringInto(BaseTool tool, Transform target)
    {
        if (Person is not { } person) return DragWorkingEnd(tool, target.position);
        var area = AimArea(target);
        if (person.Chance(PersonHand.WrongFirstChance))
        {
            var wrong = OnView(person.PointBeside(area, WorldPixels(WrongTryPixels)));
            person.LastTried = $"dropping {tool.name} beside {target.name} first, at {Show(wrong)}";
            if (Grab(tool) is { } why) return why;
            AimAsPerson(person, tool, wrong, 24, AimCorrections);
            Hold(person.Between(0.1f, 0.4f));
            Release();
            Wait(person.Between(0.3f, 0.8f));
            if (!WaitUntil(() => !tool.IsAlive() || tool.IsCanDrag, 3) || !tool.IsAlive()) return null;
        }
        var aim = person.PointIn(area);
        person.LastTried = $"bringing {tool.name} into {target.name}'s {AreaName(target)} at {Show(aim)}";
        if (Grab(tool) is { } grabWhy) return grabWhy;
        AimAsPerson(person, tool, aim, 24, AimCorrections);
        Hold(person.Between(0.1f, 0.4f));
        Release();
        return null;
    }

    /// <summary>
    /// One pass of a person's scrub: take hold, then rub back and forth over one patch of the area after another, in
    /// a random order and at a random slant each, and let go; it stops as soon as <paramref name="done"/> holds.
    /// </summary>
    public void Scrub(BaseTool tool, Rect area, Func<bool> done)
    {
        var person = Person ?? throw new InvalidOperationException("Only a person's hand scrubs; the precise hand rubs in rows.");
        if (Grab(tool) is not null) return;
        person.LastTried = $"scrubbing {tool.name} back and forth over {Show(new Vector3(area.xMin, area.yMin, 0))} to {Show(new Vector3(area.xMax, area.yMax, 0))}";
        int across = area.width > WorldPixels(PatchPixels * 2) ? 3 : 2, down = area.height > WorldPixels(PatchPixels * 2) ? 3 : 2;
        var patches = Enumerable.Range(0, across * down).Select(i => (i, key: person.Between(0, 1))).OrderBy(p => p.key).Select(p => p.i).ToList();
        foreach (int patch in patches)
        {
            float w = area.width / across, h = area.height / down;
            var centre = new Vector2(area.xMin + (patch % across + 0.5f) * w, area.yMin + (patch / across + 0.5f) * h);
            float slant = person.Between(-0.5f, 0.5f) + (person.Chance(0.4f) ? MathF.PI / 2 : 0);
            var along = new Vector2(MathF.Cos(slant), MathF.Sin(slant));
            var aside = new Vector2(-along.y, along.x);
            float reach = Math.Max(w, h) * person.Between(0.6f, 0.9f), spread = Math.Min(w, h) * 0.45f;
            int strokes = 3 + person.Pick(3);
            for (int stroke = 0; stroke < strokes; stroke++)
            {
                var p = centre + along * (reach * (stroke % 2 == 0 ? 1 : -1)) + aside * (spread * person.Between(-1, 1));
                float x = Math.Clamp(p.x, area.xMin, area.xMax), y = Math.Clamp(p.y, area.yMin, area.yMax);
                AimWorkingEndAt(tool, new Vector3(x, y, 0), frames: 6 + person.Pick(7), corrections: 0);
                if (done())
                {
                    Release();
                    return;
                }
            }
        }
        Release();
        Wait(0.1f);
    }

    /// <summary>A patch of a scrub is about this many screen pixels across.</summary>
    public const float PatchPixels = 80;

    /// <summary>Where a person rubs a layer: the outline on the screen where it marks the layer (or the layer is not showing), else the layer.</summary>
    public static Rect RubArea(Rect layer, bool layerShowing) =>
        ShownOutline() is { } outline && (outline.Overlaps(layer) || !layerShowing) ? outline : layer;

    public static Rect AsRect(Bounds b) => Flat(b);

    /// <summary>Taps a scene object: the precise hand at its middle; a person anywhere on it, now and then beside it first.</summary>
    public void TapOn(Transform target)
    {
        if (Person is not { } person)
        {
            TapWorld(target.position);
            return;
        }
        var area = AreaOf(target) ?? Around(target.position, UnmarkedScatterPixels);
        if (person.Chance(PersonHand.WrongFirstChance) && OnView(person.PointBeside(area, WorldPixels(WrongTryPixels))) is var miss && NothingAt(ToScreen(miss)))
        {
            person.LastTried = $"a tap beside {target.name}, at {Show(miss)}";
            TapWorld(miss);
            Wait(person.Between(0.2f, 0.6f));
        }
        var at = DrawnPointIn(person, target, area);
        person.LastTried = $"a tap on {target.name} at {Show(at)}";
        TapWorld(at);
    }

    /// <summary>Keeps a finger on a scene object for <paramref name="seconds"/>; a person first holds in short bursts with short releases.</summary>
    public void HoldOn(Transform target, float seconds)
    {
        if (Person is not { } person)
        {
            Press(target.position);
            Hold(seconds);
            Release();
            return;
        }
        var area = AreaOf(target) ?? Around(target.position, UnmarkedScatterPixels);
        int bursts = person.Pick(3);
        for (int burst = 0; burst < bursts; burst++)
        {
            person.LastTried = $"holding on {target.name} in bursts ({burst + 1} of {bursts})";
            Press(UncoveredPointIn(person, area, target.name));
            Hold(seconds * person.Between(0.15f, 0.45f));
            Release();
            Wait(person.Between(0.1f, 0.35f));
        }
        person.LastTried = $"holding on {target.name} for {seconds:0.0} s";
        Press(UncoveredPointIn(person, area, target.name));
        Hold(seconds);
        Release();
    }

    /// <summary>
    /// A point of the area that no screen element covers and, when the target shows a picture, where the picture is
    /// drawn: a person taps the gold of a hoop, not the bare skin inside or around it.
    /// </summary>
    private Vector3 DrawnPointIn(PersonHand person, Transform target, Rect area)
    {
        var point = UncoveredPointIn(person, area, target.name);
        if (target.GetComponent<SpriteRenderer>() is not { isActiveAndEnabled: true, sprite: { } sprite } picture) return point;
        for (int attempt = 0; attempt < 24 && !DrawnAt(picture, sprite, point); attempt++) point = UncoveredPointIn(person, area, target.name);
        return point;
    }

    /// <summary>The picture is drawn (mostly opaque) at the world point.</summary>
    public static bool DrawnAt(SpriteRenderer picture, Sprite sprite, Vector3 world)
    {
        var local = picture.transform.InverseTransformPoint(world);
        float u = (picture.flipX ? -local.x : local.x) * sprite.pixelsPerUnit + sprite.pivot.x * sprite.rect.width;
        float v = (picture.flipY ? -local.y : local.y) * sprite.pixelsPerUnit + sprite.pivot.y * sprite.rect.height;
        if (u < 0 || v < 0 || u >= sprite.rect.width || v >= sprite.rect.height) return false;
        return sprite.texture.GetPixel32((int)(sprite.rect.x + u), (int)(sprite.rect.y + sprite.rect.height - v)).a > 128;
    }

    /// <summary>Where the hand aims for a target: the precise hand at its middle, a person anywhere inside <see cref="AimArea"/>.</summary>
    public Vector3 AimPoint(Transform target) => Person is { } person ? person.PointIn(AimArea(target)) : target.position;

    /// <summary>
    /// A point of the area that no screen element covers, as a person presses on the part of a thing they can see;
    /// each covered try is told, naming what covers the thing.
    /// </summary>
    private Vector3 UncoveredPointIn(PersonHand person, Rect area, string what)
    {
        var point = person.PointIn(area);
        for (int attempt = 0; attempt < 10 && EventSystem.current?.RaycastTopMost(ToScreen(point)) is { } cover; attempt++)
        {
            person.LastTried = $"pressing beside {cover.name}, which covers part of {what}";
            point = person.PointIn(area);
        }
        return point;
    }

    /// <summary>
    /// Where a person aims for a target: the outline shown on the screen when it marks this target, else the
    /// target's drawn area, else a few pixels around it.
    /// </summary>
    public Rect AimArea(Transform target)
    {
        if (ShownOutline() is { } outline && Grown(outline, 1.5f).Contains(target.position)) return outline;
        return AreaOf(target) ?? Around(target.position, UnmarkedScatterPixels);
    }

    /// <summary>The dotted outline on the screen, in the world, or null while none shows.</summary>
    public static Rect? ShownOutline()
    {
        if (GameObject.Find(nameof(DotLine))?.GetComponent<LineRenderer>() is not { positionCount: >= 4 } line) return null;
        var a = line.GetPosition(0);
        var b = line.GetPosition(2);
        return Rect.MinMax(Math.Min(a.x, b.x), Math.Min(a.y, b.y), Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    }

    /// <summary>What a person sees of a scene object, in the world: its picture if it shows one, else its collider's box.</summary>
    public static Rect? AreaOf(Transform target)
    {
        if (target.GetComponent<SpriteRenderer>() is { isActiveAndEnabled: true, sprite: not null, color.a: > 0.05f } picture) return Flat(picture.bounds);
        if (target.GetComponent<BoxCollider2D>() is { } box)
        {
            var scale = target.lossyScale;
            var centre = target.TransformPoint(box.offset);
            var half = new Vector2(Math.Abs(box.size.x * scale.x) / 2, Math.Abs(box.size.y * scale.y) / 2);
            return Rect.MinMax(centre.x - half.x, centre.y - half.y, centre.x + half.x, centre.y + half.y);
        }
        if (target.GetComponent<CircleCollider2D>() is { } circle)
        {
            var centre = target.TransformPoint(circle.offset);
            float r = circle.radius * Math.Abs(target.lossyScale.x) * 0.7f;
            return Rect.MinMax(centre.x - r, centre.y - r, centre.x + r, centre.y + r);
        }
        return null;
    }

    private string AreaName(Transform target) => ShownOutline() is { } outline && Grown(outline, 1.5f).Contains(target.position) ? "outline"
        : AreaOf(target) is not null ? "drawn area" : "spot";

    private static Rect Flat(Bounds b) => Rect.MinMax(b.min.x, b.min.y, b.max.x, b.max.y);

    private static Rect Grown(Rect r, float factor) =>
        Rect.MinMax(r.center.x - r.width * factor / 2, r.center.y - r.height * factor / 2, r.center.x + r.width * factor / 2, r.center.y + r.height * factor / 2);

    private static Rect Around(Vector3 world, float pixels)
    {
        float half = WorldPixels(pixels);
        return Rect.MinMax(world.x - half, world.y - half, world.x + half, world.y + half);
    }

    /// <summary>A length of screen pixels in the world, at the game camera's zoom.</summary>
    public static float WorldPixels(float pixels) => Math.Abs(Camera().ScreenToWorldPoint(new Vector3(pixels, 0, 0)).x - Camera().ScreenToWorldPoint(Vector3.zero).x);

    /// <summary>The world point moved inside the camera's view and above the banner strip, with a margin.</summary>
    private static Vector3 OnView(Vector3 world)
    {
        var camera = GameCamera.Current;
        float margin = WorldPixels(ScreenMargin * 3);
        float floor = camera.GetPos(0, BaseTool.BannerLine).y + margin;
        return new Vector3(Math.Clamp(world.x, camera.CurLeftBorder + margin, camera.CurRightBorder - margin),
            Math.Clamp(world.y, floor, Math.Max(floor, camera.CurUpBorder - margin)), 0);
    }

    /// <summary>Neither a screen element nor a scene object's collider lies under the screen point: a tap there does nothing.</summary>
    private static bool NothingAt(Vector2 screen)
    {
        if (EventSystem.current?.RaycastTopMost(screen) is { } element && element.GetComponentInParent<IPointerClickHandler>() is not null) return false;
        var world = Camera().ScreenToWorldPoint(new Vector3(screen.x, screen.y, 0));
        return Physics2D.Raycast(new Vector2(world.x, world.y)).collider is null;
    }

    /// <summary>A point on the tool's drawn body that a finger can press: on the screen, above the banner, under no screen element.</summary>
    private Vector3 BodyPoint(BaseTool tool, Vector3 fallback)
    {
        var person = Person!;
        var pictures = tool.DragTarget.GetComponentsInChildren<SpriteRenderer>().Where(p => p.isActiveAndEnabled && p.sprite is not null).ToArray();
        float floor = GameCamera.Current.GetPos(0, BaseTool.BannerLine).y;
        for (int attempt = 0; attempt < 12 && pictures.Length > 0; attempt++)
        {
            var box = pictures[person.Pick(pictures.Length)].bounds;
            var point = new Vector3(person.Between(Mathf.Lerp(box.min.x, box.max.x, 0.25f), Mathf.Lerp(box.min.x, box.max.x, 0.75f)),
                person.Between(Mathf.Lerp(box.min.y, box.max.y, 0.25f), Mathf.Lerp(box.min.y, box.max.y, 0.75f)), 0);
            var screen = ToScreen(point);
            if (point.y > floor && screen.x > ScreenMargin && screen.y > ScreenMargin && screen.x < Screen.width - ScreenMargin
                && screen.y < Screen.height - ScreenMargin && EventSystem.current?.RaycastTopMost(screen) is null)
                return point;
        }
        return fallback;
    }

    private string? AimAsPerson(PersonHand person, BaseTool tool, Vector3 world, int frames, int corrections)
    {
        int moves = corrections == 0 ? 1 : corrections + 1 + PersonExtraCorrections;
        if (corrections > 0 && !person.LastTried.Contains(tool.name, StringComparison.Ordinal)) person.LastTried = $"aiming {tool.name}'s working end at {Show(world)}";
        for (int move = 0; move < moves; move++)
        {
            if (!tool.IsAlive() || tool.ActiveWorkingEnd is not { } end) return null;
            var gap = ToScreen(world) - ToScreen(end.Point);
            if (gap.magnitude <= PersonAimPixels) return null;
            if (move > 0 && !tool.IsCanDrag) return null;
            var aim = Host.Pointer.Position + gap;
            var path = move == 0 ? person.Path(Host.Pointer.Position, aim, frames, mayOvershoot: corrections > 0)
                : person.Path(Host.Pointer.Position, aim, Math.Max(3, frames / 3), mayOvershoot: false);
            if (!MoveAlong(person, path, move == 0 && corrections > 0 ? tool : null)) return null;
        }
        return null;
    }

    /// <summary>
    /// Moves the finger through the points, one a frame, now and then pausing on the way; with <paramref name="letGo"/>,
    /// now and then letting go of that tool early and taking hold of it again, leaving the rest of the way to the
    /// corrections that follow. False when the tool did something of its own once let go: then the aim is over.
    /// </summary>
    private bool MoveAlong(PersonHand person, List<Vector2> points, BaseTool? letGo = null)
    {
        int pauseAt = points.Count >= 10 && person.Chance(PersonHand.PauseChance) ? 1 + person.Pick(points.Count - 2) : -1;
        int letGoAt = letGo is not null && Host.Pointer.IsDown && points.Count >= 12 && person.Chance(PersonHand.LetGoChance)
            ? (int)(points.Count * person.Between(0.3f, 0.7f)) : -1;
        for (int i = 0; i < points.Count; i++)
        {
            if (i == letGoAt)
            {
                var tried = person.LastTried;
                person.LastTried = $"letting go of {letGo!.name} on the way and taking hold again";
                Release();
                // a tool that stops following on its own has done something where it was let go: the person watches, and aims no more
                bool acted = false;
                WaitUntil(() => (acted |= !letGo.IsAlive() || !letGo.IsCanDrag) && false, person.Between(0.2f, 0.6f));
                if (acted) return false;
                Grab(letGo);
                person.LastTried = tried;
                return true;
            }
            Host.Pointer.MoveTo(points[i], 1);
            if (i == pauseAt) Wait(person.Between(0.15f, 0.6f));
        }
        return true;
    }

    /// <summary>A person taps anywhere on the element, away from its rim, and now and then first just beside it, where nothing answers.</summary>
    private void TapUIAsPerson(PersonHand person, RectTransform element)
    {
        var corners = new Vector3[4];
        element.GetWorldCorners(corners);
        var rect = Rect.MinMax(Math.Min(corners[0].x, corners[2].x), Math.Min(corners[0].y, corners[2].y), Math.Max(corners[0].x, corners[2].x), Math.Max(corners[0].y, corners[2].y));
        if (person.Chance(PersonHand.WrongFirstChance))
        {
            var beside = person.PointBeside(rect, 12);
            var miss = new Vector2(beside.x, beside.y);
            miss = rect.center + (miss - rect.center).normalized * (Math.Max(rect.width, rect.height) / 2 + person.Between(12, 30));
            if (miss.x > ScreenMargin && miss.y > ScreenMargin && miss.x < Screen.width - ScreenMargin && miss.y < Screen.height - ScreenMargin && NothingAt(miss))
            {
                person.LastTried = $"a tap beside {element.name}, at ({miss.x:0}, {miss.y:0}) px";
                Host.Pointer.Tap(miss);
                Wait(person.Between(0.2f, 0.5f));
            }
        }
        var at = new Vector2(person.Between(Mathf.Lerp(rect.xMin, rect.xMax, 0.2f), Mathf.Lerp(rect.xMin, rect.xMax, 0.8f)),
            person.Between(Mathf.Lerp(rect.yMin, rect.yMax, 0.2f), Mathf.Lerp(rect.yMin, rect.yMax, 0.8f)));
        person.LastTried = $"a tap on {element.name}";
        Host.Pointer.Tap(at);
    }

    private static string Show(Vector3 world) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({world.x:0.00}, {world.y:0.00})");
}
