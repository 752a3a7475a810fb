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

    public void StartWink()
    {
        if (taskWink is not null) return;
        taskWink = GameRoot.Ins!.StartCoroutine(WinkLoop());
    }

    /// <summary>Stops the loop and leaves the eyes open; nothing when no loop runs.</summary>
    public void StopWink()
    {
        if (taskWink is null) return;
        if (GameRoot.Ins.IsAlive()) GameRoot.Ins!.StopCoroutine(taskWink);
        taskWink = null;
        OpenUpEye();
    }

    public void OpenUpEye()
    {
        var layer = _roleLayer;
        if (!layer.IsAlive()) return;
        SetActive(layer!.yanpiRightSR, false);
        SetActive(layer.biyanRightSR, false);
        SetActive(layer.yanpiLeftSR, false);
        SetActive(layer.biyanLeftSR, false);
        if (YanYingIndex >= 0)
        {
            SetEyeShadow(layer.zhengdayanyingRightSR, layer.banzhengyanyingRightSR, layer.biyanyingRightSR, Pose.Open);
            SetEyeShadow(layer.zhengdayanyingLeftSR, layer.banzhengyanyingLeftSR, layer.biyanyingLeftSR, Pose.Open);
        }
        if (LinerFollows)
        {
            SetFirst(layer.banzhengyanxianRightSR, false);
            SetFirst(layer.zhengdayanxianRightSR, true);
            SetFirst(layer.banzhengyanxianLeftSR, false);
            SetFirst(layer.zhengdayanxianLeftSR, true);
        }
        if (LashesFollow)
        {
            SetFirst(layer.shangbanzhengjmRightSR, false);
            SetFirst(layer.shangzhengdajmRightSR, true);
            SetFirst(layer.xiajmRightSR, true);
            SetFirst(layer.shangbanzhengjmLeftSR, false);
            SetFirst(layer.shangzhengdajmLeftSR, true);
            SetFirst(layer.xiajmLeftSR, true);
        }
    }

    /// <summary>The half-open pose: the lid down over the eye; liner and lashes stay as they are.</summary>
    public void BanZhengYan()
    {
        var layer = _roleLayer;
        if (!layer.IsAlive()) return;
        SetActive(layer!.yanpiRightSR, true);
        SetActive(layer.biyanRightSR, false);
        if (YanYingIndex >= 0) SetEyeShadow(layer.zhengdayanyingRightSR, layer.banzhengyanyingRightSR, layer.biyanyingRightSR, Pose.Half);
        SetActive(layer.yanpiLeftSR, true);
        SetActive(layer.biyanLeftSR, false);
        if (YanYingIndex >= 0) SetEyeShadow(layer.zhengdayanyingLeftSR, layer.banzhengyanyingLeftSR, layer.biyanyingLeftSR, Pose.Half);
    }

    public void CloseEye()
    {
        var layer = _roleLayer;
        if (!layer.IsAlive()) return;
        SetActive(layer!.yanpiRightSR, false);
        SetActive(layer.biyanRightSR, true);
        SetActive(layer.yanpiLeftSR, false);
        SetActive(layer.biyanLeftSR, true);
        if (YanYingIndex >= 0)
        {
            SetEyeShadow(layer.zhengdayanyingRightSR, layer.banzhengyanyingRightSR, layer.biyanyingRightSR, Pose.Closed);
            SetEyeShadow(layer.zhengdayanyingLeftSR, layer.banzhengyanyingLeftSR, layer.biyanyingLeftSR, Pose.Closed);
        }
        if (LinerFollows)
        {
            SetFirst(layer.banzhengyanxianRightSR, false);
            SetFirst(layer.zhengdayanxianRightSR, false);
            SetFirst(layer.banzhengyanxianLeftSR, false);
            SetFirst(layer.zhengdayanxianLeftSR, false);
        }
        if (LashesFollow)
        {
            SetFirst(layer.shangbanzhengjmRightSR, false);
            SetFirst(layer.shangzhengdajmRightSR, false);
            SetFirst(layer.xiajmRightSR, true);
            SetFirst(layer.shangbanzhengjmLeftSR, false);
            SetFirst(layer.shangzhengdajmLeftSR, false);
            SetFirst(layer.xiajmLeftSR, true);
        }
    }

    private bool LinerFollows => IsShowJieMaoYanXian && IsShowYanXian;

    private bool LashesFollow => IsShowJieMaoYanXian && IsShowJieMao;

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

    private enum Pose { Open, Half, Closed }

    /// <summary>Shows the chosen eye-shadow variant of the pose's eye and hides it on the other two.</summary>
    private void SetEyeShadow(SpriteRenderer?[] open, SpriteRenderer?[] half, SpriteRenderer?[] closed, Pose pose)
    {
        SetActive(open[YanYingIndex], pose == Pose.Open);
        SetActive(half[YanYingIndex], pose == Pose.Half);
        SetActive(closed[YanYingIndex], pose == Pose.Closed);
    }

    private static void SetFirst(SpriteRenderer?[] layers, bool shown) => SetActive(layers[0], shown);

    private static void SetActive(SpriteRenderer? layer, bool shown)
    {
        if (layer.IsAlive()) layer!.gameObject.SetActive(shown);
    }
}
