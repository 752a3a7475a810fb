namespace Game.Core;

/// <summary>One layer of a layered picture: its slot, its image and its rectangle in the picture's pixels.</summary>
public sealed class SpriteInfo
{
    public string name = "";
    public string path = "";
    public Rect rect;
}
