using Game.Care.Engine.End;

namespace Logic.Level9;

/// <summary>
/// The finish screen's comparison for the level while its painting step is still to come: the plain comparison,
/// which the finish screen frames and wipes as for any level.
/// </summary>
public static class Level9EndCompareTemplate
{
    public const string TemplateKey = "Level9Prefab/EndCompare.prefab";

    [AssetBuilder(TemplateKey)]
    private static GameObject Build(Transform? parent)
    {
        var go = new GameObject("EndCompare");
        go.transform.SetParent(parent, false);
        go.AddComponent<BaseEndCompare>();
        return go;
    }
}
