using Game.Care.Engine.Hud;
using Game.MakeUp.Tools;
using Game.Screens;

namespace Game.MakeUp;

/// <summary>
/// Loads the make-up client with her icon atlases and restored make-up and opens her brief, opens the step strip, and
/// swaps the tool of each step: one tool at a time, the one of the step chosen last. Lives as long as the app; each
/// module load starts it again.
/// </summary>
public sealed class StepMgr : Singleton<StepMgr>
{
    public const string SaiHong = "SaiHong", YanYing = "YanYing", YanXian = "YanXian", JiaJieMao = "JiaJieMao", HuaMei = "HuaMei",
        KouHong = "KouHong", MeiTong = "MeiTong", MianWen = "MianWen", TouFa = "TouFa", YiFu = "YiFu", TouShi = "TouShi",
        ErHuan = "ErHuan", XiangLian = "XiangLian", YanJing = "YanJing";

    public const string SDIconKey = "SD_Icon";
    public const string SJBIconKey = "SJB_Icon";
    private const string CloneSuffix = "(Clone)";

    /// <summary>Every step in the strip's order.</summary>
    public static readonly IReadOnlyList<string> AllSteps =
        [SaiHong, YanYing, YanXian, JiaJieMao, HuaMei, KouHong, MeiTong, MianWen, TouFa, YiFu, TouShi, ErHuan, XiangLian, YanJing];

    private StepMgr() => Reset();

    [SessionReset]
    private static void ResetSession() => Ins.Reset();

    /// <summary>The steps in the strip's order; the face pattern goes for good where it is not offered.</summary>
    public List<string> AllStep { get; private set; } = [];

    public string RoleName { get; private set; } = "";
    public string CurStepName { get; private set; } = "";
    public MakeUpBaseTool? CurTool { get; private set; }
    public RoleLayerMode? RoleLayer { get; private set; }

    /// <summary>The client's own card icons.</summary>
    public SpriteAtlas? NativeIconSa { get; private set; }

    /// <summary>The theme cards' icons whose layer names carry "ty".</summary>
    public SpriteAtlas? TyIconSa { get; private set; }

    /// <summary>The theme cards' icons whose layer names carry "sd".</summary>
    public SpriteAtlas? SDIconSa { get; private set; }

    private void Reset()
    {
        AllStep = [.. AllSteps];
        RoleName = "juese_16";
        CurStepName = "";
        CurTool = null;
        RoleLayer = null;
        NativeIconSa = TyIconSa = SDIconSa = null;
    }

    public static string TemplateKey(string role) => $"{role}/{role}.prefab";

    public static string IconAtlasKey(string role) => $"{role}/Icon_{role}.spriteatlas";

    public static string ToolKey(string step) => "MakeUpPrefabs/Tool/" + step + "Tool.prefab";

    /// <summary>Whether the face-pattern step is offered: not on the "Android" channel, nor with the theme switch off.</summary>
    public static bool OffersMianWen(int sjbSwitch, bool isAndroid) => sjbSwitch != 0 && !isAndroid;

    /// <summary>Loads the client, then her atlases; once all are in, her brief opens (the loading screen goes with it) and her saved make-up shows.</summary>
    public void OnInit(string roleName)
    {
        RoleName = roleName;
        CurStepName = "";
        CurTool = null;
        RoleLayer = null;
        var module = ModuleMgr.Ins.CurModule;
        if (module is not null)
        {
            module.RegHandler(EMakeUp.OnStartMakeUp, OnStartMakeUp);
            module.RegHandler(EMakeUp.EventOnDestry, OnToolDestroyed);
        }
        if (!OffersMianWen(ConfigMgr.Ins.ConfigModel.SJBSwitch, AppConst.IsAndroid)) AllStep.Remove(MianWen);
        ResMgr.InstantiateAsync(TemplateKey(roleName), null, client =>
        {
            if (ModuleMgr.Ins.CurModule != module || client is null)
            {
                if (client is not null) EngineObject.Destroy(client);
                else GiveUp(module, $"the client {roleName} could not be made");
                return;
            }
            var atlases = new Dictionary<string, SpriteAtlas?> { [SDIconKey] = null, [SJBIconKey] = null, [IconAtlasKey(roleName)] = null };
            ResMgr.AsyncLoadAllAsset(atlases, () =>
            {
                if (ModuleMgr.Ins.CurModule != module || !client.IsAlive()) return;
                TyIconSa = atlases[SJBIconKey];
                SDIconSa = atlases[SDIconKey];
                NativeIconSa = atlases[IconAtlasKey(roleName)];
                UIMgr.Current.OnOpen<TaskUI>(_ => UIMgr.Current.OnClose<LoadUI>());
                client.name = roleName;
                RoleLayer = client.GetComponent<RoleLayerMode>();
                if (RoleLayer is null)
                {
                    Debug.LogError($"Make-up: the client {roleName} has no layers; her make-up cannot be shown.");
                    return;
                }
                RoleLayer.LoadHistory();
                Debug.Log($"Make-up: {roleName} is in");
            });
        });
    }

    /// <summary>The chat's start button, or the way back from the capture screen: the step strip opens on her.</summary>
    public void OnStartMakeUp(ITuple? tuple) => UIMgr.Current.OnOpen<StepSelectUI>(new StepSelectUI.Args(OnStepChanged, RoleName));

    /// <summary>The photo takes the tool away, so nothing of it is in the picture or left working behind the capture screen.</summary>
    private void OnToolDestroyed(ITuple? tuple)
    {
        if (CurTool.IsAlive()) CurTool!.UnloadTool();
    }

    /// <summary>
    /// Loads the tool of a step and, once it is there, puts it in place of the one before. A step whose tool cannot
    /// be made keeps the tool there was.
    /// </summary>
    public void OnStepChanged(string stepName)
    {
        var step = stepName.Replace(CloneSuffix, "", StringComparison.Ordinal);
        Util.OpenRayMask();
        UIMgr.Current.OnClose<ToolSelectUI>();
        var module = ModuleMgr.Ins.CurModule;
        ResMgr.InstantiateAsync(ToolKey(step), null, made =>
        {
            Util.CloseRayMask();
            if (made is null) return;
            if (ModuleMgr.Ins.CurModule != module)
            {
                EngineObject.Destroy(made);
                return;
            }
            if (CurTool.IsAlive()) CurTool!.UnloadTool();
            CurStepName = step;
            CurTool = made.GetComponent<MakeUpBaseTool>();
            Debug.Log($"Make-up step: {step}");
            CurTool?.OnInit();
        });
    }

    private static void GiveUp(BaseModule? module, string reason)
    {
        Debug.LogError("Make-up: " + reason + "; back home.");
        UIMgr.Current.OnClose<LoadUI>();
        if (ModuleMgr.Ins.CurModule == module) ModuleMgr.Ins.UnloadCurModule(isPlayInterAd: false);
    }
}
