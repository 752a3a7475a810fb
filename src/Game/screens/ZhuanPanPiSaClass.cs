namespace Game.Screens;

/// <summary>A star sector's picture and amount label.</summary>
public sealed class ZhuanPanPiSaClass
{
    public Image starImg = null!;
    public Text starNum = null!;
}
