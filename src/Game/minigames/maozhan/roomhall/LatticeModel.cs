/*
 * Fills a room's shelf from the hall's table when the shelf starts, matching model names to cells
 * by position. The selection and the list of unmade models live in RoomHallManager, so they are
 * shared between shelves. ClickLattice later changes the selection and uses the methods here to
 * switch the eggs' animations.
 */
using System.Collections;
using Core.Extension;

namespace Game.MiniGames.MaoZhan;

/// <summary>
/// A room's shelf: one cell per model of the room, showing the finished figure of a made model (which takes no clicks)
/// or an egg resting ("animation1"); the selected model's egg wobbles ("animation2").
/// </summary>
public sealed class LatticeModel : MonoBehaviour
{
    public const string Resting = "animation1";
    public const string Selected = "animation2";

    public List<GameObject> lattice = [];
    public int roomID;

    protected override void Start() => StartCoroutine(SetHallRoomInfo());

    public IEnumerator SetHallRoomInfo()
    {
        if (RoomHallManager.Ins is { } hall && roomID >= 0 && roomID < hall.roomAllCount)
        {
            var names = hall.HallRoom[roomID].RoomHall_List;
            // The shorter list sets the limit: five names on three cells show only the first
            // three.
            for (int p = 0; p < names.Count && p < lattice.Count; p++) CreatLatticeTemplates(names[p], p);
        }
        yield return null;
    }

    public void CreatLatticeTemplates(string name, int p)
    {
        if (RoomHallManager.Ins is not { } hall) return;
        var cell = lattice[p];
        bool made = RoomHallManager.IsMade(name);
        if (made)
        {
            RoomTemplates.FinishedFigure(name, cell.transform);
            cell.SetActive(true);
            // Removed at once rather than at the end of the frame, so the hall's click lookup can
            // no longer find this cell.
            if (cell.GetComponent<ClickLattice>() is { } click) DestroyImmediate(click);
            if (cell.GetComponent<Collider2D>() is { } collider) DestroyImmediate(collider);
        }
        else
        {
            // The egg carries the model's name because ClickLattice reads the selection from the
            // cell's first child.
            var egg = new GameObject(name);
            egg.transform.SetParent(cell.transform, false);
            var anim = egg.AddComponent<SkeletonAnimation>();
            anim.skeletonDataAsset = EggSkeleton.Build();
            SkelAnimExtension.SetAnimation(anim, Resting, isLoop: true);
        }
        if (hall.curLatticeSelect.Length == 0 && !made)
        {
            hall.curLatticeSelect = name;
            Play(cell, Selected);
        }
        // The counts are the middle room's. With three of three models unmade they match, and the
        // selected egg goes back to rest even if it was just set wobbling; with two of three
        // unmade it is left as it is.
        if (hall.curRoomInfoIncomplete.Count == hall.curRoomInfo.Count && name == hall.curLatticeSelect) Play(cell, Resting);
    }

    /// <summary>Every egg at rest.</summary>
    public void SetLatticeSpriteState()
    {
        foreach (var cell in lattice) Play(cell, Resting);
    }

    public static void Play(GameObject cell, string animation)
    {
        if (cell.transform.childCount > 0 && cell.transform.GetChild(0).GetComponent<SkeletonAnimation>() is { } anim)
            SkelAnimExtension.SetAnimation(anim, animation, isLoop: true);
    }
}
