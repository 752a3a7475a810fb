namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the eyeliner variants on the half-open, open and closed eye.</summary>
public sealed class YanXian
{
    public List<string> banzhengyanxianRight = [];
    public List<string> banzhengyanxianLeft = [];
    public List<string> zhengdayanxianRight = [];
    public List<string> zhengdayanxianLeft = [];
    public List<string> biyanxianRight = [];
    public List<string> biyanxianLeft = [];
}
