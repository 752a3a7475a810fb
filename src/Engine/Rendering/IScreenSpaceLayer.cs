namespace Engine;

/// <summary>
/// Something drawn over the world in screen pixels after every camera has drawn: the UI. Layers draw in ascending
/// <see cref="order"/>; each adds its commands mapped to the screen's pixels (row 0 at the top).
/// </summary>
public interface IScreenSpaceLayer
{
    int order { get; }

    void EmitScreenCommands(DrawList list, int screenWidth, int screenHeight);
}
