namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the face's pimples and concealer.</summary>
public sealed class MianBu
{
    public List<string> doudou = [];
    public List<string> zhexia = [];
    public List<string> zhexiablender = [];
}
