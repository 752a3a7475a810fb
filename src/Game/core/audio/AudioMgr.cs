using System.Collections;

namespace Game.Core;

/// <summary>
/// The game's sound: one music source and a fixed pool of ten effect sources lent to callers. A one-shot effect comes
/// back to the pool on its own when its clip has played; looping ones stay lent until stopped.
/// </summary>
public sealed class AudioMgr : Singleton<AudioMgr>
{
    public const int EffectSourceMaxCount = 10;
    public const string NoIdleSourceWarning = "播放失败,EffectSource无空闲";
    public const float StartMusicVolume = 0.07f;

    readonly List<AudioSource> idlePool = new(EffectSourceMaxCount);
    readonly List<AudioSource> workPool = new(EffectSourceMaxCount);
    readonly Dictionary<AudioSource, Coroutine> _audioEffectTasks = new();
    bool _isPlaySound;
    float _soundVolume = 1;

    AudioMgr()
    {
    }

    public AudioSource? bgSource { get; private set; }
    public GameObject? audioObj { get; private set; }

    /// <summary>False after any pause of an effect, true after any resume: one flag for all of them.</summary>
    public bool isPlaySound => _isPlaySound;

    public IReadOnlyList<AudioSource> IdleSources => idlePool;
    public IReadOnlyList<AudioSource> WorkingSources => workPool;

    public float BGMVolume
    {
        get => bgSource?.volume ?? 0;
        set
        {
            if (bgSource != null) bgSource.volume = Mathf.Clamp01(value);
        }
    }

    /// <summary>Sets every effect source to the same volume; the per-sound scale of a playing sound is not kept.</summary>
    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = Mathf.Clamp01(value);
            foreach (var source in idlePool) source.volume = _soundVolume;
            foreach (var source in workPool) source.volume = _soundVolume;
        }
    }

    public void OnInit()
    {
        if (audioObj.IsAlive())
        {
            Debug.LogWarning("AudioMgr.OnInit: already initialised");
            return;
        }
        idlePool.Clear();
        workPool.Clear();
        _audioEffectTasks.Clear();
        audioObj = new GameObject("AudioMgr");
        bgSource = audioObj.AddComponent<AudioSource>();
        for (int i = 0; i < EffectSourceMaxCount; i++)
        {
            var source = audioObj.AddComponent<AudioSource>();
            source.volume = _soundVolume;
            source.loop = false;
            idlePool.Add(source);
        }
        SetMuteToEffect(!SetDataModel.AudioEffectOn);
        SetMuteToBGM(!SetDataModel.BGMusicOn);
        EngineObject.DontDestroyOnLoad(audioObj);
        BGMVolume = StartMusicVolume;
        PlayMusic(MusicName, EAudioSuffix.mp3, true);
    }

    /// <summary>The music that plays from the start.</summary>
    public const string MusicName = "BGM";

    /// <summary>The key the start's music loads by.</summary>
    public static string MusicKey => ClipKey(MusicName, EAudioSuffix.mp3);

    public void PlayMusic(string fullName, EAudioSuffix suffix = EAudioSuffix.mp3, bool isLoop = true) =>
        AudioClipLoader.Load(ClipKey(fullName, suffix), clip =>
        {
            if (clip != null) PlayMusic(clip, isLoop);
        });

    /// <summary>Music plays whatever the music switch says; the switch only mutes it.</summary>
    public void PlayMusic(AudioClip audioClip, bool isLoop = true)
    {
        if (bgSource == null) return;
        bgSource.clip = audioClip;
        bgSource.loop = isLoop;
        bgSource.Play();
    }

    public void PauseMusic() => bgSource?.Pause();

    public void ResumeMusic()
    {
        if (bgSource?.clip != null) bgSource.UnPause();
    }

    public void StopMusic()
    {
        if (bgSource?.clip == null) return;
        bgSource.Stop();
        bgSource.clip = null;
    }

    public void SetMuteToBGM(bool isMute)
    {
        if (bgSource != null) bgSource.mute = isMute;
    }

    /// <summary>Mutes in place: a looping sound lent while sound was on keeps running, silently.</summary>
    public void SetMuteToEffect(bool isMute)
    {
        foreach (var source in idlePool) source.mute = isMute;
        foreach (var source in workPool) source.mute = isMute;
    }

    /// <summary>A one-shot effect by name. It cannot be stopped by its caller; with sound off it is not even loaded.</summary>
    public void PlaySound(string fullName, EAudioSuffix suffix = EAudioSuffix.wav, float volumeScale = 1)
    {
        if (!SetDataModel.AudioEffectOn) return;
        AudioClipLoader.Load(ClipKey(fullName, suffix), clip =>
        {
            if (clip != null) PlaySound(clip, volumeScale, loop: false);
        });
    }

    /// <summary>Lends the first idle source. Null when sound is off or all ten are busy; callers keep it to pause or stop a loop.</summary>
    public AudioSource? PlaySound(AudioClip audioClip, float volumeScale = 1, bool loop = false)
    {
        if (!SetDataModel.AudioEffectOn) return null;
        if (idlePool.Count == 0)
        {
            Debug.LogWarning(NoIdleSourceWarning);
            return null;
        }
        var source = idlePool[0];
        source.clip = audioClip;
        source.volume = Mathf.Clamp01(volumeScale) * _soundVolume;
        source.loop = loop;
        source.Play();
        workPool.Add(source);
        idlePool.RemoveAt(0);
        if (!loop) _audioEffectTasks[source] = AudioClipLoader.TaskHost.StartCoroutine(ReturnWhenPlayed(source, audioClip.length));
        return source;
    }

    public void PauseSound(AudioSource? effectSource)
    {
        if (effectSource == null || !workPool.Contains(effectSource)) return;
        _isPlaySound = false;
        effectSource.Pause();
    }

    public void UnPauseSound(AudioSource? effectSource)
    {
        if (effectSource == null || !workPool.Contains(effectSource)) return;
        _isPlaySound = true;
        effectSource.UnPause();
    }

    public void StopSound(AudioSource? effectSource)
    {
        if (effectSource == null || !workPool.Contains(effectSource)) return;
        effectSource.Stop();
        effectSource.clip = null;
        if (_audioEffectTasks.Remove(effectSource, out var task)) AudioClipLoader.TaskHost.StopCoroutine(task);
        workPool.Remove(effectSource);
        idlePool.Add(effectSource);
    }

    /// <summary>Returns every lent source; the music is not touched.</summary>
    public void StopAllSound()
    {
        foreach (var task in _audioEffectTasks.Values) AudioClipLoader.TaskHost.StopCoroutine(task);
        _audioEffectTasks.Clear();
        while (workPool.Count > 0)
        {
            var source = workPool[0];
            source.Stop();
            source.clip = null;
            idlePool.Add(source);
            workPool.RemoveAt(0);
        }
    }

    static string ClipKey(string fullName, EAudioSuffix suffix) => $"Audios/{fullName}.{suffix}";

    /// <summary>Waits the clip's length in game time, so a paused one-shot still comes back when its time is up.</summary>
    IEnumerator ReturnWhenPlayed(AudioSource source, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        _audioEffectTasks.Remove(source);
        if (!source.IsAlive()) yield break;
        source.clip = null;
        workPool.Remove(source);
        idlePool.Add(source);
    }
}
