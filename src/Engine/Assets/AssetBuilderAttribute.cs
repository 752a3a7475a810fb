namespace Engine;

/// <summary>
/// Puts a static method in the asset catalogue under a key, found when the catalogue initialises. The method takes no
/// arguments (or only the key, so one method can build a family of keys) and returns the asset, or takes the parent <see cref="Transform"/> (which may be null) and returns a new
/// <see cref="GameObject"/>, in which case the key names an object template.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetBuilderAttribute : Attribute
{
    public AssetBuilderAttribute(string key) => this.key = key;

    public string key { get; }
}
