namespace Engine;

/// <summary>Which characters an input field takes.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Digits, with one minus sign in front.</summary>
    IntegerNumber,

    /// <summary>The letters A to Z, a to z and the digits.</summary>
    Alphanumeric,
}
