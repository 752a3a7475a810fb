namespace Game.Core;

/// <summary>The eye-shadow level's notifications. End is never sent: it is the next enum's first value.</summary>
public enum ELevel9 : ushort
{
    OnChangeSelectedColor = 31,
    OnChangedPenState = 32,
    OnChangeXiSeProgress = 33,
    OnStartHunSe = 34,
    OnStartYanYing = 35,
    OnSePanHunSeFinish = 36,
    OnJudgeJiLiImage = 37,
    End = 38,
}
