namespace Game.Care.Engine.Layers;

/// <summary>Layer names of the face mask and what it clears.</summary>
public sealed class MianMo
{
    public string mianmo = "";
    public int mianmoType;
    public List<string> doukeng = [];
    public List<string> wugou = [];
}
