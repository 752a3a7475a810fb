namespace Game.Screens;

/// <summary>A lamp on the wheel's rim: the lit picture and the unlit overlay whose fade blinks it.</summary>
public sealed class ZhuanPanDeng
{
    public Image liang = null!;
    public Image notLiang = null!;
}
