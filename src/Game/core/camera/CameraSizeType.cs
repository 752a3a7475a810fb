namespace Logic.Global;

/// <summary>The orthographic sizes that callers name; any other value stands for size 0.</summary>
public enum CameraSizeType
{
    Size3 = 0,
    Size5 = 1,
    Size10 = 2,
    Size12 = 3,
    Size18 = 4,
}
