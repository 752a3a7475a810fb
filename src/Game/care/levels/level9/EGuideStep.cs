namespace Logic.Level9;

/// <summary>Where the first-play guide stands: each hint, then its end; <see cref="No"/> before any hint ran.</summary>
public enum EGuideStep
{
    XiSeGuide = 0,
    XiSeFinish = 1,
    TuSeGuide = 2,
    TuSeFinish = 3,
    HunSeGuide = 4,
    HunSeFinish = 5,
    No = 6,
}
