using System.Globalization;

namespace Game.Screens;

/// <summary>
/// The win screen's pointer: it swings between +31 and −31 degrees over five zones and writes the bonus under it
/// ("+{n}") into the text it was handed, until it is paused for good. Each zone's label shows the multiplier that
/// zone pays, so what the player sees under the pointer is always what the advert pays.
/// </summary>
public sealed class ZhiZhenUI : MonoBehaviour
{
    public const float SwingDegrees = 31f;
    public const float SwingSeconds = 2f;

    /// <summary>The zones' centres, outer left to outer right (the pointer's angle, positive to the left).</summary>
    public static readonly float[] ZoneCentres = [27f, 16.5f, 1f, -14.75f, -26.25f];

    public ZhuanPan zhuanPan = new();

    private Text? _bonusText;
    private Tween? _swing;

    private static TicketsData Tickets => ConfigMgr.Ins.ConfigModel.TicketsData;

    /// <summary>The entry of the multiplier list paid at a pointer angle, in degrees (any turn; −31 reads as 329).</summary>
    public static int EntryAt(float degrees)
    {
        float z = Mathf.NormalizeAngle(degrees);
        if (z is >= 23 and <= 31 || z is >= 329 and <= 338.5f) return 0;
        if (z is >= 10 and < 23 || z is > 338.5f and <= 352) return 1;
        return 2;
    }

    /// <summary>The multiplier paid at a pointer angle.</summary>
    public static int MultipleAt(float degrees) => Tickets.starMultipleCount[EntryAt(degrees)];

    protected override void Awake()
    {
        this.RegHandler(EPointer.PauseZhiZhenRotate, PauseZhiZhenRotate);
        this.RegHandler(EPointer.ZhiZhenRotate, ZhiZhenRotate);
    }

    protected override void Start()
    {
        Text[] labels = [zhuanPan.txt1, zhuanPan.txt2, zhuanPan.txt3, zhuanPan.txt22, zhuanPan.txt11];
        for (int i = 0; i < labels.Length; i++)
            labels[i].text = string.Format(CultureInfo.InvariantCulture, "{0}x", MultipleAt(ZoneCentres[i]));
    }

    /// <summary>Starts the swing from the left edge; the payload holds the text the bonus is written to.</summary>
    public void ZhiZhenRotate(ITuple? tuple)
    {
        _bonusText = tuple?[0] as Text;
        var pointer = zhuanPan.ZhiZhen;
        pointer.transform.localRotation = SwingDegrees;
        _swing?.Kill();
        float angle = SwingDegrees;
        _swing = Tween.To(() => angle, a =>
            {
                angle = a;
                pointer.transform.localRotation = a;
            }, -SwingDegrees, SwingSeconds)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .OnUpdate(WriteBonus)
            .SetLink(gameObject);
        WriteBonus();
    }

    /// <summary>Stops the swing where it is; the bonus keeps its last value.</summary>
    public void PauseZhiZhenRotate(ITuple? _) => _swing?.Pause();

    public int GetZhiZhenMultipleCount() => MultipleAt(zhuanPan.ZhiZhen.transform.localRotation);

    private void WriteBonus()
    {
        if (_bonusText.IsAlive())
            _bonusText!.text = string.Format(CultureInfo.InvariantCulture, "+{0}", GetZhiZhenMultipleCount() * Tickets.miniGameWinRewardStarCount);
    }
}
