using Logic.Global;

namespace Game.MakeUp;

/// <summary>
/// The make-up client's layers: every card of a step has its own ready-drawn layer at the card's index, shown when
/// the card is applied. Restores her saved make-up, switches her eyes between half-open (while an eye tool works) and
/// wide open, and moves her onto the photo layer for the picture.
/// </summary>
public sealed class RoleLayerMode : MonoBehaviour
{
    private const float CapSize = 17.4f;
    private const float CapSeconds = 0.5f;

    /// <summary>The mouth, where the camera looks before the photo.</summary>
    public SpriteRenderer? zuibaSR;

    /// <summary>The face point the tools centre the camera on.</summary>
    public SpriteRenderer? liangaoguangSR;

    public SpriteRenderer? yanQiuRightSR, yanQiuLeftSR, yanBaiRightSR, yanBaiLeftSR;

    /// <summary>The eyelids, shown while the eyes are half open.</summary>
    public SpriteRenderer? yanpiRightSR, yanpiLeftSR;

    public List<SpriteRenderer> banzhengyanyingRightSR = [], banzhengyanyingLeftSR = [], zhengdayanyingRightSR = [], zhengdayanyingLeftSR = [];
    public List<SpriteRenderer> banzhengyanxianRightSR = [], banzhengyanxianLeftSR = [], zhengdayanxianRightSR = [], zhengdayanxianLeftSR = [];
    public List<SpriteRenderer> huameiRightSR = [], huameiLeftSR = [];
    public List<SpriteRenderer> shangbanzhengjmRightSR = [], shangbanzhengjmLeftSR = [], shangzhengdajmRightSR = [], shangzhengdajmLeftSR = [], xiajmRightSR = [], xiajmLeftSR = [];
    public List<SpriteRenderer> toufaSR = [];

    /// <summary>Her own hair and clothes, hidden once a card replaces them.</summary>
    public SpriteRenderer? toufaoriginalSR, yifuoriginalSR;

    public List<SpriteRenderer> toushiSR = [], erhuanSR = [], yanjingSR = [], xianglianSR = [], yifuSR = [];
    public List<SpriteRenderer> saihongSR = [];

    /// <summary>The lipstick while it is painted, and the finished lipstick.</summary>
    public List<SpriteRenderer> kouhongSR = [], kouhongzhangSR = [];

    public List<SpriteRenderer> meitongRightSR = [], meitongLeftSR = [];

    /// <summary>Her own iris.</summary>
    public SpriteRenderer? meitongoriginalSR;

    public List<SpriteRenderer> mianWenList = [];

    /// <summary>
    /// The eye step whose new pick a tool is putting on, or null. Its finished pick stays saved meanwhile, but is off
    /// her face, so the eye states leave that step's layers to the tool.
    /// </summary>
    public string? ApplyingStep { get; set; }

    public int YanYingIndex => ApplyingStep == StepMgr.YanYing ? ProgressMgr.NoCard : Applied(StepMgr.YanYing);
    public int JieMaoIndex => ApplyingStep == StepMgr.JiaJieMao ? ProgressMgr.NoCard : Applied(StepMgr.JiaJieMao);
    public int YanXianIndex => ApplyingStep == StepMgr.YanXian ? ProgressMgr.NoCard : Applied(StepMgr.YanXian);

    protected override void Start()
    {
        this.RegHandler(EMakeUp.OnChangeCap, ChangeCap);
        this.RegHandler(EMakeUp.OnChangeRoleLayer, ChangeRoleLayer);
        this.RegHandler(EMakeUp.RefreshRoleLayer, RefreshRoleLayer);
    }

    /// <summary>Frames her mouth and face for the photo.</summary>
    public void ChangeCap(ITuple? tuple)
    {
        if (GameCamera.Ins is not { } camera || zuibaSR is null) return;
        camera.FocusTo(zuibaSR.transform, CapSeconds);
        camera.ResizeCamera(CapSize, CapSeconds, null, Ease.OutQuad);
    }

    /// <summary>Puts her, every layer of her, on the photo layer.</summary>
    public void ChangeRoleLayer(ITuple? tuple) => gameObject.SetLayerRecursively(RenderLayers.Photo);

    public void RefreshRoleLayer(ITuple? tuple) => gameObject.SetLayerRecursively(RenderLayers.Default);

    /// <summary>Half-open eyes: the lids show, and the applied shadow, liner and upper lashes take their half-open form.</summary>
    public void BanZhengYan() => SetEyes(halfOpen: true);

    /// <summary>Wide-open eyes: the lids go, and the applied shadow, liner and upper lashes take their open form.</summary>
    public void ZhengDaYan() => SetEyes(halfOpen: false);

    /// <summary>Shows the make-up saved for her, step by step; a step with nothing saved keeps her own look.</summary>
    public void LoadHistory()
    {
        ShowApplied(StepMgr.SaiHong, saihongSR);
        ZhengDaYan();
        ShowApplied(StepMgr.HuaMei, huameiLeftSR, huameiRightSR);
        ShowApplied(StepMgr.KouHong, kouhongzhangSR);
        ShowApplied(StepMgr.MeiTong, meitongLeftSR, meitongRightSR);
        if (ShowApplied(StepMgr.TouFa, toufaSR)) Show(toufaoriginalSR, false);
        if (ShowApplied(StepMgr.YiFu, yifuSR)) Show(yifuoriginalSR, false);
        ShowApplied(StepMgr.TouShi, toushiSR);
        ShowApplied(StepMgr.ErHuan, erhuanSR);
        ShowApplied(StepMgr.XiangLian, xianglianSR);
        ShowApplied(StepMgr.YanJing, yanjingSR);
        ShowApplied(StepMgr.MianWen, mianWenList);
    }

    private void SetEyes(bool halfOpen)
    {
        Show(yanpiRightSR, halfOpen);
        Show(yanpiLeftSR, halfOpen);
        int shadow = YanYingIndex, liner = YanXianIndex, lashes = JieMaoIndex;
        if (shadow >= 0)
        {
            Show(StepMgr.YanYing, zhengdayanyingRightSR, shadow, !halfOpen);
            Show(StepMgr.YanYing, zhengdayanyingLeftSR, shadow, !halfOpen);
            Show(StepMgr.YanYing, banzhengyanyingRightSR, shadow, halfOpen);
            Show(StepMgr.YanYing, banzhengyanyingLeftSR, shadow, halfOpen);
        }
        if (liner >= 0)
        {
            Show(StepMgr.YanXian, zhengdayanxianRightSR, liner, !halfOpen);
            Show(StepMgr.YanXian, zhengdayanxianLeftSR, liner, !halfOpen);
            Show(StepMgr.YanXian, banzhengyanxianRightSR, liner, halfOpen);
            Show(StepMgr.YanXian, banzhengyanxianLeftSR, liner, halfOpen);
        }
        if (lashes >= 0)
        {
            Show(StepMgr.JiaJieMao, shangbanzhengjmRightSR, lashes, halfOpen);
            Show(StepMgr.JiaJieMao, shangbanzhengjmLeftSR, lashes, halfOpen);
            Show(StepMgr.JiaJieMao, shangzhengdajmRightSR, lashes, !halfOpen);
            Show(StepMgr.JiaJieMao, shangzhengdajmLeftSR, lashes, !halfOpen);
            Show(StepMgr.JiaJieMao, xiajmRightSR, lashes, true);
            Show(StepMgr.JiaJieMao, xiajmLeftSR, lashes, true);
        }
    }

    /// <summary>Shows the layer of each list at the step's saved card; false when the step has none saved.</summary>
    private bool ShowApplied(string step, params List<SpriteRenderer>[] lists)
    {
        int index = Applied(step);
        if (index == ProgressMgr.NoCard) return false;
        foreach (var list in lists) Show(step, list, index, true);
        return true;
    }

    private static int Applied(string step) => ProgressMgr.Ins.GetMakeUpIndex(StepMgr.Ins.RoleName, step);

    /// <summary>A saved card past the end of its list (a card the client no longer has) is left off, with a warning.</summary>
    private void Show(string step, List<SpriteRenderer> list, int index, bool shown)
    {
        if (index < list.Count)
        {
            Show(list[index], shown);
            return;
        }
        if (shown) Debug.LogWarning($"Make-up: {name} has no layer {index} in step {step}; it stays off.");
    }

    private static void Show(SpriteRenderer? layer, bool shown)
    {
        if (layer.IsAlive()) layer!.gameObject.SetActive(shown);
    }
}
