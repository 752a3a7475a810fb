namespace Game.Core;

public static partial class Util
{
    /// <summary>The text of <paramref name="gpID"/> in the device language, in that language's font.</summary>
    public static void SetLocalizedText(Text text, string gpID)
    {
        text.font = GameFonts.Current;
        text.text = LocalizeMgr.Current.GetLocalizedValue(gpID);
    }

    /// <summary>True when the pointer is over a UI element that takes touches.</summary>
    public static bool IsPointerOverUIObject() => EventSystem.current is { } events && events.IsPointerOverGameObject();

    /// <summary>Shows only the renderer at <paramref name="index"/>; an index outside the list hides them all.</summary>
    public static void OnlyShowIndexTarget(List<SpriteRenderer> srList, int index)
    {
        for (int i = 0; i < srList.Count; i++) srList[i].gameObject.SetActive(i == index);
    }
}
