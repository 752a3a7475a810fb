namespace Game.Core;

/// <summary>A mini-game's life: start, win, reset. End is never sent: it is the next enum's first value.</summary>
public enum EGameLife : ushort
{
    OnGameWin = 17,
    OnGameReset = 18,
    OnGameStart = 19,
    End = 20,
}
