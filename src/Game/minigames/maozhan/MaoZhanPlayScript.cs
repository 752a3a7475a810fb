using Game.Care.Engine.Autoplay;
using Game.Screens;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// The scripted player of needle felting, on the first figure: it holds the pointer on each part's wool where the part
/// is drawn, sweeping up and down over it as the part turns, until the part is felted (taking the finish button if the
/// last wool will not come); then it pulls every part's copy up out of the bottom bar, scrolling the bar to it when it
/// is out of view, and carries it until the copy is drawn over its place on the body, and lets go. It checks the level
/// is not won before the last part and that the win screen comes after it.
/// </summary>
public static class MaoZhanPlayScript
{
    public const float Timeout = 20;
    /// <summary>How long a person keeps felting one part before taking the finish button it offers.</summary>
    public const float PokeSeconds = 20;
    /// <summary>The lowest the finger goes while felting, in screen pixels: low enough to tilt the part's underside up.</summary>
    public const float LowestSweep = 200;
    public const float PullPixels = 40;
    public const float PlacedPixels = 8;

    [PlayScript(StrConst.MaoZhan)]
    private static PlayScript Script() => new(StrConst.MaoZhan, [], Play);

    private static string? Play(PlayerHands hands, Action<string> report)
    {
        hands.WatchAdverts();
        if (!hands.WaitUntil(Ready, Timeout * 3) || PrickMakerMain.Ins is not { } maker) return "the felt level did not come in";
        while (!maker.finish)
        {
            var part = maker.curPaintGo!.name;
            if (Poke(hands, maker) is { } why) return $"poking {part}: {why}";
            report($"{part} is felted");
        }
        if (!hands.WaitUntil(() => maker.bottomBar!.gameObject.activeInHierarchy && maker._dragComList.Any(d => d.IsAlive() && d.resting), Timeout))
            return "the bottom bar did not show";
        hands.Wait(1.2f);
        while (maker._dragComList.FirstOrDefault(d => d.IsAlive()) is { } copy)
        {
            string name = copy.name;
            if (maker.won) return $"won before {name} was placed";
            if (Place(hands, maker, copy) is { } why) return $"placing {name}: {why}";
            report($"{name} is on the figure");
        }
        return hands.WaitUntil(() => UIMgr.Current.GetUI<WinUI>() is { activeSelf: true }, Timeout) ? null : "the win screen did not open after the last part";
    }

    private static bool Ready() =>
        PrickMakerMain.Ins is { curPaintGo: not null, input.isActiveAndEnabled: true } && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }
        && UIMgr.Current.objRayMask is not { activeSelf: true };

    /// <summary>The part's drawn extent on the screen.</summary>
    private static Rect OnScreen(PerspectiveCamera camera, GameObject part)
    {
        var mesh = part.GetComponent<MeshFilter>()!.sharedMesh!.bounds;
        var pose = Transform3D.Of(part);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        for (int i = 0; i < 8; i++)
        {
            var corner = mesh.center + Vector3.Scale(mesh.extents, new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
            var p = camera.WorldToScreenPoint(pose.TransformPoint(corner));
            (xMin, yMin, xMax, yMax) = (MathF.Min(xMin, p.x), MathF.Min(yMin, p.y), MathF.Max(xMax, p.x), MathF.Max(yMax, p.y));
        }
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    private static void MoveTo(PlayerHands hands, Vector2 to, int frames)
    {
        if (hands.Person is { } person)
            foreach (var point in person.Path(hands.Host.Pointer.Position, to, frames)) hands.Host.Pointer.MoveTo(point, 1);
        else hands.Host.Pointer.MoveTo(to, frames);
    }

    /// <summary>Holds on the part's wool, sweeping over it, until it is complete; the finish button once it is offered and time runs long.</summary>
    private static string? Poke(PlayerHands hands, PrickMakerMain maker)
    {
        var part = maker.curPaintGo!;
        var input = maker.input!;
        var camera = maker.gameCamera!;
        var hud = maker.hud!;
        // the part comes up turning in its rig once the last one has gone into the strip
        if (!hands.WaitUntil(() => part.GetComponent<Autorotate>()?.YrotateParent is not null && input.isCompleteTips, Timeout)) return "it did not come up";
        float started = Time.time;
        var area = OnScreen(camera, part);
        hands.Host.Pointer.Press(PressPoint(hands, maker, area));
        int sweep = 0;
        while (maker.curPaintGo == part && !maker.finish)
        {
            if (!input.isCompleteTips || maker.isProcessing)
            {
                // complete: the next held frame hands it on
                if (!hands.WaitUntil(() => maker.curPaintGo != part || maker.finish, Timeout)) return "it did not complete";
                break;
            }
            if (Time.time - started > PokeSeconds && hud.skipButton is { } skip && skip.gameObject.activeInHierarchy)
            {
                hands.Release();
                hands.TapUI(skip.GetComponent<RectTransform>()!);
                if (!hands.WaitUntil(() => maker.curPaintGo != part || maker.finish, Timeout)) return "the finish button did not complete it";
                return null;
            }
            if (Time.time - started > PokeSeconds * 2) return $"still at {hud.partProgress:P0} after {PokeSeconds * 2} s";
            area = OnScreen(camera, part);
            // up and down from well under the part to its top: the finger's height tilts the part, so the needle
            // reaches its top and its bottom as it turns
            float y = Mathf.Lerp(LowestSweep, area.yMax, 0.5f + 0.5f * MathF.Sin(sweep++ * 0.6f));
            MoveTo(hands, new Vector2(Mathf.Clamp(hands.Host.Pointer.Position.x, area.xMin, area.xMax), y), 12);
        }
        hands.Release();
        hands.Wait(0.1f);
        return null;
    }

    /// <summary>Where a person presses on the part: on its wool, not on the bars or buttons drawn over it.</summary>
    private static Vector2 PressPoint(PlayerHands hands, PrickMakerMain maker, Rect area)
    {
        for (int pick = 0; pick < 20; pick++)
        {
            var p = hands.Person is { } person ? (Vector2)person.PointIn(Shrunk(area, 0.3f)) : Vector2.Lerp(area.center, new Vector2(area.center.x, area.yMin), pick / 20f);
            if (EventSystem.current?.RaycastTopMost(p) == maker.inputClickGo) return p;
        }
        return area.center;
    }

    private static Rect Shrunk(Rect r, float share) =>
        new(r.x + r.width * share / 2, r.y + r.height * share / 2, r.width * (1 - share), r.height * (1 - share));

    /// <summary>Scrolls the copy into the bar's view, pulls it up, carries it until it is drawn over its place and lets go.</summary>
    private static string? Place(PlayerHands hands, PrickMakerMain maker, DragComponent copy)
    {
        var camera = maker.gameCamera!;
        var follower = copy.GetComponent<SlotFollower>()!;
        var bar = maker.bottomScrollRect!.viewport!;
        var corners = new Vector3[4];
        for (int swipe = 0; swipe < 8 && !Shown(bar, follower.SlotCentre(), corners); swipe++)
        {
            bar.GetWorldCorners(corners);
            float y = (corners[0].y + corners[2].y) / 2;
            bool right = follower.SlotCentre().x > corners[2].x;
            var from = new Vector2(right ? corners[2].x - 120 : corners[0].x + 120, y);
            hands.Host.Pointer.Press(from);
            MoveTo(hands, from + new Vector2(right ? -600 : 600, 0), 20);
            hands.Hold(0.15f);
            hands.Release();
            hands.Wait(0.6f);
        }
        if (!Shown(bar, follower.SlotCentre(), corners)) return "it could not be scrolled into the bar's view";
        var grip = follower.SlotCentre();
        hands.Host.Pointer.Press(grip);
        MoveTo(hands, grip + new Vector2(0, PullPixels), 6);
        if (!hands.WaitUntil(() => DragComponent.IsDraggingObj, 1)) return "the pull did not take it out of the bar";
        var target = maker.mainInfo!.mainModel!.transform.Find(copy.name)!.gameObject;
        for (int look = 0; look < 12; look++)
        {
            var miss = Screen2(camera, DragComponent.Centre(target)) - Screen2(camera, Transform3D.Of(copy.gameObject).position);
            if (miss.magnitude <= PlacedPixels && look > 0) break;
            MoveTo(hands, hands.Host.Pointer.Position + miss, look == 0 ? 30 : 6);
            hands.Wait(0.1f);
        }
        hands.Hold(hands.Person?.Between(0.1f, 0.3f) ?? 0.1f);
        hands.Release();
        if (!hands.WaitUntil(() => !copy.IsAlive() || copy.resting, Timeout)) return "it neither landed nor went back";
        return copy.IsAlive() ? "it went back to the bar" : null;
    }

    private static Vector2 Screen2(PerspectiveCamera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    private static bool Shown(RectTransform view, Vector2 point, Vector3[] corners)
    {
        view.GetWorldCorners(corners);
        return point.x >= corners[0].x + 60 && point.x <= corners[2].x - 60;
    }
}
