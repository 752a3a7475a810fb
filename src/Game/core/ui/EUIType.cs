namespace Game.Core;

/// <summary>The canvas layer a screen lives on, drawn in this order.</summary>
public enum EUIType
{
    BaseCanvas = 0,
    MiddleCanvas = 1,
    TopCanvas = 2,
    TipsCanvas = 3,
}
