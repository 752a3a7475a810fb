namespace Game.Core;

/// <summary>Steps started since the last item offer.</summary>
public static class DaoJuDataClass
{
    public static int curNumberOfIntervals
    {
        get => PlayerPrefs.GetInt("curNumberOfIntervals", 0);
        set => PlayerPrefs.SetInt("curNumberOfIntervals", value);
    }
}
