namespace Game.Care.Engine.Outline;

/// <summary>
/// Gives its sprite a scrolling-noise warp, such as a heat haze, with its own copy of the "ScreenWarp" material;
/// the hair dryer animates the copy's noise scales. The copy is made when the object first becomes active, so a
/// scene sets the fields on the object while it is still inactive.
/// </summary>
public sealed class ScreenWarp : MonoBehaviour
{
    public float noiseScaleX = 0.01f;
    public float noiseScaleY = 0.01f;
    public float noiseSpeedX = 0.1f;
    public float noiseSpeedY = 0.1f;

    /// <summary>Where the warp acts (its alpha); everywhere when unset.</summary>
    public Texture? texRange;

    public Material? _mat;

    protected override void Awake()
    {
        _mat = new Material(BuiltinMaterials.Find(BuiltinMaterials.ScreenWarp)!);
        _mat.SetFloat(ShaderProperties.NoiseScaleX, noiseScaleX);
        _mat.SetFloat(ShaderProperties.NoiseScaleY, noiseScaleY);
        _mat.SetFloat(ShaderProperties.NoiseSpeedX, noiseSpeedX);
        _mat.SetFloat(ShaderProperties.NoiseSpeedY, noiseSpeedY);
        _mat.SetTexture(ShaderProperties.RangeTex, texRange);
        if (GetComponent<SpriteRenderer>() is { } sprite) sprite.sharedMaterial = _mat;
        else Debug.LogWarning($"{name}: a screen warp needs a sprite renderer on its object.");
    }
}
