namespace Game.Screens;

/// <summary>A star picture of one size class.</summary>
public sealed class ZhuanPanStarImg
{
    public Sprite starImg = null!;
}
