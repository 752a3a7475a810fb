using Core.Extension;
using Game.Care.Engine.Painting;
using Game.Care.Engine.Tools;
using Logic.Global.Tool;

namespace Game.Care.Levels.MakeUpFixture;

/// <summary>
/// How the fixture's make-up tools are built: the tool's node is the tip that paints; its picture is a one-bone
/// skeleton on a child, leaning in from the right, with a resting sway, a working wiggle and a little opening pop,
/// and its working end just up from the tip, where the picture is still drawn.
/// </summary>
public static class MakeUpFixtureToolTemplate
{
    public const int ToolOrder = 10;
    public const string ToolBone = "tool";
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
        surface.brushTex = MakeUpFixtureArt.Brush();
        surface.drawMode = DrawMode.Draw;
        surface.brushSize = brushSize;
        surface.alphaValue = 0.5f;
        surface.finishPercent = 0.6f;
        var anim = Visual(go.transform, picture, workSeconds, workingEndInset: workingEndInset);
        anim.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(picture.rect.width / 100, picture.rect.height / 100);
        tool.mainAnim = anim;
        tool.MoveToolObj = anim.gameObject;
        return tool;
    }

    /// <summary>
    /// A picture as a skeleton on a child of <paramref name="parent"/>, resting; <paramref name="lean"/> tilts it in
    /// degrees; its working end lies <paramref name="workingEndInset"/> up the picture from its tip.
    /// </summary>
    public static SkeletonAnimation Visual(Transform parent, Sprite picture, float workSeconds = WiggleSeconds, float lean = LeanDegrees,
        float workingEndInset = WorkingEndInset)
    {
        var body = new GameObject(picture.name);
        body.transform.SetParent(parent, false);
        var anim = body.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = Skeleton(picture, workSeconds, lean);
        anim.skeletonRenderer.sortingOrder = ToolOrder;
        SkelAnimExtension.SetAnimation(anim, MakeUpSteps.IdleAnimation, true);
        float rad = lean * MathF.PI / 180;
        WorkingEnd.Declare(body.transform, ToolBone, new Vector2(-workingEndInset * MathF.Sin(rad), workingEndInset * MathF.Cos(rad)));
        return anim;
    }

    /// <summary>The picture stands on its tip at the bone's origin, leaning by <paramref name="lean"/> degrees.</summary>
    private static SkeletonData Skeleton(Sprite picture, float workSeconds, float lean)
    {
        float half = picture.rect.height / 200;
        float rad = lean * MathF.PI / 180;
        float x = -half * MathF.Sin(rad), y = half * MathF.Cos(rad);
        var ease = Curve.Bezier(0.42f, 0, 0.58f, 1);
        return new SkeletonBuilder(picture.name)
            .Bone("root")
            .Bone(ToolBone, "root")
            .Slot("tool", "tool", "tool")
            .Region("tool", "tool", picture, x, y, lean)
            .Animation(MakeUpSteps.IdleAnimation, a => a
                .Rotate("tool", 0, 0, ease).Rotate("tool", 1, 3, ease).Rotate("tool", 2, 0), duration: 2)
            .Animation(MakeUpSteps.PaintAnimation, a => Wiggles(a, workSeconds, ease), duration: workSeconds)
            .Animation(MakeUpSteps.OpenAnimation, a => a
                .Scale("tool", 0, 1, 1, ease).Scale("tool", 0.15f, 1.08f, 0.92f, ease).Scale("tool", 0.3f, 1, 1), duration: 0.3f)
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
}
