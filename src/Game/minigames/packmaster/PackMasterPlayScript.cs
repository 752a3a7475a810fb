using Game.Care.Engine.Autoplay;
using Game.Screens;

namespace Game.MiniGames.PackMaster;

/// <summary>
/// The scripted player of the box-packing puzzle: in each level it takes every item where it is drawn and drags it
/// to its place in the level's solution, checking that the level is not won before the last item is in and that
/// the win screen comes after it. Between levels it goes back to the game list and enters the game again from its
/// card, which pays the ticket and opens the furthest unlocked level.
/// </summary>
public static class PackMasterPlayScript
{
    public const int LevelsPlayed = 3;
    public const float Timeout = 20;
    public const int DragFrames = 30;

    [PlayScript(StrConst.PackMaster)]
    private static PlayScript Script() => new(StrConst.PackMaster, [], Play);

    private static string? Play(PlayerHands hands, Action<string> report)
    {
        for (int i = 0; i < LevelsPlayed; i++)
        {
            if (i > 0 && EnterFromGameList(hands) is { } notEntered) return $"before level {i + 1}: {notEntered}";
            if (PlayLevel(hands) is { } why) return $"level {i + 1}: {why}";
            report($"Level {i + 1}: every item rests in the box; the win screen is up");
        }
        return null;
    }

    /// <summary>Waits for the level and its HUD, then puts every item in its solved place; null once the win screen is up.</summary>
    public static string? PlayLevel(PlayerHands hands)
    {
        hands.WatchAdverts();
        if (!hands.WaitUntil(LevelReady, Timeout) || LevelHolder.Ins is not { } holder) return "the level did not come in";
        var game = ModuleMgr.Ins.CurMiniGameModule;
        int configured = game.GetConfigLevelIndex(holder.CurLevelIndex);
        if (PackMasterLevels.All.FirstOrDefault(l => l.id == configured) is not { } level) return $"no data for configured level {configured}";
        for (int k = 0; k < level.items.Count; k++)
        {
            var data = level.items[k];
            var item = holder._allZaWu.FirstOrDefault(o => o.name == data.name);
            if (item is null) return $"{data.name} is not in the level";
            if (MoveItem(hands, item, holder.transform.TransformPoint(data.Solution)) is { } why) return $"{data.name}: {why}";
            if (k == level.items.Count - 1) break;
            hands.Wait(0.1f);
            if (UIMgr.Current.GetUI<WinUI>() is not null) return $"won before every item was in (after {data.name})";
            if (item.CurState != StorageState.Finish) return $"{data.name} does not rest in the box where the solution puts it: it is {item.CurState}";
        }
        return hands.WaitUntil(() => UIMgr.Current.GetUI<WinUI>() is { activeSelf: true }, Timeout) ? null : "the win screen did not open after the last item";
    }

    /// <summary>The level is built, its box has landed, its items are up and nothing covers it.</summary>
    private static bool LevelReady() =>
        LevelHolder.Ins is { } holder && holder.IsAlive() && holder._allZaWu.Count > 0
        && holder._allZaWu.All(i => i.transform.localScale.x >= 0.999f)
        && UIMgr.Current.GetUI<MiniGameUI>() is { activeSelf: true } && UIMgr.Current.GetUI<LoadUI>() is not { activeSelf: true }
        && UIMgr.Current.GetUI<WinUI>() is null && UIMgr.Current.objRayMask is not { activeSelf: true };

    /// <summary>
    /// Takes hold of the item where it is drawn and moves the finger so the item comes to <paramref name="target"/>.
    /// A person takes hold anywhere on it, now and then sets it down a little beside its place first, and before
    /// letting go nudges it until its tint shows it fits.
    /// </summary>
    public static string? MoveItem(PlayerHands hands, StorageObj item, Vector3 target)
    {
        if (hands.Person is { } person)
        {
            if (person.Chance(PersonHand.WrongFirstChance))
            {
                var size = item.GetComponent<SpriteRenderer>()!.bounds.size;
                float angle = person.Between(0, MathF.PI * 2), reach = Math.Max(size.x, size.y) * person.Between(0.3f, 0.8f);
                var beside = target + new Vector3(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach, 0);
                person.LastTried = $"setting {item.name} down beside its place first";
                if (Carry(hands, person, item, beside, untilItFits: false) is { } wrongWhy) return wrongWhy;
            }
            person.LastTried = $"putting {item.name} in its place";
            return Carry(hands, person, item, target, untilItFits: true);
        }
        var grip = GripPoint(item);
        hands.Press(grip);
        if (!item.IsDragged)
        {
            hands.Release();
            return "it did not pick up where it is drawn";
        }
        var offset = target - item.transform.position;
        hands.DragTo(grip + new Vector3(offset.x, offset.y, 0), DragFrames);
        var miss = target - item.transform.position;
        if (new Vector2(miss.x, miss.y).magnitude > 0.05f) hands.DragTo(grip + new Vector3(offset.x + miss.x, offset.y + miss.y, 0), 4);
        hands.Hold(0.1f);
        hands.Release();
        hands.Wait(0.05f);
        return null;
    }

    /// <summary>How many small moves a person makes to bring a held item to where its tint shows it fits.</summary>
    public const int Nudges = 12;

    private static string? Carry(PlayerHands hands, PersonHand person, StorageObj item, Vector3 target, bool untilItFits)
    {
        var grip = PersonGrip(person, item);
        hands.Press(grip);
        if (!item.IsDragged)
        {
            hands.Release();
            return $"it did not pick up at {grip}, on its drawn body";
        }
        var size = item.GetComponent<SpriteRenderer>()!.bounds.size;
        var error = new Vector3(person.Between(-0.03f, 0.03f) * size.x, person.Between(-0.03f, 0.03f) * size.y, 0);
        var finger = grip + (target - item.transform.position) + error;
        hands.DragTo(finger, DragFrames);
        for (int nudge = 0; untilItFits && nudge < Nudges && item.CurState != StorageState.Right; nudge++)
        {
            var miss = target - item.transform.position;
            if (new Vector2(miss.x, miss.y).magnitude < 1e-3f) break;
            finger += new Vector3(miss.x, miss.y, 0);
            hands.DragTo(finger, 4);
        }
        hands.Hold(person.Between(0.05f, 0.3f));
        hands.Release();
        hands.Wait(0.05f);
        return null;
    }

    /// <summary>A person's hold on the item: anywhere on its outline where no other item lies over it and no screen element covers it.</summary>
    private static Vector3 PersonGrip(PersonHand person, StorageObj item)
    {
        var box = item.GetComponent<SpriteRenderer>()!.bounds;
        for (int attempt = 0; attempt < 40; attempt++)
        {
            var point = new Vector3(person.Between(box.min.x, box.max.x), person.Between(box.min.y, box.max.y), item.transform.position.z);
            if (Physics2D.OverlapPoint(new Vector2(point.x, point.y), LevelHolder.PickLayerMask)?.gameObject == item.gameObject
                && EventSystem.current?.RaycastTopMost(PlayerHands.ToScreen(point)) is null)
                return point;
        }
        return GripPoint(item);
    }

    /// <summary>A point surely on the item: the middle of the largest convex piece of its outline, in the world.</summary>
    public static Vector3 GripPoint(StorageObj item)
    {
        var local = item.GetComponent<PolygonCollider2D>()!.points;
        var pieces = PolygonGeometry.ConvexPieces(local) ?? [WholeOutline(local.Length)];
        // plain loops: the framework's sequence code over vectors and floats would be compiled as the first item is taken
        int[] largest = pieces[0];
        float largestArea = PieceArea(local, largest);
        for (int k = 1; k < pieces.Length; k++)
        {
            float area = PieceArea(local, pieces[k]);
            if (area > largestArea) (largest, largestArea) = (pieces[k], area);
        }
        var middle = Vector2.zero;
        foreach (var i in largest) middle += local[i];
        middle /= largest.Length;
        return item.transform.TransformPoint(new Vector3(middle.x, middle.y, 0));
    }

    private static int[] WholeOutline(int count)
    {
        var all = new int[count];
        for (int i = 0; i < count; i++) all[i] = i;
        return all;
    }

    private static float PieceArea(Vector2[] outline, int[] piece)
    {
        var corners = new Vector2[piece.Length];
        for (int i = 0; i < piece.Length; i++) corners[i] = outline[piece[i]];
        return MathF.Abs(PolygonGeometry.SignedArea(corners));
    }

    public static string? EnterFromGameList(PlayerHands hands) => MiniGamePlay.EnterFromGameList(hands, StrConst.PackMaster);
}
