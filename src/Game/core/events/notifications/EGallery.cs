namespace Game.Core;

/// <summary>The gallery and capture. End is never sent: it is the next enum's first value.</summary>
public enum EGallery : ushort
{
    OnClickPhoto = 59,
    OnCaptureReady = 60,
    OnCaptureFinish = 61,
    End = 62,
}
