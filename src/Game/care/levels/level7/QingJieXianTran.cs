namespace Logic.Level7;

/// <summary>The points of one cleaning line, any of which counts as reaching its hole.</summary>
[Serializable]
public sealed class QingJieXianTran
{
    public List<Transform> qingJieXian = new();
}
