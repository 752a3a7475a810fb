namespace Game.Core;

/// <summary>Developer switches of the first scene.</summary>
public sealed class Debuger : SingletonMono<Debuger>
{
    /// <summary>Handed to the configuration loader, which still tries the server first: the packed copies are only a fallback.</summary>
    public bool loadLocal;
}
