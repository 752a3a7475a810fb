namespace Game.Core;

/// <summary>Starts at 42: key 41 belongs to no member. End is never sent: it is the next enum's first value.</summary>
public enum PlayExcitation : ushort
{
    PlayVideo = 42,
    End = 43,
}
