namespace Game.Screens;

/// <summary>One grade of the wheel: its sector's star amount (the sort key) and the lowest and highest landing angle.</summary>
public sealed class ZhuanPanStarAndRoat
{
    public int starNum;
    public List<float> starRoat = [];
}
