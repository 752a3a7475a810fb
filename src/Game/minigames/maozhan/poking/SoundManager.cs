namespace Game.MiniGames.MaoZhan;

/// <summary>The needle's soft prick while poking, quiet and at most every half second (the input paces it); stopped when the poking stops.</summary>
public static class SoundManager
{
    public const string PrickClip = "Audios/btnClick.wav";
    public const float PrickVolume = 0.2f;

    private static AudioSource? _source;

    [SessionReset]
    private static void ResetSession() => _source = null;

    public static void PlayPrickSound()
    {
        if (!SetDataModel.AudioEffectOn) return;
        AudioClipLoader.Load(PrickClip, clip =>
        {
            if (clip is not null) _source = AudioMgr.Ins.PlaySound(clip, PrickVolume);
        });
    }

    public static void StopPrickSound()
    {
        if (_source is { isPlaying: true }) AudioMgr.Ins.StopSound(_source);
        _source = null;
    }
}
