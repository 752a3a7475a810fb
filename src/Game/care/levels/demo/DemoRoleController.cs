using Game.Care.Engine.Painting;
using Game.Care.Engine.Roles;

namespace Game.Care.Levels.Demo;

/// <summary>
/// The demonstration client: her face, the dirt on it, the bows she may wear and the point the spray is brought to.
/// When the level starts it takes the "before" picture that the end comparison shows.
/// </summary>
public sealed class DemoRoleController : PortraitClient<DemoRoleController>
{
    public const float CleanFadeSeconds = 0.4f;

    public SpriteRenderer? head;
    public SpriteRenderer? dirt;
    public DrawableExt? dirtDrawable;
    public List<SpriteRenderer> bows = new();
    public Transform? sprayPoint;

    public override SpriteRenderer? Portrait => head;

    /// <summary>Shows only the bow of that index, with a little pop.</summary>
    public void ShowBow(int index)
    {
        for (int i = 0; i < bows.Count; i++)
        {
            var bow = bows[i];
            bow.gameObject.SetActive(i == index);
            if (i != index) continue;
            bow.transform.localScale = new Vector3(0.6f, 0.6f, 1);
            bow.transform.DOScale(1f, 0.25f).SetEase(Ease.OutBack).SetLink(bow.gameObject);
        }
    }

    public void HideBow(int index)
    {
        if (index >= 0 && index < bows.Count) bows[index].gameObject.SetActive(false);
    }

    /// <summary>The wiped layer goes away: painting leaves the whole layer showing once it is won.</summary>
    public void CleanFace()
    {
        if (dirt is null) return;
        var layer = dirt;
        Tween.To(() => layer.color.a, a => layer.color = layer.color.WithAlpha(a), 0, CleanFadeSeconds)
            .SetLink(layer.gameObject)
            .OnComplete(() => layer.gameObject.SetActive(false));
    }
}
