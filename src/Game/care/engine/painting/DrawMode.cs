namespace Game.Care.Engine.Painting;

/// <summary>What painting does to a layer; the mask material reads it as "_MaskReverse".</summary>
public enum DrawMode
{
    /// <summary>Painting reveals the layer.</summary>
    Draw = 0,

    /// <summary>Painting wipes the layer off.</summary>
    Erase = 1,
}
