using Logic.Global;

namespace Game.Care.Engine.End;

/// <summary>
/// The comparison of a level whose client is baked from layers: its template holds the comparison, the board, the
/// "SpriteMask" and a "BeforeRole" copy of the client on the photo layer, off the stage; the two portraits are taken
/// of that copy and of the client as she now is, and the board shows them.
/// </summary>
public static class BeforeRoleComparison
{
    public const string BeforeRoleName = "BeforeRole";
    public const string SpriteMaskName = "SpriteMask";

    /// <summary>Where the "before" client stands: off the stage, where only the capture camera looks.</summary>
    public static readonly Vector3 BeforeRolePosition = new(-40, 0, 0);

    /// <summary>The template: a node carrying <typeparamref name="T"/> and the board, the mask and the "before" client built from <paramref name="client"/>.</summary>
    public static GameObject Build<T>(Transform? parent, SkeletonData client) where T : BaseEndCompare, new() =>
        Build<T>(parent, before => before.AddComponent<SkeletonAnimation>().skeletonDataAsset = client);

    /// <summary>The template with a "before" client that <paramref name="buildClient"/> puts together on the "BeforeRole" node, such as a stack of layers.</summary>
    public static GameObject Build<T>(Transform? parent, Action<GameObject> buildClient) where T : BaseEndCompare, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetParent(parent, false);
        go.AddComponent<T>();
        go.AddComponent<ComparisonBoard>();
        new GameObject(SpriteMaskName).transform.SetParent(go.transform, false);
        var before = new GameObject(BeforeRoleName);
        before.transform.SetParent(go.transform, false);
        before.transform.localPosition = BeforeRolePosition;
        buildClient(before);
        before.SetLayerRecursively(RenderLayers.Photo);
        return go;
    }

    /// <summary>
    /// Portraits of the "before" client and of <paramref name="client"/>, each centred <paramref name="centre"/> from
    /// where it stands, shown on the comparison's board. Gives the two pictures (the second null without a client).
    /// </summary>
    public static (Texture2D? Before, Texture2D? After) Show(BaseEndCompare compare, Component before, Component? client,
        Vector2 centre, float halfHeight, int width, int height)
    {
        Texture2D? Portrait(Vector3 origin, int mask) => CaptureTool.Ins?.Portrait(origin + (Vector3)centre, halfHeight, width, height, mask, Palette.Blush);
        var beforePicture = Portrait(before.transform.position, RenderLayers.PhotoMask);
        var afterPicture = client is null ? null : Portrait(client.transform.position, RenderLayers.DefaultMask);
        if (afterPicture is not null) compare.GetComponent<ComparisonBoard>()?.Show(beforePicture, afterPicture);
        return (beforePicture, afterPicture);
    }
}
