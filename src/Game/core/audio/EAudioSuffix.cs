/// <summary>The file ending of a clip's key "Audios/{name}.{suffix}".</summary>
public enum EAudioSuffix
{
    mp3 = 0,
    wav = 1,
}
