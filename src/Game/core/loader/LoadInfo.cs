namespace Game.Core;

/// <summary>The pending picture request of one display object.</summary>
public sealed record LoadInfo(int gid, string path, Component? obj);
