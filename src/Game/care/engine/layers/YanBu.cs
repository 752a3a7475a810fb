namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the eye area: double eyelids, lenses and trimmed brows.</summary>
public sealed class YanBu
{
    public List<string> shuangyanpi = [];
    public List<string> meitongRight = [];
    public List<string> meitongLeft = [];
    public List<string> xiumei = [];
}
