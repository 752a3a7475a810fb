namespace Game.Screens;

/// <summary>What the make-up win screen adds to the shared one: the client's photo and her match score.</summary>
public sealed class MakeUpUI
{
    public Text piPeitxt = null!;
    public RawImage roleImg = null!;
}
