namespace Logic.Level9;

/// <summary>What the brush is doing: resting beside the photo, taking colour from it, painting a sample, mixing.</summary>
public enum PenState
{
    Idle = 0,
    XiSe = 1,
    TuSe = 2,
    HunSe = 3,
}
