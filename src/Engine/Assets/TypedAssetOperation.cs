namespace Engine;

/// <summary>An operation whose result is a <typeparamref name="T"/>; it serves both typed and untyped handlers.</summary>
internal sealed class TypedAssetOperation<T> : AssetOperation where T : class
{
    public TypedAssetOperation(string key) : base(key) { }

    protected override void Invoke(Delegate handler)
    {
        switch (handler)
        {
            case Action<AssetHandle<T>> typed:
                typed(new AssetHandle<T>(this));
                break;
            case Action<AssetHandle> untyped:
                untyped(new AssetHandle(this));
                break;
        }
    }
}
