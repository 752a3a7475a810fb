namespace Game.Core;

/// <summary>Mini-game hints. End is never sent: it is the next enum's first value.</summary>
public enum MiniGameHint : ushort
{
    OnHintPicture = 22,
    OnClickHintBtn = 23,
    ContinueGuidingHand = 24,
    FirstGuidingHand = 25,
    temp5 = 26,
    temp6 = 27,
    End = 28,
}
