using DefaultNamespace.Logic.Level8;
using Game.Care.Engine.Roles;

namespace Logic.Level8._RoleController;

/// <summary>
/// A second copy of the carpet's dirty front, rubbish where this load scattered it, kept out of sight until the level
/// ends; the comparison shows it as the carpet came in.
/// </summary>
public sealed class Level8NewController : BaseRoleController<Level8NewController>
{
    public List<GameObject> OpenObjects = new();
    public List<GameObject> carpetZRubbishLists = new();
    public List<GameObject> carpetLists = new();
    public List<GameObject> carpetWaterLists = new();

    public override void OnInit()
    {
        base.OnInit();
        SetRubPos();
        GetDiTan();
    }

    /// <summary>Each copied piece lies where its twin on the carpet was put.</summary>
    public void SetRubPos()
    {
        var placed = Role8Controller.Ins?.riblishZPos ?? [];
        for (int i = 0; i < placed.Count && i + carpetController.StainLayers < carpetZRubbishLists.Count; i++)
            carpetZRubbishLists[i + carpetController.StainLayers].transform.localPosition = placed[i];
    }

    public void GetDiTan()
    {
        int carpet = Level8DataModel.FinishCount;
        ResMgr.LoadAssetAsync<SpriteAtlas>(Role8Controller.CarpetAtlasKey(carpet), atlas =>
        {
            if (atlas is null || !this.IsAlive()) return;
            Set(atlas, $"ditan_z{carpet}(Clone)", carpetLists, 0);
            Set(atlas, $"shuizi_z{carpet}(Clone)", carpetWaterLists, 0);
            Set(atlas, $"wugou_z_2{carpet}(Clone)", carpetZRubbishLists, 1);
            Set(atlas, $"wugou_z_3{carpet}(Clone)", carpetZRubbishLists, 0);
        });
    }

    private static void Set(SpriteAtlas atlas, string spriteName, List<GameObject> layers, int index)
    {
        if (Role8Controller.Renderer(layers, index) is { } layer && atlas.GetSprite(spriteName) is { } sprite) layer.sprite = sprite;
    }

    /// <summary>Shows the copy, for the end of the level.</summary>
    public void OpenPre()
    {
        foreach (var shown in OpenObjects) shown.SetActive(true);
    }
}
