namespace Engine;

/// <summary>
/// Scales a screen-space canvas so that its layout, authored at <see cref="referenceResolution"/>, fits the screen:
/// <see cref="matchWidthOrHeight"/> 0 follows the screen's width, 1 its height, and values between blend the two
/// on a logarithmic scale (so a screen twice as wide and half as high gives 1 at 0.5).
/// </summary>
public sealed class CanvasScaler : MonoBehaviour
{
    public Vector2 referenceResolution { get; set; } = new(Screen.ReferenceWidth, Screen.ReferenceHeight);

    public float matchWidthOrHeight { get; set; }

    /// <summary>Screen pixels per canvas unit on a screen of the given size.</summary>
    public float ScaleFactorFor(float screenWidth, float screenHeight)
    {
        if (referenceResolution.x <= 0 || referenceResolution.y <= 0 || screenWidth <= 0 || screenHeight <= 0) return 1f;
        float logWidth = MathF.Log2(screenWidth / referenceResolution.x);
        float logHeight = MathF.Log2(screenHeight / referenceResolution.y);
        return MathF.Pow(2f, Mathf.Lerp(logWidth, logHeight, matchWidthOrHeight));
    }
}
