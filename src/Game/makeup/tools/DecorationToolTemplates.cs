/*
 * Turns a tool prefab key into a template that builds a bare object carrying that step's tool
 * component. Template finds the step whose ToolKey equals the key, and Add picks the component
 * when the template is run. A further decoration step needs its key attribute, its case in Add and
 * its entry in Steps.
 */
namespace Game.MakeUp.Tools;

/// <summary>The templates of the decoration steps' tools: nothing to hold or draw, only the tool that runs the cards.</summary>
public static class DecorationToolTemplates
{
    [AssetBuilder("MakeUpPrefabs/Tool/ErHuanTool.prefab")]
    [AssetBuilder("MakeUpPrefabs/Tool/MianWenTool.prefab")]
    [AssetBuilder("MakeUpPrefabs/Tool/TouFaTool.prefab")]
    [AssetBuilder("MakeUpPrefabs/Tool/TouShiTool.prefab")]
    [AssetBuilder("MakeUpPrefabs/Tool/XiangLianTool.prefab")]
    [AssetBuilder("MakeUpPrefabs/Tool/YanJingTool.prefab")]
    [AssetBuilder("MakeUpPrefabs/Tool/YiFuTool.prefab")]
    private static GameObjectTemplate? Template(string key)
    {
        // The step is found by comparing keys, not by cutting up the path; a key that matches no
        // step yields null instead of a template.
        var step = StepMgr.AllSteps.FirstOrDefault(s => StepMgr.ToolKey(s) == key);
        return step is null ? null : new GameObjectTemplate(parent =>
        {
            var tool = new GameObject(step + "Tool");
            tool.transform.SetParent(parent, false);
            Add(tool, step);
            return tool;
        });
    }

    private static void Add(GameObject tool, string step)
    {
        // A step without a case gets no component and raises no error, leaving an empty object.
        switch (step)
        {
            case StepMgr.ErHuan: tool.AddComponent<ErHuanTool>(); break;
            case StepMgr.MianWen: tool.AddComponent<MianWenTool>(); break;
            case StepMgr.TouFa: tool.AddComponent<TouFaTool>(); break;
            case StepMgr.TouShi: tool.AddComponent<TouShiTool>(); break;
            case StepMgr.XiangLian: tool.AddComponent<XiangLianTool>(); break;
            case StepMgr.YanJing: tool.AddComponent<YanJingTool>(); break;
            case StepMgr.YiFu: tool.AddComponent<YiFuTool>(); break;
        }
    }

    /// <summary>The steps these templates make tools for.</summary>
    public static readonly IReadOnlyList<string> Steps =
        [StepMgr.ErHuan, StepMgr.MianWen, StepMgr.TouFa, StepMgr.TouShi, StepMgr.XiangLian, StepMgr.YanJing, StepMgr.YiFu];
}
