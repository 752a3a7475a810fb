namespace Game.Core;

/// <summary>
/// As <see cref="LocalizedText"/> for a text whose colour tags are read: the text of <see cref="key"/>, in the font
/// its screen chose.
/// </summary>
public sealed class LocalizedRichText : MonoBehaviour
{
    public string key = "";
    private Text? _richText;

    protected override void Start()
    {
        _richText = GetComponent<Text>();
        if (_richText is null || !LocalizeMgr.Current.isReady) return;
        _richText.text = LocalizeMgr.Current.GetLocalizedValue(key);
    }
}
