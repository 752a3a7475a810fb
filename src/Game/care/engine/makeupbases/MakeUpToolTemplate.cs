using Core.Extension;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Game.Care.Engine.Art;
using Game.Care.Engine.Scenes;
using Logic.Global.Tool;

namespace Game.Care.Engine.MakeUpBases;

/// <summary>
/// How the make-up tools on the shared bases are built: the tool's node is the tip that paints; its picture is a one-bone
/// skeleton on a child, leaning in from the right, with a resting sway, a working wiggle and a little opening pop,
/// and its working end just up from the tip, where the picture is still drawn.
/// </summary>
public static class MakeUpToolTemplate
{
    private static readonly ArtSet Art = new("MakeUpTool");

    public const int ToolOrder = 10;
    public const string ToolBone = "tool";

    /// <summary>The slot that wears the picture, unless a tool names its own for skins put into it.</summary>
    public const string ToolSlot = "tool";
    public const float LeanDegrees = -25;

    /// <summary>One wiggle of the working animation; a longer work repeats it.</summary>
    public const float WiggleSeconds = 0.36f;

    /// <summary>How far up the picture from its very tip the working end sits, in units, unless a picture says otherwise.</summary>
    public const float WorkingEndInset = 0.1f;

    /// <summary>The lipstick's bullet is cut at a slant: its working end sits higher, on the bullet itself.</summary>
    public const float LipstickWorkingEndInset = 0.3f;

    /// <summary>The extractor's loop is hollow: its working end is on the loop's lower rim.</summary>
    public const float RingWorkingEndInset = 0.05f;

    public static T Create<T>(Transform? parent, Sprite picture, Vector2 brushSize, float workSeconds = WiggleSeconds, float workingEndInset = WorkingEndInset)
        where T : BaseTool, new()
    {
        var tool = ToolTemplate.Create<T>(parent);
        var go = tool.gameObject;
        var surface = go.AddComponent<DrawableExt>();
        surface.brushTex = Art.SoftBrush();
        surface.drawMode = DrawMode.Draw;
        surface.brushSize = brushSize;
        surface.alphaValue = 0.5f;
        surface.finishPercent = 0.6f;
        var anim = Visual(go.transform, picture, workSeconds, workingEndInset: workingEndInset);
        anim.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(picture.rect.width / picture.pixelsPerUnit, picture.rect.height / picture.pixelsPerUnit);
        tool.mainAnim = anim;
        tool.MoveToolObj = anim.gameObject;
        return tool;
    }

    /// <summary>
    /// The lipstick tool: the tube, one card per colour, the stroke and cap sounds. With <paramref name="tubes"/> (one
    /// colour per card, in the cards' order) the tube in her hand takes the picked card's colour.
    /// </summary>
    public static T Lipstick<T>(Transform? parent, Vector2 brushSize, IEnumerable<Sprite> icons, IEnumerable<(string name, Color color)>? tubes = null)
        where T : BaseKouHongTool, new()
    {
        var tool = Create<T>(parent, MakeUpToolArt.LipstickTube(), brushSize, workingEndInset: LipstickWorkingEndInset);
        tool.allIcon = [.. icons];
        tool.tubeSprites = [.. (tubes ?? []).Select(MakeUpToolArt.LipstickTube)];
        tool.soundShuaFen = MakeUpSounds.Stroke;
        tool.soundKaiGai = MakeUpSounds.Cap;
        return tool;
    }

    /// <summary>
    /// A picture as a skeleton on a child of <paramref name="parent"/>, resting; <paramref name="lean"/> tilts it in
    /// degrees; its working end lies <paramref name="workingEndInset"/> up the picture from its tip; the picture sits in <paramref name="slot"/>.
    /// </summary>
    public static SkeletonAnimation Visual(Transform parent, Sprite picture, float workSeconds = WiggleSeconds, float lean = LeanDegrees,
        float workingEndInset = WorkingEndInset, string slot = ToolSlot)
    {
        var body = new GameObject(picture.name);
        body.transform.SetParent(parent, false);
        var anim = body.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Skeleton(picture, workSeconds, lean, slot);
        anim.skeletonRenderer.sortingOrder = ToolOrder;
        SkelAnimExtension.SetAnimation(anim, MakeUpSteps.IdleAnimation, isLoop: true);
        float rad = lean * MathF.PI / 180;
        WorkingEnd.Declare(body.transform, ToolBone, new Vector2(-workingEndInset * MathF.Sin(rad), workingEndInset * MathF.Cos(rad)));
        return anim;
    }

    /// <summary>The picture stands on its tip at the bone's origin, leaning by <paramref name="lean"/> degrees.</summary>
    private static SkeletonData Skeleton(Sprite picture, float workSeconds, float lean, string slot)
    {
        float half = picture.rect.height / picture.pixelsPerUnit / 2;
        float rad = lean * MathF.PI / 180;
        float x = -half * MathF.Sin(rad), y = half * MathF.Cos(rad);
        var ease = Curve.Bezier(0.42f, 0, 0.58f, 1);
        return new SkeletonBuilder(picture.name)
            .Bone("root")
            .Bone(ToolBone, "root")
            .Slot(slot, ToolBone, "tool")
            .Region(slot, "tool", picture, x, y, lean)
            .Animation(MakeUpSteps.IdleAnimation, a => a
                .Rotate("tool", 0, 0, ease).Rotate("tool", 1, 3, ease).Rotate("tool", 2, 0), duration: 2)
            .Animation(MakeUpSteps.PaintAnimation, a => Wiggles(a, workSeconds, ease), duration: workSeconds)
            .Animation(MakeUpSteps.OpenAnimation, a => a
                .Pulse("tool", 0, 1, 0.15f, 1.08f, 0.92f, 0.3f, ease), duration: 0.3f)
            .Build();
    }

    private static void Wiggles(AnimationBuilder a, float seconds, Curve ease)
    {
        int count = Math.Max(1, (int)MathF.Round(seconds / WiggleSeconds));
        float step = seconds / count / 3;
        for (int i = 0; i < count; i++)
        {
            float t = i * 3 * step;
            a.Rotate("tool", t, 0, ease).Rotate("tool", t + step, -5, ease).Rotate("tool", t + 2 * step, 4, ease);
        }
        a.Rotate("tool", seconds, 0);
    }

    /// <summary>
    /// The pimple tool: the needle and the extractor ring, a burst and a hint circle per pimple (the circles wait
    /// under the tool until the step pins them on the pimples), the fill bar above and the squeeze sound.
    /// </summary>
    public static T CreateQuDou<T>(Transform? parent, int pimples, Vector2 barSize, AudioClip sound) where T : BaseQuDouTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        var tool = go.AddComponent<T>();
        tool.animFenCiZhen = Visual(go.transform, MakeUpToolArt.Needle());
        tool.animFenCiHuan = Visual(go.transform, MakeUpToolArt.ExtractorRing(), workingEndInset: RingWorkingEndInset);
        tool.animFenCiHuan.gameObject.SetActive(false);
        for (int i = 0; i < pimples; i++)
        {
            var burst = new GameObject($"Burst_{i}").AddComponent<SkeletonAnimation>();
            burst.transform.SetParent(go.transform, false);
            burst.skeletonDataAsset = BurstSkeleton();
            burst.gameObject.SetActive(false);
            tool.allAnimBaoDou.Add(burst);
            var circle = new GameObject($"HintCircle_{i}");
            circle.transform.SetParent(go.transform, false);
            var ring = circle.AddComponent<SpriteRenderer>();
            ring.sprite = MakeUpToolArt.HintCircle();
            ring.sortingOrder = ToolOrder - 1;
            tool.allHintCircle.Add(circle);
        }
        tool.imgBar = LevelSceneKit.WorldBar(go.transform, new Vector3(0, 3.4f, 0), barSize, Palette.DeepRose);
        tool.soundJiDou = sound;
        return tool;
    }

    /// <summary>The splash pops out and fades; it is invisible until an animation plays.</summary>
    private static SkeletonData BurstSkeleton() => new SkeletonBuilder("PimpleBurst")
        .Bone("root")
        .Slot("burst", "root", "burst", Color.white.WithAlpha(0))
        .Region("burst", "burst", MakeUpToolArt.Burst())
        .Animation(BaseQuDouTool.NeedleBurst, a => a
            .Alpha("burst", 0, 0).Alpha("burst", 0.1f, 1).Alpha("burst", 0.5f, 0)
            .Scale("root", 0, 0.4f, 0.4f).Scale("root", 0.5f, 1, 1), duration: 0.5f)
        .Animation(BaseQuDouTool.RingBurst, a => a
            .Alpha("burst", 0, 0).Alpha("burst", 0.1f, 1).Alpha("burst", 0.5f, 0)
            .Scale("root", 0, 0.6f, 0.6f).Scale("root", 0.5f, 1.3f, 1.3f), duration: 0.5f)
        .Build();

    /// <summary>The brow razor: erasing the stray hairs it sweeps, shedding hair bits while it works.</summary>
    public static T CreateXiuMei<T>(Transform? parent, Vector2 brushSize, float trimSeconds) where T : BaseXiuMeiTool, new()
    {
        var tool = Create<T>(parent, MakeUpToolArt.Razor(), brushSize, trimSeconds);
        tool.GetComponent<DrawableExt>()!.drawMode = DrawMode.Erase;
        tool.mainAnim!.gameObject.SetActive(false);
        var hairs = new GameObject("HairBits");
        hairs.transform.SetParent(tool.transform, false);
        var particles = hairs.AddComponent<ParticleSystem>();
        particles.playOnAwake = false;
        particles.sprite = MakeUpToolArt.HairBit();
        particles.startColor = Palette.Hair;
        particles.endColor = Palette.Hair.WithAlpha(0);
        particles.startSize = 0.12f;
        particles.endSize = 0.08f;
        particles.startSpeed = 0.8f;
        particles.gravity = 3;
        particles.emissionRate = 25;
        particles.startLifetime = 0.8f;
        tool._particleSystem = particles;
        tool.soundXiuMei = MakeUpSounds.Stroke;
        return tool;
    }

    /// <summary>The blush brush with its compact, which waits closed until a pick opens it.</summary>
    public static T CreateSaiHong<T>(Transform? parent, Vector2 brushSize) where T : BaseSaiHongTool, new()
    {
        var tool = Create<T>(parent, MakeUpToolArt.BlushBrush(), brushSize);
        tool.animSaiHongHe = Compact(tool.transform, "SaiHongHe", MakeUpToolArt.BlushPan(), MakeUpToolArt.BlushLid());
        tool.soundShuaFen = MakeUpSounds.Stroke;
        return tool;
    }

    /// <summary>A lens case's two lenses, waiting over its cups (the right lens over the left cup) and switched off until the case opens; each picture's middle is its working end.</summary>
    public static void Lenses(BaseMeiTongTool tool, Sprite lens, Vector3 rightCup) =>
        (tool.rightMeiTong, tool.leftMeiTong) = LensPair(tool.transform, lens, rightCup);

    /// <summary>The two lenses of a case under <paramref name="tool"/>, as <see cref="Lenses"/> places them: the right one over the left cup.</summary>
    public static (SpriteRenderer right, SpriteRenderer left) LensPair(Transform tool, Sprite lens, Vector3 rightCup) =>
        (Lens(tool, "RightLens", lens, rightCup), Lens(tool, "LeftLens", lens, new Vector3(-rightCup.x, rightCup.y, 0)));

    private static SpriteRenderer Lens(Transform tool, string name, Sprite picture, Vector3 at)
    {
        var lens = LevelSceneKit.Place(name, picture, tool, at, ToolOrder + 1);
        WorkingEnd.Declare(lens.transform, Vector2.zero);
        lens.gameObject.SetActive(false);
        return lens;
    }

    /// <summary>A powder compact under <paramref name="parent"/>, closed until its "open" swings the lid up off the pan; pan and lid are 220 pixels wide at 100 a unit.</summary>
    public static SkeletonAnimation Compact(Transform parent, string name, Sprite pan, Sprite lid)
    {
        var box = new GameObject(name).AddComponent<SkeletonAnimation>();
        box.transform.SetParent(parent, false);
        box.skeletonDataAsset = CompactSkeleton(name, pan, lid);
        box.skeletonRenderer.sortingOrder = ToolOrder - 1;
        return box;
    }

    private static SkeletonData CompactSkeleton(string name, Sprite pan, Sprite lid)
    {
        var ease = Curve.Bezier(0.2f, 0.7f, 0.4f, 1);
        return new SkeletonBuilder(name)
            .Bone("root").Bone("lid", "root", x: -1.0f, y: 0.4f)
            .Slot("pan", "root", "pan").Slot("lid", "lid", "lid")
            .Region("pan", "pan", pan)
            .Region("lid", "lid", lid, x: 1.0f, y: 0)
            .Animation(MakeUpSteps.OpenAnimation, a => a.Rotate("lid", 0, 0, ease).Rotate("lid", 0.4f, 70), duration: 0.4f)
            .Build();
    }
}
