namespace Engine;

/// <summary>One built asset of the catalogue and the number of live handles holding it.</summary>
internal sealed class CatalogueEntry
{
    public CatalogueEntry((string key, Type type) id, object asset)
    {
        Id = id;
        Asset = asset;
    }

    public (string key, Type type) Id { get; }
    public object Asset { get; }
    public int References { get; set; }
}
