namespace Game.Screens;

/// <summary>The dial's parts: the five multiplier labels, outer left to outer right as txt1, txt2, txt3, txt22, txt11, and the pointer.</summary>
public sealed class ZhuanPan
{
    public Text txt1 = null!;
    public Text txt2 = null!;
    public Text txt3 = null!;
    public Text txt11 = null!;
    public Text txt22 = null!;
    public RectTransform ZhiZhen = null!;
}
