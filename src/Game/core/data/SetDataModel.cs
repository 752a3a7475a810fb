namespace Game.Core;

/// <summary>The settings screen's switches: music, sound effects and vibration, all on by default.</summary>
public sealed class SetDataModel : Singleton<SetDataModel>
{
    private SetDataModel()
    {
    }

    public static bool BGMusicOn
    {
        get => PrefsForms.GetFlag("BGMusicOn", true);
        set => PrefsForms.SetFlag("BGMusicOn", value);
    }

    public static bool AudioEffectOn
    {
        get => PrefsForms.GetFlag("AudioEffectOn", true);
        set => PrefsForms.SetFlag("AudioEffectOn", value);
    }

    public static bool VibrateOn
    {
        get => PrefsForms.GetFlag("VibrateOn", true);
        set => PrefsForms.SetFlag("VibrateOn", value);
    }
}
