namespace Engine;

/// <summary>
/// A shader kind with named properties. A new material starts with the properties its shader declares, at
/// their defaults; <see cref="HasProperty"/> is true for those and for any property set since. Ints and floats
/// share one store, so an int reads back through <see cref="GetFloat"/> and a float through <see cref="GetInt"/>
/// (truncated). Reading a property that is not there gives 0, clear or null.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _numbers;
    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, Texture?> _textures;

    public Material(ShaderKind shaderKind, string name = "")
    {
        this.shaderKind = shaderKind;
        this.name = name;
        _numbers = new Dictionary<string, float>();
        _colors = new Dictionary<string, Color> { [ShaderProperties.Color] = Color.white };
        _textures = new Dictionary<string, Texture?> { [ShaderProperties.MainTex] = null };
        switch (shaderKind)
        {
            case ShaderKind.SpriteMask:
                _textures[ShaderProperties.MaskTex] = null;
                _numbers[ShaderProperties.MaskReverse] = 0;
                break;
            case ShaderKind.Pen:
                _numbers[ShaderProperties.Alpha] = 1;
                break;
            case ShaderKind.DotLine:
                _numbers[ShaderProperties.ScrollingSpeed] = 40;
                _numbers[ShaderProperties.DotDensity] = 50;
                break;
            case ShaderKind.ScreenWarp:
                _numbers[ShaderProperties.NoiseScaleX] = 0.01f;
                _numbers[ShaderProperties.NoiseScaleY] = 0.01f;
                _numbers[ShaderProperties.NoiseSpeedX] = 0.1f;
                _numbers[ShaderProperties.NoiseSpeedY] = 0.1f;
                _textures[ShaderProperties.RangeTex] = null;
                break;
        }
    }

    /// <summary>A copy with the same shader, name and property values; later changes to either stay apart.</summary>
    public Material(Material source)
    {
        shaderKind = source.shaderKind;
        name = source.name;
        _numbers = new Dictionary<string, float>(source._numbers);
        _colors = new Dictionary<string, Color>(source._colors);
        _textures = new Dictionary<string, Texture?>(source._textures);
        clockStep = source.clockStep;
    }

    public ShaderKind shaderKind { get; }
    public string name { get; set; }

    public Texture? mainTexture
    {
        get => GetTexture(ShaderProperties.MainTex);
        set => SetTexture(ShaderProperties.MainTex, value);
    }

    public Color color
    {
        get => GetColor(ShaderProperties.Color);
        set => SetColor(ShaderProperties.Color, value);
    }

    /// <summary>
    /// For a shader that moves with the clock (a dotted line's march): the clock it reads stands still for this many
    /// seconds at a time, so the frames between its steps draw the same picture; 0 reads the clock every frame.
    /// </summary>
    public float clockStep { get; set; }

    /// <summary>The clock this material's shader reads now, in its steps.</summary>
    public float clock => clockStep > 0 ? MathF.Floor(Time.time / clockStep) * clockStep : Time.time;

    public bool HasProperty(string property) =>
        _numbers.ContainsKey(property) || _colors.ContainsKey(property) || _textures.ContainsKey(property);

    public void SetInt(string property, int value) => _numbers[property] = value;
    public int GetInt(string property) => (int)GetFloat(property);
    public void SetFloat(string property, float value) => _numbers[property] = value;
    public float GetFloat(string property) => _numbers.GetValueOrDefault(property);
    public void SetColor(string property, Color value) => _colors[property] = value;
    public Color GetColor(string property) => _colors.GetValueOrDefault(property, Color.clear);
    public void SetTexture(string property, Texture? value) => _textures[property] = value;
    public Texture? GetTexture(string property) => _textures.GetValueOrDefault(property);

    public override string ToString() => $"Material \"{name}\" ({shaderKind})";
}
