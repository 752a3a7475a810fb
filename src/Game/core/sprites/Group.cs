namespace Game.Core;

/// <summary>The layers of one named skin of a layered picture.</summary>
public sealed class Group
{
    public string name = "";
    public List<SpriteInfo> spritesInfo = [];
}
