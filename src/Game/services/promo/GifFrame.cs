namespace Game.Services;

/// <summary>One decoded frame of a GIF and how long it stays, in seconds.</summary>
public sealed record GifFrame(Texture2D texture, float delay);
