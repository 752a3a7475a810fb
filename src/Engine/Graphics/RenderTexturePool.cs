namespace Engine;

/// <summary>
/// Temporary render textures, reused by size so that painting and captures do not allocate a new buffer
/// each time. A texture handed out is cleared to transparent black, whatever its last owner left in it.
/// </summary>
public static class RenderTexturePool
{
    private static readonly Dictionary<(int width, int height), Stack<RenderTexture>> Free = new();

    /// <summary>How many released textures wait for reuse.</summary>
    public static int FreeCount => Free.Values.Sum(stack => stack.Count);

    public static RenderTexture GetTemporary(int width, int height)
    {
        if (Free.TryGetValue((width, height), out var stack) && stack.TryPop(out var reused))
        {
            reused.isFree = false;
            reused.name = "";
            SoftwareRasterizer.Clear(reused, Color.clear);
            return reused;
        }
        return new RenderTexture(width, height) { isTemporary = true };
    }

    /// <summary>
    /// Gives a texture back. Releasing one twice, or one the pool did not make, is ignored: either would let two
    /// owners share one buffer. Returns whether the texture went back.
    /// </summary>
    public static bool ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null) return false;
        if (!texture.isTemporary || texture.isFree)
        {
            Debug.LogWarning($"ReleaseTemporary ignored: {texture} is {(texture.isFree ? "already released" : "not from the pool")}.");
            return false;
        }
        if (ReferenceEquals(RenderTarget.active, texture)) RenderTarget.active = null;
        texture.isFree = true;
        var key = (texture.width, texture.height);
        if (!Free.TryGetValue(key, out var stack)) Free[key] = stack = new Stack<RenderTexture>();
        stack.Push(texture);
        return true;
    }

    /// <summary>Drops every free texture (a new engine session starts with an empty pool).</summary>
    internal static void Reset() => Free.Clear();
}
