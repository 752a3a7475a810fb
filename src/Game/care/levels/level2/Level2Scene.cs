/*
 * Builds the scene's object tree in code and hands its pieces to one DogController, whose dogLayer
 * gathers the nodes, sprites and markers. Build sets up the backgrounds and the dog, BuildEar and
 * BuildEntrance add their parts to the same controller, and the level target, guide outline,
 * capture camera and event system come last. Parts meant for later steps start hidden or inactive.
 * The play script finds its targets by the paths in Level2Nodes, so those nodes must keep both
 * their name and their parent.
 */
using Game.Care.Engine.Scenes;
using static Game.Care.Engine.Scenes.LevelSceneKit;
using Game.Care.Engine.Outline;
using Game.Care.Engine.Roles;
using Logic.Global;
using Logic.Level2._RoleController;

namespace Logic.Level2;

/// <summary>
/// Care level 2's scene: the grooming room, the dog with its tufts, foam, water, fur and outfits, the dryer's
/// button, the ear close-up with its markers, the entrance and the level target, the guide outline and the capture
/// camera. The ear picture and its dirt stack under the close-up on the photo layer, where only the capture camera looks.
/// </summary>
public static class Level2Scene
{
    /// <summary>
    /// The module, the scene builder and the play script all register under this name, so they have
    /// to share it.
    /// </summary>
    public const string SceneName = "Level2";
    public const string RoleBGName = "RoleBG";
    public const float BackgroundScale = 3;

    /// <summary>
    /// Serves as a local position under the dog and as the place of the backgrounds; the two agree
    /// because the root and the dog object stay at the origin. The module also focuses the camera
    /// here at the start.
    /// </summary>
    public static readonly Vector3 DogCenter = new(0, -5, 0);
    public static readonly Vector3 TiMaoCenter = new(0, -3, 0);
    public static readonly Vector3 JianDaoCenter = new(0, -3, 0);
    /// <summary>
    /// Shared by the ear's skeleton and the photo layer's picture stack, which have separate
    /// parents and would drift apart if only one were moved.
    /// </summary>
    public static readonly Vector3 EarCloseUpAt = new(15, 0, 0);

    /// <summary>The matted tufts on the coat and head, from the dog's origin.</summary>
    public static readonly Vector2[] Tufts = [new(-5, -5.5f), new(4.6f, -8.5f), new(-2.8f, -12), new(4.2f, 5.5f), new(-4.6f, 3.2f)];

    /// <summary>The guide box round the coat that the brush is brought to.</summary>
    public static readonly Vector2 CoatBox = new(13, 12);

    /// <summary>The guide box round a target on the ear, in world units: the outline does not scale with the close-up.</summary>
    public static readonly Vector2 EarTargetBox = new(7, 6);

    /// <summary>On the dryer's control panel, over its start pill.</summary>
    public static readonly Vector3 DryerButtonAt = new(7.5f, -23.2f, 0);

    /// <summary>
    /// Base of the sorting on the dog: stray and edge fur 11, tufts 12, outfits 13, water 14, foam
    /// 15. Foam therefore hides the water, and both cover an outfit.
    /// </summary>
    public const int LayerOrder = 11;
    /// <summary>
    /// One above the foam at 15 and below the entrance at 20.
    /// </summary>
    public const int MarkerOrder = 16;
    /// <summary>
    /// Above the entrance at 20, so neither the banner nor the dryer's button is covered by it.
    /// </summary>
    public const int TargetOrder = 40;

    /// <summary>The level-target banner is painted small and shown this much larger, to span the view of the whole dog.</summary>
    public const float TargetScale = 2.5f;

    [SceneBuilder(SceneName)]
    private static void Build(Scene scene)
    {
        // Sorts behind the wall, so it shows only where the wall does not cover it or once the
        // wall is switched off.
        Place("DryerRoom", Level2SalonArt.DryerRoom(), null, DogCenter + new Vector3(0, 0, 6), -20);
        var background = Place(RoleBGName, Level2SalonArt.Wall(), null, DogCenter + new Vector3(0, 0, 5), -10);
        // The 15 x 24 unit wall becomes 45 x 72. Its floor line lies 72 pixels, or 2.7 units,
        // below the picture's centre, which makes 8.1 after scaling and puts the floor at y -13.1;
        // changing the scale or DogCenter moves it under the dog.
        background.transform.localScale = new Vector3(BackgroundScale, BackgroundScale, 1);

        var root = new GameObject(Level2Nodes.Root);
        var dog = root.AddComponent<DogController>();
        dog.objBG = background.gameObject;
        var dogObject = new GameObject(Level2Nodes.Dog);
        dogObject.transform.SetParent(root.transform, false);
        var anim = dogObject.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = DogSkeleton.Build();
        dog.mainAnim = anim;
        var layers = dog.dogLayer;
        var at = dogObject.transform;

        layers.dogCenter = Node(Level2Nodes.DogCentre, at, DogCenter);
        layers.tiMaoCenter = Node("TiMaoCenter", at, TiMaoCenter);
        layers.jianDaoCenter = Node("JianDaoCenter", at, JianDaoCenter);
        layers.shuMaoPosMark = Node(Level2Nodes.BrushMark, at, (Vector3)DogSkeleton.BodyAt + new Vector3(0, 3, 0));
        layers.shuMaoPosMark.gameObject.AddComponent<BoxCollider2D>().size = CoatBox;
        layers.transShunMaoShua = Node("ShunMaoShua", at, (Vector3)DogSkeleton.BodyAt);

        var marks = new GameObject("ChanMaoMarks");
        marks.transform.SetParent(at, false);
        // The index names the tuft, picks its art and keeps both lists parallel. The ring is 160 /
        // 40 = 4 units across, round a tuft of 3. Tufts hang directly on the dog, where TuftAt
        // looks for them.
        for (int i = 0; i < Tufts.Length; i++)
        {
            var tuft = Place(Level2Nodes.Tuft + i, Level2SalonArt.MattedTuft(i), at, Tufts[i], LayerOrder + 1);
            layers.allChanMao.Add(tuft.gameObject);
            layers.allChanMaoPosMark.Add(Marker("ChanMaoMark_" + i, marks.transform, Tufts[i], Level2SalonArt.Marker(160, 40)).gameObject);
        }
        // Switches off the parent only; the rings stay active themselves, so switching the parent
        // on shows those that have not been turned off singly.
        marks.SetActive(false);

        layers.srPaoMo = Hidden(Place(Level2Nodes.Foam, Level2SalonArt.Foam(), at, Level2SalonArt.CoatFrameAt, LayerOrder + 4));
        layers.srShiShui = Hidden(Place(Level2Nodes.WetCoat, Level2SalonArt.WetCoat(), at, Level2SalonArt.CoatFrameAt, LayerOrder + 3));
        layers.srJianZiZaMao = Hidden(Place(Level2Nodes.StrayFur, Level2SalonArt.StrayFur(), at, DogSkeleton.HeadAt, LayerOrder));
        layers.srTuiZiZaMao = Hidden(Place("TuiZiZaMao", Level2SalonArt.EdgeFur(), at, DogSkeleton.BodyAt, LayerOrder));
        layers.transDianTuiZi = FollowBone.Create("DianTuiZi", anim, "clipper");
        // The list position is the outfit's kind, the same number that picks its card and its
        // WornAt entry.
        for (int i = 0; i < Level2LookArt.Count; i++)
            layers.allYiFu.Add(Hidden(Place("YiFu_" + i, Level2LookArt.Outfit(i), at, Level2LookArt.WornAt[i], LayerOrder + 2)));

        // The start pill's centre is 90 pixels right of and 218 below the middle of the box's
        // front picture; at 12 pixels per unit that is 7.5 and about -18.2, and from the dog
        // centre's height of -5 it gives (7.5, -23.2). The button hangs on the root, not on the
        // dog, as its path expects.
        var button = Place(Level2Nodes.DryerButton, Level2SalonArt.DryerButton(), root.transform, DryerButtonAt, TargetOrder);
        button.gameObject.AddComponent<BoxCollider2D>().size = button.size;
        button.gameObject.AddComponent<Pulse>();
        layers.objHongGanBtn = Hidden(button).gameObject;

        BuildEar(dog, root.transform);
        BuildEntrance(dog, root.transform);

        var target = new GameObject("LevelTarget");
        target.transform.SetParent(root.transform, false);
        target.transform.localPosition = new Vector3(0, 12, 0);
        var targetAnim = target.AddComponent<SkeletonAnimation>();
        targetAnim.skeletonDataAsset = LevelTargetBanner.Build("Level2Target", Level2SalonArt.TargetBanner(), [.. Enumerable.Range(0, 3).Select(Level2SalonArt.TargetBadge)]);
        // The 8 x 2 unit ribbon becomes 20 x 5.
        target.transform.localScale = new Vector3(TargetScale, TargetScale, 1);
        targetAnim.skeletonRenderer.sortingOrder = TargetOrder;
        target.SetActive(false);
        dog.animLevelTarget = targetAnim;

        DotLine.CreateObject();
        LevelSceneKit.CaptureCamera(new Color(0, 0, 0, 0));
        // Made only when there is no current event system, so one that already exists is not
        // doubled.
        if (EventSystem.current is null) new GameObject(nameof(EventSystem)).AddComponent<EventSystem>();
    }

    /// <summary>The close-up, hidden until the ear steps: its skeleton, the markers on it and, on the photo layer, the ear picture it shows.</summary>
    private static void BuildEar(DogController dog, Transform root)
    {
        var layers = dog.dogLayer;
        var ear = new GameObject(Level2Nodes.Ear);
        ear.transform.SetParent(root, false);
        ear.transform.position = EarCloseUpAt;
        ear.transform.localScale = new Vector3(EarCloseUpSkeleton.Scale, EarCloseUpSkeleton.Scale, 1);
        var earAnim = ear.AddComponent<SkeletonAnimation>();
        earAnim.skeletonDataAsset = EarCloseUpSkeleton.Build();
        earAnim.skeletonRenderer.sortingOrder = 10;
        dog.animErDao = earAnim;

        // A sibling of the close-up, not its child, so it takes neither the ear's scale nor its
        // inactive state.
        var stack = new GameObject("ErDuoLayers");
        stack.transform.SetParent(root, false);
        stack.transform.position = EarCloseUpAt;
        layers.srErDuo = Place("ErDuo", Level2EarArt.Ear(), stack.transform, Vector3.zero, 0);
        for (int i = 0; i < 3; i++) layers.allErDuoNi.Add(Place("ErDuoNi_" + i, Level2EarArt.Dirt(i), stack.transform, Vector3.zero, 1 + i));
        // Has to follow the placing of the ear and its dirt, because only children already in the
        // stack are moved to the photo layer.
        stack.SetLayerRecursively(RenderLayers.Photo);

        // Positions under the ear are in the skeleton's own units; the ear's scale carries them to
        // their place in the world.
        layers.erDuoPosMark = Node(Level2Nodes.Canal, ear.transform, EarCloseUpSkeleton.Canal);
        layers.erDuoPosMark.gameObject.AddComponent<BoxCollider2D>().size = EarTargetBox;
        var ticks = new GameObject(Level2Nodes.TickMarks);
        ticks.transform.SetParent(ear.transform, false);
        for (int i = 0; i < EarCloseUpSkeleton.Ticks.Length; i++)
            layers.allQuChongPosMark.Add(Marker(Level2Nodes.TickMark + i, ticks.transform, EarCloseUpSkeleton.Ticks[i], Level2SalonArt.Marker(120, 100)).gameObject);
        ticks.SetActive(false);
        var hairs = new GameObject(Level2Nodes.HairMarks);
        hairs.transform.SetParent(ear.transform, false);
        // Each ring is 0.6 across and raised by 0.45, so its lower edge sits 0.15 above the hair's
        // point, before the ear's scale.
        for (int i = 0; i < EarCloseUpSkeleton.Hairs.Length; i++)
            layers.allJianMaoPosMark.Add(Marker(Level2Nodes.HairMark + i, hairs.transform, EarCloseUpSkeleton.Hairs[i] + new Vector2(0, 0.45f), Level2SalonArt.Marker(60, 100)));
        hairs.SetActive(false);
        // The play script brings its pads and tweezers to index 2, so DirtMarks needs at least
        // three entries.
        for (int i = 0; i < EarCloseUpSkeleton.DirtMarks.Length; i++)
        {
            var mark = Node(Level2Nodes.DirtMark + i, ear.transform, EarCloseUpSkeleton.DirtMarks[i]);
            mark.gameObject.AddComponent<BoxCollider2D>().size = EarTargetBox;
            layers.erDuoNiPosMark.Add(mark);
        }
        ear.SetActive(false);
    }

    /// <summary>The entrance around the dog and its three tap targets, shown one at a time.</summary>
    private static void BuildEntrance(DogController dog, Transform root)
    {
        var entrance = new GameObject(Level2Nodes.Entrance);
        entrance.transform.SetParent(root, false);
        var anim = entrance.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = EntranceSkeleton.Build();
        anim.skeletonRenderer.sortingOrder = 20;
        Tap(Level2Nodes.LeftRubbish, entrance.transform, EntranceSkeleton.LeftRubbish, EntranceSkeleton.RubbishTapSize);
        Tap(Level2Nodes.RightRubbish, entrance.transform, EntranceSkeleton.RightRubbish, EntranceSkeleton.RubbishTapSize);
        Tap(Level2Nodes.DogTap, entrance.transform, EntranceSkeleton.DogTap, EntranceSkeleton.DogTapSize);
        entrance.SetActive(false);
        dog.animRuChang = anim;
    }

    /// <summary>
    /// Leaves the target inactive, so a tap needs both the entrance and this node switched on.
    /// </summary>
    private static void Tap(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var node = Node(name, parent, at);
        node.gameObject.AddComponent<BoxCollider2D>().size = size;
        node.gameObject.SetActive(false);
    }

    /// <summary>
    /// Returns the transform, from which callers keep either that or its game object, as their list
    /// requires.
    /// </summary>
    private static Transform Marker(string name, Transform parent, Vector2 at, Sprite ring)
    {
        var marker = Place(name, ring, parent, at, MarkerOrder);
        marker.gameObject.AddComponent<Pulse>();
        return marker.transform;
    }

    /// <summary>
    /// Attaches without keeping the world position, then sets the local one, so the given position
    /// is read in the parent's space, scale included.
    /// </summary>
    private static Transform Node(string name, Transform parent, Vector3 localPosition)
    {
        var node = new GameObject(name).transform;
        node.SetParent(parent, false);
        node.localPosition = localPosition;
        return node;
    }
}
