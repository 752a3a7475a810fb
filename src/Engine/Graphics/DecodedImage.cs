namespace Engine;

/// <summary>
/// A PNG or JPEG decoded off the main thread by <see cref="DecodeAsync"/>, for <see cref="Texture2D.LoadImage(DecodedImage)"/>
/// to take in at once: decoding a picture is the costly part of loading it, and it touches no engine state.
/// </summary>
public sealed class DecodedImage
{
    internal ImageCodec.Decoded Image { get; }

    private DecodedImage(ImageCodec.Decoded image) => Image = image;

    /// <summary>The bytes decoded on a worker; null when they are not a supported image or it is too large.</summary>
    public static Task<DecodedImage?> DecodeAsync(byte[] data) =>
        Task.Run(() => ImageCodec.Decode(data) is { } image ? new DecodedImage(image) : null);
}
