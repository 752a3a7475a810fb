using Game.Care.Engine.Painting;

namespace Game.Care.Engine.Tools;

/// <summary>
/// How every level's tool templates start: a node named after the tool, carrying it; pictures of a tool are drawn at
/// <see cref="ToolOrder"/>, above the client. A tool file builds the rest of its template beside its behaviour.
/// </summary>
public static class ToolTemplate
{
    public const int ToolOrder = 20;

    public static T Create<T>(Transform? parent) where T : BaseTool, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<T>();
    }

    /// <summary>A skeleton under a tool, such as a bottle or a clock with its own animations, drawn at <see cref="ToolOrder"/>.</summary>
    public static SkeletonAnimation Skeleton(string name, SkeletonData data, Transform parent, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        var anim = go.AddComponent<SkeletonAnimation>();
        anim.skeletonDataAsset = data;
        anim.skeletonRenderer.sortingOrder = ToolOrder;
        return anim;
    }

    /// <summary>
    /// The skeleton the player holds the tool by, as its <see cref="BaseTool.mainAnim"/>: taken by a box of
    /// <paramref name="hitSize"/>, working at <paramref name="tip"/> on <paramref name="bone"/>.
    /// </summary>
    public static SkeletonAnimation Held(BaseTool tool, string name, SkeletonData data, Vector2 hitSize, string bone, Vector2 tip)
    {
        var anim = Skeleton(name, data, tool.transform, Vector3.zero);
        anim.gameObject.AddComponent<BoxCollider2D>().size = hitSize;
        WorkingEnd.Declare(anim.transform, bone, tip);
        tool.mainAnim = anim;
        return anim;
    }

    /// <summary>A painting surface on the tool: <paramref name="mode"/> with <paramref name="brush"/> stamped <paramref name="brushSize"/> wide.</summary>
    public static DrawableExt Surface(GameObject tool, DrawMode mode, Vector2 brushSize, Texture brush, float alpha = 0.6f)
    {
        var surface = tool.AddComponent<DrawableExt>();
        surface.brushTex = brush;
        surface.brushSize = brushSize;
        surface.drawMode = mode;
        surface.alphaValue = alpha;
        return surface;
    }
}
