namespace DefaultNamespace.Logic.Level8.HuLiTool;

/// <summary>Step 5: the second scrub of the front, the same tool with its own template.</summary>
public sealed class QingXiDiTan2Tool_Z : QingXiDiTanTool_Z
{
    [AssetBuilder("Level8Prefab/Tool/QingXiDiTan2Tool_Z.prefab")]
    private static GameObject Build(Transform? parent) => BuildTemplate<QingXiDiTan2Tool_Z>(parent);
}
