namespace Game.MiniGames.MaoZhan;

/// <summary>Marks the player's first run in the preferences ("FisterEnter") on the first frame of the scene that holds it.</summary>
public sealed class TrackingEvent : MonoBehaviour
{
    public const string FirstEnterKey = "FisterEnter";

    protected override void Start() => TrackThinkEvent();

    public static void TrackThinkEvent()
    {
        if (PlayerPrefs.HasKey(FirstEnterKey)) return;
        PlayerPrefs.SetString(FirstEnterKey, "true");
        PlayerPrefs.Save();
    }
}
