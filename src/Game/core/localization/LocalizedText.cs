namespace Game.Core;

/// <summary>
/// Gives its object's text the text of <see cref="key"/> in the device language and that language's font, once, when
/// the object first becomes active. Before the language table is read the text keeps what its screen gave it.
/// </summary>
public sealed class LocalizedText : MonoBehaviour
{
    public string key = "";
    public Text? selfText;

    protected override void Start()
    {
        selfText = GetComponent<Text>();
        if (selfText is not null && LocalizeMgr.Current.isReady) Util.SetLocalizedText(selfText, key);
    }
}
