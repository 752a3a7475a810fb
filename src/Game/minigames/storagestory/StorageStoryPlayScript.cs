using Game.Care.Engine.Autoplay;
using Game.Screens;

namespace Game.MiniGames.StorageStory;

/// <summary>
/// The scripted player of the storage-box game: in each level it takes every item where it is drawn on top and drags
/// it onto its compartment, checking that it locks in, that the level is not won before the last item and that the win
/// screen comes after it. Between levels it goes back to the game list and in again by the game's card.
/// </summary>
public static class StorageStoryPlayScript
{
    public const int LevelsPlayed = 3;
    public const float Timeout = 20;
    public const int DragFrames = 24;

    [PlayScript(StrConst.StorageStory)]
    private static PlayScript Script() => new(StrConst.StorageStory, [], Play);

    private static string? Play(PlayerHands hands, Action<string> report)
    {
        for (int i = 0; i < LevelsPlayed; i++)
        {
            if (i > 0 && MiniGamePlay.EnterFromGameList(hands, StrConst.StorageStory) is { } notEntered) return $"before level {i + 1}: {notEntered}";
            if (PlayLevel(hands) is { } why) return $"level {i + 1}: {why}";
            report($"Level {i + 1}: every item is in its compartment; the win screen is up");
        }
        return null;
    }

    /// <summary>Waits for the level and its compartments, then puts every item in; null once the win screen is up.</summary>
    public static string? PlayLevel(PlayerHands hands)
    {
        hands.WatchAdverts();
        if (!hands.WaitUntil(LevelReady, Timeout) || GameUpdate.Ins is not { } level) return "the level did not come in";
        while (level._allZaWu.Where(i => i.CurState != StorageState.Finish).ToList() is { Count: > 0 } left)
        {
            // an item a person can see: not wholly under another one
            var next = left.FirstOrDefault(i => GripPoint(i) is not null);
            if (next is null) return $"no item left shows ({left.Count} left)";
            if (DragOnto(hands, next, level.itemPositions[next.number]) is { } why) return $"{next.name}: {why}";
            if (next.CurState != StorageState.Finish) return $"{next.name} did not lock into its compartment: it is {next.CurState}";
            if (left.Count > 1 && UIMgr.Current.GetUI<WinUI>() is not null) return $"won before every item was in (after {next.name})";
        }
        return hands.WaitUntil(() => UIMgr.Current.GetUI<WinUI>() is { activeSelf: true }, Timeout) ? null : "the win screen did not open after the last item";
    }

    /// <summary>The level is built, its box has landed and its compartments are there, and nothing covers it.</summary>
    private static bool LevelReady() =>
        GameUpdate.Ins is { } level && level.IsAlive() && level._allZaWu.Count > 0
        && level._allZaWu.All(i => i.transform.localScale.x >= 0.999f)
        && level.GetComponentsInChildren<SlotJudge>().Length == level._allZaWu.Count
        && UIMgr.Current.GetUI<MiniGameUI>() is { activeSelf: true } && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }
        && UIMgr.Current.GetUI<WinUI>() is null && UIMgr.Current.objRayMask is not { activeSelf: true };

    /// <summary>Presses where the item is drawn on top and drags it until it lies at <paramref name="target"/>, then lets go.</summary>
    public static string? DragOnto(PlayerHands hands, item dragged, Vector3 target)
    {
        if (GripPoint(dragged) is not { } grip) return "no part of it shows";
        hands.Press(grip);
        if (!GameUpdate.Loaded.IsDragging || GameUpdate.Loaded.pressedItem != dragged)
        {
            hands.Release();
            return "it did not pick up where it is drawn";
        }
        var offset = target - dragged.transform.position;
        hands.DragTo(grip + new Vector3(offset.x, offset.y, 0), DragFrames);
        var miss = target - dragged.transform.position;
        if (new Vector2(miss.x, miss.y).magnitude > 0.05f) hands.DragTo(grip + new Vector3(offset.x + miss.x, offset.y + miss.y, 0), 4);
        hands.Hold(0.05f);
        hands.Release();
        hands.Wait(0.05f);
        return null;
    }

    /// <summary>A point of the item's outline where no other item is drawn over it, nearest its middle; null when it is covered.</summary>
    public static Vector3? GripPoint(item target)
    {
        var size = target.GetComponent<BoxCollider2D>()!.size;
        var candidates = new List<Vector2>();
        for (int i = -3; i <= 3; i++)
            for (int j = -3; j <= 3; j++)
                candidates.Add(new Vector2(size.x * i / 8f, size.y * j / 8f));
        foreach (var local in candidates.OrderBy(c => c.sqrMagnitude))
        {
            var world = target.transform.TransformPoint(new Vector3(local.x, local.y, 0));
            if (GameUpdate.TopItemAt(world) == target) return world with { z = 0 };
        }
        return null;
    }
}
