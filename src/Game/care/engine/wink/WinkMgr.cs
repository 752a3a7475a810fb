using System.Collections;
using Game.Care.Engine.Layers;

namespace Game.Care.Engine.Wink;

/// <summary>
/// Makes one client blink: three eye poses (open, half-open, closed) switched on the client's layer set, and a blink
/// loop on the root object, so that it runs whatever level objects come and go. Eye shadow, liner and lashes follow
/// the pose when their switches say so.
/// </summary>
public sealed class WinkMgr
{
    private const float ClosedSeconds = 0.1f;
    private const float DoubleBlinkGapSeconds = 0.2f;
    private const float MinPauseSeconds = 2f;
    private const float MaxPauseSeconds = 3.5f;

    /// <summary>Eyeliner and lashes take part in the poses at all.</summary>
    public bool IsShowJieMaoYanXian;

    /// <summary>The lashes take part (with <see cref="IsShowJieMaoYanXian"/>).</summary>
    public bool IsShowJieMao = true;

    /// <summary>The eyeliner takes part (with <see cref="IsShowJieMaoYanXian"/>).</summary>
    public bool IsShowYanXian = true;

    private CharacteLayerMode? _roleLayer;

    /// <summary>The running blink loop, or null.</summary>
    public Coroutine? taskWink;

    /// <summary>Which eye-shadow variant follows the poses; -1 for none.</summary>
    public int YanYingIndex { get; set; } = -1;

    public void OnInit(CharacteLayerMode? roleLayer) => _roleLayer = roleLayer;

    /// <summary>Opens her eyes for a photo taken mid-blink; registered while the loop runs.</summary>
    private readonly Action<ITuple?> _openForPhoto;

    public WinkMgr() => _openForPhoto = _ => OpenUpEye();

    public void StartWink()
    {
        if (taskWink is not null) return;
        taskWink = GameRoot.Current.StartCoroutine(WinkLoop());
        EventMgr.RegHandler(EGallery.OnCaptureReady, _openForPhoto);
    }

    /// <summary>Stops the loop and leaves the eyes open; nothing when no loop runs.</summary>
    public void StopWink()
    {
        if (taskWink is null) return;
        if (GameRoot.Ins.IsAlive()) GameRoot.Current.StopCoroutine(taskWink);
        taskWink = null;
        EventMgr.UnRegHandler(EGallery.OnCaptureReady, _openForPhoto);
        OpenUpEye();
    }

    public void OpenUpEye() => Apply(Pose.Open);

    /// <summary>The half-open pose: the lid down over the eye; liner and lashes stay as they are.</summary>
    public void BanZhengYan() => Apply(Pose.Half);

    public void CloseEye() => Apply(Pose.Closed);

    private enum Pose { Open, Half, Closed }

    private enum EyePart { Eye, Shadow, Liner, Lashes }

    /// <summary>One row of the pose table: a layer of each eye and whether each pose shows it (null: leaves it alone).</summary>
    private sealed record PoseRow(EyePart Part, Func<CharacteLayerMode, int, SpriteRenderer?> Right, Func<CharacteLayerMode, int, SpriteRenderer?> Left, bool? Open, bool? Half, bool? Closed);

    // in the order the poses switch them: lids and closed eyes, eye shadow, eyeliner, lashes
    private static readonly PoseRow[] PoseTable =
    [
        new(EyePart.Eye, (l, _) => l.yanpiRightSR, (l, _) => l.yanpiLeftSR, false, true, false),
        new(EyePart.Eye, (l, _) => l.biyanRightSR, (l, _) => l.biyanLeftSR, false, false, true),
        new(EyePart.Shadow, (l, i) => At(l.zhengdayanyingRightSR, i), (l, i) => At(l.zhengdayanyingLeftSR, i), true, false, false),
        new(EyePart.Shadow, (l, i) => At(l.banzhengyanyingRightSR, i), (l, i) => At(l.banzhengyanyingLeftSR, i), false, true, false),
        new(EyePart.Shadow, (l, i) => At(l.biyanyingRightSR, i), (l, i) => At(l.biyanyingLeftSR, i), false, false, true),
        new(EyePart.Liner, (l, _) => At(l.banzhengyanxianRightSR, 0), (l, _) => At(l.banzhengyanxianLeftSR, 0), false, null, false),
        new(EyePart.Liner, (l, _) => At(l.zhengdayanxianRightSR, 0), (l, _) => At(l.zhengdayanxianLeftSR, 0), true, null, false),
        new(EyePart.Lashes, (l, _) => At(l.shangbanzhengjmRightSR, 0), (l, _) => At(l.shangbanzhengjmLeftSR, 0), false, null, false),
        new(EyePart.Lashes, (l, _) => At(l.shangzhengdajmRightSR, 0), (l, _) => At(l.shangzhengdajmLeftSR, 0), true, null, false),
        new(EyePart.Lashes, (l, _) => At(l.xiajmRightSR, 0), (l, _) => At(l.xiajmLeftSR, 0), true, null, true),
    ];

    /// <summary>Switches every row that takes part, right eye then left; unset layers are skipped.</summary>
    private void Apply(Pose pose)
    {
        var layer = _roleLayer;
        if (!layer.IsAlive()) return;
        foreach (var row in PoseTable)
        {
            bool? shown = pose switch { Pose.Open => row.Open, Pose.Half => row.Half, _ => row.Closed };
            if (shown is not { } show || !TakesPart(row.Part)) continue;
            SetActive(row.Right(layer!, YanYingIndex), show);
            SetActive(row.Left(layer!, YanYingIndex), show);
        }
    }

    private bool TakesPart(EyePart part) => part switch
    {
        EyePart.Shadow => YanYingIndex >= 0,
        EyePart.Liner => IsShowJieMaoYanXian && IsShowYanXian,
        EyePart.Lashes => IsShowJieMaoYanXian && IsShowJieMao,
        _ => true,
    };

    /// <summary>Blink, one time in five twice, then rest two to three and a half seconds; ends once the layer set is gone.</summary>
    private IEnumerator WinkLoop()
    {
        var closed = new WaitForSeconds(ClosedSeconds);
        var gap = new WaitForSeconds(DoubleBlinkGapSeconds);
        while (true)
        {
            CloseEye();
            yield return closed;
            OpenUpEye();
            if (Util.Random(0, 5) == 0)
            {
                yield return gap;
                CloseEye();
                yield return closed;
                OpenUpEye();
            }
            yield return new WaitForSeconds(Util.Random(MinPauseSeconds, MaxPauseSeconds));
            if (!_roleLayer.IsAlive())
            {
                taskWink = null;
                yield break;
            }
        }
    }

    /// <summary>A variant the client lacks is a layer to skip.</summary>
    private static SpriteRenderer? At(SpriteRenderer?[] layers, int index) => index >= 0 && index < layers.Length ? layers[index] : null;

    private static void SetActive(SpriteRenderer? layer, bool shown)
    {
        if (layer.IsAlive()) layer!.gameObject.SetActive(shown);
    }
}
