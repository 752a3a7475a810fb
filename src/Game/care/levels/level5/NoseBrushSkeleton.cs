using Game.Care.Engine.Tools;

namespace Logic.Level5;

/// <summary>
/// The nose step's two brushes, each standing on its tip at its bone, leaning in from the right. Their "action1"
/// does the work by itself: the shading brush flies from the tool's parking point to her nose and strokes down each
/// side of the bridge; the highlighter, already snapped onto the bridge, sweeps down its middle.
/// </summary>
public static class NoseBrushSkeleton
{
    public const string Work = "action1";
    public const string Bone = "brush";
    public const float LeanDegrees = -20;

    /// <summary>Where the tool is parked while the shading brush works: its strokes are drawn from here.</summary>
    public static readonly Vector3 ParkPoint = new(3, 8, 0);

    public const float ShadeSeconds = 2.4f, HighlightSeconds = 1.6f;

    /// <summary>A point of her face's frame in the world, where the client stands in the scene.</summary>
    private static Vector2 OnNose(float x, float y)
    {
        var at = Level5Client.FacePosition + Level5Art.OnFace(new Vector2(x, y));
        return new Vector2(at.x, at.y);
    }

    public static SkeletonData Shading() => Build("BiZiYinYingShua", Level5MakeUpToolArt.ShadingBrush(), a =>
    {
        var park = new Vector2(ParkPoint.x, ParkPoint.y);
        var ease = Curve.Bezier(0.42f, 0, 0.58f, 1);
        float t = 0;
        a.Translate(Bone, t, 0, 0, ease);
        foreach (int side in new[] { -1, 1 })
        {
            var top = OnNose(side * 0.1f, -0.02f) - park;
            var bottom = OnNose(side * 0.075f, 0.26f) - park;
            a.Translate(Bone, t += 0.4f, top.x, top.y, ease);
            a.Translate(Bone, t += 0.35f, bottom.x, bottom.y, ease);
            a.Translate(Bone, t += 0.3f, top.x, top.y, ease);
            a.Translate(Bone, t += 0.35f, bottom.x, bottom.y, ease);
        }
        a.Translate(Bone, ShadeSeconds, 0, 0);
    }, ShadeSeconds);

    public static SkeletonData Highlight() => Build("BiZiGaoGuangShua", Level5MakeUpToolArt.FanBrush(), a =>
    {
        var ease = Curve.Bezier(0.42f, 0, 0.58f, 1);
        var centre = OnNose(Level5MakeUpArt.NoseBridgeAt.x, Level5MakeUpArt.NoseBridgeAt.y);
        var top = OnNose(0, -0.02f) - centre;
        var bottom = OnNose(0, 0.24f) - centre;
        a.Translate(Bone, 0, 0, 0, ease);
        for (int i = 0; i < 2; i++)
        {
            a.Translate(Bone, 0.2f + i * 0.6f, top.x, top.y, ease);
            a.Translate(Bone, 0.5f + i * 0.6f, bottom.x, bottom.y, ease);
        }
        a.Translate(Bone, HighlightSeconds, 0, 0);
    }, HighlightSeconds);

    private static SkeletonData Build(string name, Sprite picture, Action<AnimationBuilder> work, float seconds)
    {
        var centre = TipToCentre(picture);
        return new SkeletonBuilder(name)
            .Bone("root").Bone(Bone, "root")
            .Slot("brush", Bone, "brush")
            .Region("brush", "brush", picture, centre.x, centre.y, LeanDegrees)
            .Animation(Work, work, duration: seconds)
            .Build();
    }

    /// <summary>A brush on a child of <paramref name="tool"/>, hidden, with a box over its picture; its working end, at the tip, rides the brush bone.</summary>
    public static (SkeletonAnimation anim, Transform tip) Create(Transform tool, SkeletonData data, Sprite picture, int order)
    {
        var body = new GameObject(data.Name);
        body.transform.SetParent(tool, false);
        var anim = body.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = data;
        anim.skeletonRenderer.sortingOrder = order;
        var (centre, size) = (TipToCentre(picture), picture.rect.size / picture.pixelsPerUnit);
        var box = body.AddComponent<BoxCollider2D>();
        box.size = new Vector2(size.x, size.y);
        box.offset = centre;
        var tip = WorkingEnd.Declare(body.transform, Bone, TipToCentre(picture) * (TipInset / (size.y / 2))).transform;
        body.SetActive(false);
        return (anim, tip);
    }

    /// <summary>How far up the picture from its very tip the working end sits, in units, where the bristles are still drawn.</summary>
    public const float TipInset = 0.1f;

    private static Vector2 TipToCentre(Sprite picture)
    {
        float half = picture.rect.height / picture.pixelsPerUnit / 2;
        float rad = LeanDegrees * MathF.PI / 180;
        return new Vector2(-half * MathF.Sin(rad), half * MathF.Cos(rad));
    }
}
