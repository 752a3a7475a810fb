namespace Engine;

/// <summary>
/// Where draw commands become pixels: the software rasterizer (headless) or the GPU (the window).
/// A pass is <see cref="Begin"/>, any number of <see cref="Submit"/> and <see cref="SubmitMeshes"/>, <see cref="End"/>. The target is the game's
/// screen (null; <see cref="screenWidth"/> x <see cref="screenHeight"/> pixels) or a <see cref="RenderTexture"/>.
/// After a pass into a render texture its CPU pixels hold the picture on every back end, so captures and
/// painting read it the same way. Pixel rows run from the top everywhere.
/// </summary>
public interface IRenderBackend : IDisposable
{
    /// <summary>The screen's layout size: commands for the screen are in these pixels.</summary>
    int screenWidth { get; }
    int screenHeight { get; }

    /// <summary>
    /// The pixels the screen is drawn at, scaled from its layout size (the layout size unless set); a read-back of
    /// the screen comes out at this size. Not during a pass.
    /// </summary>
    (int width, int height) screenResolution { get; set; }

    /// <summary>Starts drawing into the target; with a colour, every pixel is first set to it (no blending).</summary>
    void Begin(RenderTexture? target, Color? clearColor);

    void Submit(DrawList commands);

    /// <summary>
    /// Draws meshes over what the pass holds so far, in the order given, each shaded by its <see cref="LitMaterial"/>
    /// and depth-tested against the others of this call (the depth starts clear at every call). See-through meshes
    /// blend and leave the depth as it is.
    /// </summary>
    void SubmitMeshes(ReadOnlySpan<MeshDrawCommand> meshes);

    void End();

    /// <summary>The target's pixels as a new texture, top row first. Not during a pass.</summary>
    Texture2D ReadBack(RenderTexture? target);
}
