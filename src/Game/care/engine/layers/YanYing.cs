namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the eye-shadow variants on the closed, half-open and open eye.</summary>
public sealed class YanYing
{
    public List<string> biyanyingRight = [];
    public List<string> biyanyingLeft = [];
    public List<string> banzhengyanyingRight = [];
    public List<string> banzhengyanyingLeft = [];
    public List<string> zhengdayanyingRight = [];
    public List<string> zhengdayanyingLeft = [];
}
