namespace Game.Core;

/// <summary>One care level's card: its number, the text keys of the client's name and the level's description, and its picture.</summary>
public sealed class LevelParam(int moduleIndex, string roleName, string roleInfo, int rolePictureIndex)
{
    public readonly int moduleIndex = moduleIndex;
    public readonly string roleName = roleName;
    public readonly string roleInfo = roleInfo;
    public readonly int rolePictureIndex = rolePictureIndex;
}
