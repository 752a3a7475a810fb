namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the decorations: face ornaments, hair, head ornaments, earrings, glasses, necklaces, clothes, patterns.</summary>
public sealed class ZhuangShi
{
    public List<string> mianbuzhuangshi = [];
    public List<string> toufa = [];
    public List<string> toushi = [];
    public List<string> erhuan = [];
    public List<string> yanjing = [];
    public List<string> xianglian = [];
    public List<string> yifu = [];
    public List<string> mianwen = [];
}
