namespace Game.Core;

/// <summary>The end comparison. End is never sent: it is the next enum's first value.</summary>
public enum EEndCommpare : ushort
{
    UninstallEndCommon = 56,
    End = 57,
}
