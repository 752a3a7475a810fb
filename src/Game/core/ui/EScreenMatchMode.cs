namespace Game.Core;

/// <summary>Which canvas set hosts a screen: the one scaled to the screen's width, or the one scaled to its height.</summary>
public enum EScreenMatchMode
{
    Width = 0,
    Height = 1,
}
