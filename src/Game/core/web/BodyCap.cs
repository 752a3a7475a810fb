namespace Game.Core;

/// <summary>
/// The largest body the game reads for one kind of file: past it a request fails, so a hostile or broken server
/// can neither fill the memory nor stall a frame with a wall of text.
/// </summary>
public sealed class BodyCap
{
    public static readonly BodyCap Configuration = new("configuration", 256 * 1024);
    public static readonly BodyCap Localisation = new("localisation table", 1024 * 1024);
    public static readonly BodyCap PromoList = new("promotion list", 64 * 1024);
    public static readonly BodyCap Picture = new("picture", 16 * 1024 * 1024);
    public static readonly BodyCap Video = new("video", 64 * 1024 * 1024);
    public static readonly BodyCap Sound = new("sound", 32 * 1024 * 1024);
    public static readonly BodyCap Download = new("download", 64 * 1024 * 1024);
    public static readonly BodyCap Reply = new("service reply", 64 * 1024);

    private BodyCap(string what, long maxBytes)
    {
        What = what;
        MaxBytes = maxBytes;
    }

    public string What { get; }
    public long MaxBytes { get; }

    public string TooLarge(long bytes) => $"The {What} is too large: {bytes} bytes, at most {MaxBytes}";
}
