using Game.Care.Engine.Autoplay;
using Game.Screens;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// The scripted player of pair packing: in each level it takes an object where it is drawn on top, drags it onto the
/// left slot and its twin onto the right one, and waits for the box to pack them, until the table is empty; it checks
/// that the level is not won before the last pair and that the win screen comes after it. Between levels it goes back
/// to the game list and in again by the game's card.
/// </summary>
public static class BaleGamePlayScript
{
    public const int LevelsPlayed = 3;
    public const float Timeout = 20;
    public const int DragFrames = 24;

    [PlayScript(StrConst.BaleGame)]
    private static PlayScript Script() => new(StrConst.BaleGame, [], Play);

    private static string? Play(PlayerHands hands, Action<string> report)
    {
        for (int i = 0; i < LevelsPlayed; i++)
        {
            if (i > 0 && MiniGamePlay.EnterFromGameList(hands, StrConst.BaleGame) is { } notEntered) return $"before level {i + 1}: {notEntered}";
            if (PlayLevel(hands) is { } why) return $"level {i + 1}: {why}";
            report($"Level {i + 1}: every pair is packed; the win screen is up");
        }
        return null;
    }

    /// <summary>Waits for the level, then packs pair after pair; null once the win screen is up.</summary>
    public static string? PlayLevel(PlayerHands hands)
    {
        hands.WatchAdverts();
        if (!hands.WaitUntil(LevelReady, Timeout) || LevelHolder.Ins is not { } holder) return "the level did not come in";
        while (Left(holder) is { Count: > 0 } left)
        {
            // a pair a person can see both of: neither lies wholly under another object
            var pair = left.Select(o => (first: o, twin: left.FirstOrDefault(t => t != o && t.name == o.name)))
                .FirstOrDefault(p => p.twin is not null && GripPoint(p.first) is not null && GripPoint(p.twin) is not null);
            if (pair.twin is null) return $"no pair on the table shows both its objects ({left.Count} objects left)";
            var (first, twin) = (pair.first, pair.twin);
            foreach (var (obj, slot) in new[] { (first, 0), (twin, 1) })
                if (PutInSlot(hands, obj, holder.boxJudge[slot]) is { } why) return $"{obj.name}: {why}";
            if (!hands.WaitUntil(() => !first.IsAlive() && !twin.IsAlive() && !holder._isObjMoving, Timeout)) return $"the pair {first.name} was not packed";
            if (Left(holder).Count > 0 && UIMgr.Current.GetUI<WinUI>() is not null) return $"won before the last pair (after {first.name})";
        }
        return hands.WaitUntil(() => UIMgr.Current.GetUI<WinUI>() is { activeSelf: true }, Timeout) ? null : "the win screen did not open after the last pair";
    }

    private static List<BaleObj> Left(LevelHolder holder) => [.. holder._allZaWu.Where(o => o.IsAlive() && o.CurState != BaleObjState.Finish)];

    /// <summary>The level is built, its box has risen, its objects are up and nothing covers it.</summary>
    private static bool LevelReady() =>
        LevelHolder.Ins is { } holder && holder.IsAlive() && holder._allZaWu.Count > 0
        && holder._allZaWu.All(o => o.transform.localScale.x >= 0.999f)
        && UIMgr.Current.GetUI<MiniGameUI>() is { activeSelf: true } && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }
        && UIMgr.Current.GetUI<WinUI>() is null && UIMgr.Current.objRayMask is not { activeSelf: true };

    /// <summary>Takes the object where it shows, moves the finger so the object comes onto the slot, lets go and waits for it to land.</summary>
    public static string? PutInSlot(PlayerHands hands, BaleObj obj, Box slot)
    {
        if (DragOnto(hands, obj, slot.transform.position) is { } why) return why;
        var holder = LevelHolder.Loaded;
        return hands.WaitUntil(() => !holder._isObjMoving || !obj.IsAlive(), Timeout) ? null : "it did not land in the slot";
    }

    /// <summary>Presses where the object is drawn on top and drags it until it lies at <paramref name="target"/>, then lets go.</summary>
    public static string? DragOnto(PlayerHands hands, BaleObj obj, Vector3 target)
    {
        if (GripPoint(obj) is not { } grip) return "no part of it shows";
        hands.Press(grip);
        if (LevelHolder.Ins is not { } holder || !holder.IsDragging || holder._pickedObject != obj)
        {
            hands.Release();
            return "it did not pick up where it is drawn";
        }
        var offset = target - obj.transform.position;
        hands.DragTo(grip + new Vector3(offset.x, offset.y, 0), DragFrames);
        var miss = target - obj.transform.position;
        if (new Vector2(miss.x, miss.y).magnitude > 0.05f) hands.DragTo(grip + new Vector3(offset.x + miss.x, offset.y + miss.y, 0), 4);
        hands.Hold(0.05f);
        hands.Release();
        hands.Wait(0.05f);
        return null;
    }

    /// <summary>A point of the object's outline where no other object is drawn over it, nearest its middle; null when it is covered.</summary>
    public static Vector3? GripPoint(BaleObj obj)
    {
        var size = obj.GetComponent<BoxCollider2D>()!.size;
        var candidates = new List<Vector2>();
        for (int i = -3; i <= 3; i++)
            for (int j = -3; j <= 3; j++)
                candidates.Add(new Vector2(size.x * i / 8f, size.y * j / 8f));
        foreach (var local in candidates.OrderBy(c => c.sqrMagnitude))
        {
            var world = obj.transform.TransformPoint(new Vector3(local.x, local.y, 0));
            if (LevelHolder.TopObjectAt(world) == obj) return world with { z = 0 };
        }
        return null;
    }
}
