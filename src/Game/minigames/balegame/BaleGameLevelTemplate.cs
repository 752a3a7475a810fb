using Game.Care.Engine.Scenes;
using Game.Screens.Art;

namespace Game.MiniGames.BaleGame;

/// <summary>
/// Builds a level object from its data: the holder and the camera size on the root, the box "===== box =====" with its
/// lids' skeleton, the two judge slots under "BoxCollider", the objects under "===== zawu =====", each with its picture
/// and an outline as large, and for a guided level the two hands.
/// </summary>
public static class BaleGameLevelTemplate
{
    public const int BoxOrder = 2;
    public const int LidOrder = 8;
    public const int HandOrder = 1000;
    public const int FirstObjectOrder = 10;
    public const float HandScale = 2.2f;

    /// <summary>Where the box's node stands with the camera at its home point; its pictures sit right of it, centred on the view.</summary>
    public static readonly Vector2 BoxHome = new(LevelHolder.BoxOffsetX, LevelHolder.BoxOffsetY);
    public const float PictureOffsetX = 0.81f;

    /// <summary>The hand's fingertip, from the middle of its picture.</summary>
    private static readonly Vector3 FingerTip = new(-0.08f * HandScale, 0.5f * HandScale, 0);

    public static GameObject Build(BaleGameLevelData level, Transform? parent)
    {
        var root = new GameObject($"Level{level.id + 1}");
        root.transform.SetParent(parent, false);
        root.AddComponent<Level3Editor>().cameraSize = level.cameraSize;

        var box = new GameObject(LevelHolder.BoxNodeName);
        box.transform.SetParent(root.transform, false);
        box.transform.localPosition = BoxHome;
        box.AddComponent<BoxAnimState>();
        LevelSceneKit.Place("Body", BaleGameArt.BoxBody(), box.transform, new Vector3(PictureOffsetX, 0, 0), BoxOrder);
        var lids = new GameObject(LevelHolder.BoxSpineName);
        lids.transform.SetParent(box.transform, false);
        lids.transform.localPosition = new Vector3(PictureOffsetX, 0, 0);
        var anim = lids.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = BaleBoxSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = LidOrder;

        var slots = new GameObject(LevelHolder.SlotGroupName);
        slots.transform.SetParent(root.transform, false);
        foreach (var (name, side) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var slot = new GameObject(name) { layer = LevelHolder.JudgeLayer };
            slot.transform.SetParent(slots.transform, false);
            slot.transform.localPosition = new Vector3(BoxHome.x + PictureOffsetX + side * BaleGameArt.CompartmentX, BoxHome.y, 0);
            slot.AddComponent<BoxCollider2D>().size = BaleGameArt.SlotSize;
            slot.AddComponent<Box>();
        }

        var group = new GameObject(LevelHolder.ObjectGroupName);
        group.transform.SetParent(root.transform, false);
        for (int i = 0; i < level.objects.Count; i++)
        {
            var data = level.objects[i];
            var sprite = BaleGameArt.Object(data.name);
            var item = LevelSceneKit.Place(data.name, sprite, group.transform, data.Position, FirstObjectOrder + i);
            item.gameObject.layer = LevelHolder.DraggableLayer;
            item.transform.localRotation = data.rotation;
            item.gameObject.AddComponent<BoxCollider2D>().size = sprite.size;
            item.gameObject.AddComponent<BaleObj>().layerNumber = FirstObjectOrder + i;
        }

        var holder = root.AddComponent<LevelHolder>();
        if (level.guide)
            foreach (var name in new[] { LevelHolder.FirstHandName, LevelHolder.SecondHandName })
            {
                var hand = new GameObject(name);
                hand.transform.SetParent(root.transform, false);
                var picture = LevelSceneKit.Place("Picture", HomeArt.Hand, hand.transform, -FingerTip, HandOrder);
                picture.transform.localScale = new Vector3(HandScale, HandScale, 1);
                hand.SetActive(false);
                holder.guidingHand.Add(hand);
            }
        return root;
    }
}
