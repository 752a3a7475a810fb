namespace Game.Screens.LevelList;

/// <summary>One item of the level list: the 0-based level it stands for.</summary>
public sealed class MyGridItemModel
{
    public int LevelIndex;
}
