using Game.Care.Engine.Hud;
using Game.Screens;

namespace Game.Care.Engine.End;

/// <summary>
/// Base of every level's before-and-after comparison, loaded by the finish screen. Besides the level's own pictures
/// it offers the first still-locked tool of the level for a rewarded advert, unless the treasure chest is due or the
/// level is one that offers none. It lives until the finish screen sends it away.
/// </summary>
public class BaseEndCompare : MonoBehaviour
{
    /// <summary>Levels whose atlas holds no tools to offer: level 1's first client, and levels 7, 8 and 9.</summary>
    public static readonly int[] RolesWithoutOffer = [0, 7, 8, 9];

    /// <summary>The level's tool icons that may be offered, in atlas order.</summary>
    protected readonly List<Sprite> _sprites = new();

    public IReadOnlyList<Sprite> OfferableIcons => _sprites;

    /// <summary>The key of a level's icon atlas.</summary>
    public static string IconAtlasKey(int role) => "Level" + role + "_Icon";

    /// <summary>Subclasses call it first, then take their pictures.</summary>
    public virtual void OnInit()
    {
        this.RegHandler(EEndCommpare.UninstallEndCommon, UninstallEndCommon);
        this.RegHandler(EGetIcon.GetIcon, GetIcon);
        if (UIMgr.Current.GetUI<LiBaoUI>() is { activeSelf: true }) UIMgr.Current.OnClose<LiBaoUI>();
        int role = ModuleMgr.Ins.CurModule?.RoleIndex ?? 0;
        if (RolesWithoutOffer.Contains(role)) return;
        ResMgr.LoadAssetAsync<SpriteAtlas>(IconAtlasKey(role), atlas =>
        {
            if (!this.IsAlive()) return;
            _sprites.AddRange(OfferableSprites(atlas));
            EventMgr.Notify(EGetIcon.GetIcon);
        });
    }

    /// <summary>The atlas's icons, renamed without "(Clone)", leaving out those whose names have four parts.</summary>
    public static IEnumerable<Sprite> OfferableSprites(SpriteAtlas? atlas)
    {
        foreach (var sprite in atlas?.GetSprites() ?? [])
        {
            sprite.name = IconDataClass.IconName(sprite);
            if (sprite.name.Split('_').Length == 4) continue;
            yield return sprite;
        }
    }

    /// <summary>Offers the first locked icon, unless the chest's charge says the chest comes first.</summary>
    public void GetIcon(ITuple? tuple)
    {
        if (_sprites.Count == 0) return;
        if (BaoXiangDataClass.curBaoXiangChongNengNum == ConfigMgr.Ins.ConfigModel.shangYe3.baoXiangOpenNum) return;
        var icon = _sprites.FirstOrDefault(s => !IconDataClass.GetToolIsUnLock(IconDataClass.IconName(s)));
        if (icon is null) return;
        var name = IconDataClass.IconName(icon);
        UIMgr.Current.OnOpen<PropsUnlockUI>(new PropsUnlockUI.Args(icon, () => IconDataClass.SetToolUnlock(name, true), () => IconDataClass.SetToolUnlock(name, false)));
    }

    public void UninstallEndCommon(ITuple? tuple) => Destroy(gameObject);

    /// <summary>Cards after the first whose tool is unlocked become free in the open bar.</summary>
    public void ChangeIconState(List<Sprite> ToolChangeIcon) => ToolSelectUI.MarkUnlockedCards(ToolChangeIcon);
}
