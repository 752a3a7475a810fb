namespace Game.Core;

/// <summary>A local file as an address for a web request, with every character of its path kept (spaces, '#', '%').</summary>
public static class FileAddress
{
    public static string Of(string path) => new Uri(Path.GetFullPath(path)).AbsoluteUri;
}
