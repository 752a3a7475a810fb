using Game.Care.Engine.Hud;
using Game.Care.Engine.Tools;
using Logic.Level1._RoleController;

namespace Logic.Level1.HuLiTool;

/// <summary>
/// The hairstyle: the card bar offers hairstyles over her face, where the serum left the camera. The first choice
/// finishes the step; later choices swap the style until the player moves on. Her own hair stays hidden from the
/// first choice on.
/// </summary>
public sealed class HairChangeTool : BaseTool
{
    public List<Sprite> ToolChangeIcons = new();

    /// <summary>Her own hair: the fringe, the side locks and the long back hair.</summary>
    public string[] touFaName = ["01_qtoufa_02", "01_qtoufa_01", "01_z_ztoufa_01", "01_houtoufa_01111", "01_houtoufa_0111", "01_houtoufa_011", "01_houtoufa_01"];

    private ChangeRole _changeRole = new();

    /// <summary>The hairstyle shown; -1 until one is chosen.</summary>
    public int ChooseNum = -1;

    public override void OnInit()
    {
        base.OnInit();
        _changeRole = Role1Controller.Loaded.ChangeRole;
        UIMgr.Current.OnOpen<ToolSelectUI>(new ToolSelectUI.Args(ToolChangeIcons, OnCardSelected, OnCardCancel, ToolSelectModule.StepFront, 0),
            _ => ChangeIconState(ToolChangeIcons));
    }

    public void OnCardSelected(Sprite sprite)
    {
        int index = ToolChangeIcons.IndexOf(sprite);
        if (index < 0 || index >= _changeRole.q_TouFa.Count || index >= _changeRole.h_TouFa.Count) return;
        if (ChooseNum != -1 && ChooseNum != index) HideHair(ChooseNum);
        _changeRole.q_TouFa[index].SetActive(true);
        _changeRole.h_TouFa[index].SetActive(true);
        HideSolt();
        ChooseNum = index;
    }

    public void OnCardCancel(Sprite sprite) { }

    public void HideHair(int i)
    {
        _changeRole.h_TouFa[i].SetActive(false);
        _changeRole.q_TouFa[i].SetActive(false);
    }

    public void HideSolt()
    {
        foreach (var slot in touFaName) Role1Controller.Ins?.HideSlot(slot);
    }

    public override void OnStartNextStep(ITuple? obj)
    {
        base.OnStartNextStep(obj);
        UIMgr.Current.OnClose<ToolSelectUI>();
    }

    [AssetBuilder("Level1Prefab/Tool/HairChangeTool.prefab")]
    private static GameObject Build(Transform? parent)
    {
        var tool = ToolTemplate.Create<HairChangeTool>(parent);
        for (int i = 0; i < Level1LookArt.Count; i++) tool.ToolChangeIcons.Add(Level1LookArt.HairIcon(i));
        return tool.gameObject;
    }
}
