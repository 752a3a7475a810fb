namespace Game.Core;

/// <summary>
/// Shows <see cref="cnImg"/> on its object's image on a device in any Chinese, <see cref="enImg"/> otherwise, at the
/// picture's own size, when the object first becomes active. It needs no language table.
/// </summary>
public sealed class LocalizedImage : MonoBehaviour
{
    public Sprite? cnImg;
    public Sprite? enImg;

    protected override void Start()
    {
        if (GetComponent<Image>() is not { } image) return;
        image.sprite = LocalizeMgr.Current.systemLanguage.Contains("Chinese", StringComparison.Ordinal) ? cnImg : enImg;
        image.SetNativeSize();
    }
}
