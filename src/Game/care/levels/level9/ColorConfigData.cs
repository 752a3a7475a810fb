namespace Logic.Level9;

/// <summary>One entry of the colour-name table: its Chinese name, its colour in 0..255 and its English name.</summary>
public sealed class ColorConfigData
{
    public string ColorName { get; set; } = "黑色";
    public int ColorR { get; set; }
    public int ColorG { get; set; }
    public int ColorB { get; set; }
    public string English { get; set; } = "Black";
}
